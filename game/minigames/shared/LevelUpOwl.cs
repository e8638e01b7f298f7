using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// The owl that tells the child their game goes up a level: after the last round it flies in at the bottom of the
/// screen, says its line, and flies off again after a set time, and the ending follows. A level that goes down is
/// never announced.
/// </summary>
public sealed class LevelUpOwl : Component
{
    /// <summary>Scene data.</summary>
    public DialogueConfig? config;
    public Template<TutorDialogue>? dialogueTemplate;
    public SceneObject? parentDialogue;
    public float fontSize = 5f;
    public float bottomOffset = 1f;
    /// <summary>
    /// Scene data: seconds from the owl's arrival to its leaving, long enough for its line in every language
    /// (at most 4.7 s). The stay does not wait on the voice, so the game keeps the same pace on a computer that
    /// cannot be heard and a scripted replay meets the same rounds either way.
    /// </summary>
    public float stay = 5.5f;
    /// <summary>Scene data: seconds the line stays up at least once it is all typed.</summary>
    public float endPause = 1.2f;

    TutorDialogue? _dialogue;
    readonly TweenSlot _pause = new();
    bool _pauseStarted;
    Action? _then;
    bool _typed;
    float _shown;

    public TutorDialogue? Dialogue => _dialogue;

    /// <summary>True from the owl's arrival until it has flown off.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Flies the owl in with its line; <paramref name="then"/> runs once it has flown off again.</summary>
    public void Show(ISceneStarter sceneStarter, Camera2D? camera, Action then)
    {
        if (dialogueTemplate is null || config is null)
        {
            then();
            return;
        }
        IsShowing = true;
        _then = then;
        _dialogue = dialogueTemplate.Instantiate(parentDialogue, "LevelUp");
        _dialogue.Init(sceneStarter, camera);
        _dialogue.SetModel(config);
        _dialogue.Controller.OnComplete += _ => _typed = true;
        _dialogue.SetFontSize(fontSize).FitWords();
        _dialogue.ShowAtBottomScreen(bottomOffset, _dialogue.StartTyping);
    }

    public override void Update(float dt)
    {
        if (!IsShowing) return;
        _shown += dt;
        if (_typed && _dialogue is { IsMoving: false } && !_pauseStarted)
        {
            _pauseStarted = true;
            _pause.After(Math.Max(endPause, stay - _shown), FlyOff);
        }
        _pause.Run(dt);
    }

    void FlyOff() => _dialogue?.HideToBottom(Finish);

    void Finish()
    {
        IsShowing = false;
        var then = _then;
        _then = null;
        then?.Invoke();
    }
}
