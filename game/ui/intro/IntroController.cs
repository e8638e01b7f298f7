using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Children;
using Numbo.Platform.Audio;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Intro;

/// <summary>
/// The opening moment: the word of the logo waits on the sky, the number blocks hop up into place from
/// the left, the stars from the right, a short pause to enjoy it, then the next scene loads in the background.
/// </summary>
public sealed class IntroController : Component
{
    public const float StartWait = 0.5f;
    public const float FlyDuration = 0.5f;
    public const float EndWait = 1f;

    /// <summary>Scene data.</summary>
    public AudioSource? audioSource;
    public string nextSceneId = "";
    /// <summary>Scene data: the part of the logo that stands still.</summary>
    public SpriteView? logoSprite;
    /// <summary>Scene data: the two parts that fly in, one after the other.</summary>
    public SpriteView? blocksSprite;
    public SpriteView? gamesSprite;

    readonly TweenSlot _timer = new();
    readonly TweenSlot _pulser = new();

    /// <summary>The background load of the next scene, once it has started.</summary>
    public SceneLoadOperation? Loading { get; private set; }

    public override void Start()
    {
        blocksSprite?.SceneObject.SetActive(false);
        gamesSprite?.SceneObject.SetActive(false);
        // The jingle is music: it keeps quiet when the music is switched off.
        if (audioSource is not null && GameEngine.Instance?.GetSystem<SettingsSystem>(false) is { IsBgmOn: false }) audioSource.Volume = 0f;
        Wait(StartWait, () =>
        {
            // Played on its own, not as the intro's voice: it sounds to its end even when the menu comes first
            // (a slow first frame starts it late; the scene going would otherwise cut it off).
            if (audioSource?.Clip is { } jingle) audioSource.PlayOneShot(jingle);
            Show(blocksSprite, new Vector2(-1, 0), () =>
                Show(gamesSprite, new Vector2(1, 0), () =>
                    Wait(EndWait, LoadNext)));
        });
    }

    public override void Update(float dt)
    {
        _pulser.Run(dt);
        _timer.Run(dt);
    }

    void Wait(float seconds, Action onDone) => _timer.After(seconds, onDone);

    /// <summary>Flies a part up from one unit below its place along a curve bent by <paramref name="controlPoint"/>, fading in.</summary>
    void Show(SpriteView? sr, Vector2 controlPoint, Action onDone)
    {
        if (sr is null)
        {
            onDone();
            return;
        }
        var target = new Vector2(sr.Transform.Position.X, sr.Transform.Position.Y);
        var start = target - Vector2.UnitY;
        var control = (start + target) / 2f + controlPoint;
        var z = sr.Transform.Position.Z;
        sr.Transform.Position = new Vector3(start, z);
        sr.Color = sr.Color with { A = 0f };
        sr.SceneObject.SetActive(true);
        _pulser.Start(0f, 1f, FlyDuration, t =>
        {
            var u = 1f - t;
            var p = u * u * start + 2f * u * t * control + t * t * target;
            sr.Transform.Position = new Vector3(p, z);
            sr.Color = sr.Color with { A = t };
        }, onDone);
    }

    void LoadNext() => SceneExit.Leave(NextScene(), "", null, entry: SceneEntry.InBackground, onLoading: op => Loading = op);

    /// <summary>The menu; or first, when several children play here and none has said who they are, "who is playing?".</summary>
    string NextScene() =>
        nextSceneId == Constants.SceneMenu && Runtime.Scenes.IsRegistered(WhoIsPlayingScene.Id)
        && GameEngine.Instance?.GetSystem<ProgressSystem>(false) is { IsChildChosen: false }
            ? WhoIsPlayingScene.Id
            : nextSceneId;
}
