using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Services;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.State;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>The star screen: stars drop in, the owl rises and bobs in a shine, and the back and replay buttons come up.</summary>
public sealed class StarScreen : Component
{
    /// <summary>Scene data.</summary>
    public List<StarScreenStar> stars = [];
    public SpriteView? mascot;
    public Template? fxShine;
    public StarScreenButton? btnBack;
    public StarScreenButton? btnReplay;
    public TextLabel? txtTitle;
    public RateUsButton? btnRateUs;
    public MoreGamesTile? moreGames;

    ISceneAudioController? _sfx;
    SceneMusic? _bgm;
    readonly TweenSlot _tween = new();
    readonly TweenSlot _pulser = new();
    bool _leaving;

    /// <summary>The words over the stars, by how many of the rounds were right: praise only where it was earned.</summary>
    public static string TitleKey(int right, int rounds) =>
        right >= rounds ? "end_great" : right * 2 >= rounds ? "end_good" : "end_try";

    public void Init(ISceneStarter sceneStarter, Camera2D? c, int right, int rounds)
    {
        _bgm = sceneStarter.GetController<SceneMusic>(false);
        _sfx = sceneStarter.GetController<ISceneAudioController>(false);
        if (txtTitle is not null) txtTitle.Text = sceneStarter.Engine?.GetSystem<LocaleSystem>(false)?.GetText(TitleKey(right, rounds)) ?? "";

        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i].Init(c);
            star.Show((i + 1) * 0.3f, () => _sfx?.Play(star.sfxAppear));
        }

        if (mascot is not null)
        {
            var to = mascot.Transform.Position;
            var from = to - new Vector3(0, 1, 0);
            mascot.Transform.Position = from;
            mascot.SetAlpha(0f);
            _tween.Start(0f, 1f, 0.5f, t =>
            {
                mascot.Transform.Position = Vector3.Lerp(from, to, t);
                mascot.SetAlpha(0.3f + 0.7f * Math.Clamp(t, 0f, 1f));
            }, () =>
            {
                fxShine?.Instantiate(SceneObject, "Shine").Transform.Position = to;
                var bob = new PingPong(0f, 1f, 1f);
                bob.Current += t => mascot.Transform.Position = to - new Vector3(0, 0.3f * t * t * (3f - 2f * t), 0);
                _pulser.Start(bob);
            }, Easing.OutBack);
        }

        StoreButtons.Init(sceneStarter, btnRateUs, moreGames, true);

        var scene = Runtime.Scenes.ActiveScene.Name;
        if (btnBack is not null)
        {
            btnBack.Init(c, 1.5f);
            btnBack.OnTap += () => Leave(SceneExit.MenuScene(Runtime));
        }
        if (btnReplay is not null)
        {
            btnReplay.Init(c, 1.8f);
            btnReplay.OnTap += () => Leave(scene);
        }
    }

    /// <summary>Esc on the star screen goes where its back button goes.</summary>
    public void Back() => Leave(SceneExit.MenuScene(Runtime));

    /// <summary>The first tap decides: the buttons stay on screen while the music fades, but a second tap (or Esc) changes nothing.</summary>
    void Leave(string scene)
    {
        if (_leaving) return;
        _leaving = true;
        SceneExit.Leave(scene, Constants.SfxTap, _bgm);
    }

    public override void Update(float dt)
    {
        _tween.Run(dt);
        _pulser.Run(dt);
    }
}
