using System.Numerics;
using Platform;
using Platform.Rendering;
using Vexo.Audio;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>
/// The first visit's tutorial: the tutor explains the row and, on the last chunk, points at the add button.
/// Once the bubble has said everything, the podiums take taps, the home button shows, and the menu's tour moves
/// on to the playground.
/// </summary>
public sealed class ZNSelectCharTutorial : Component
{
    /// <summary>Scene data.</summary>
    public ZaruDialogueConfig dialogConfig = new();
    public Template<ZNDialogue>? dialogueTemplate;
    public Transform? parentDialogue;
    public Template<ZNHudArrowPointer>? arrowTemplate;

    ZNSelectCharController? _controller;
    TutorSelectCharModel? _model;
    ZNSystem? _sys;
    ZNDialogue? _dialogue;
    ZNHudArrowPointer? _pointer;
    SpriteView? _pointedAt;
    Vector2 _pointedFrom;
    ISceneAudioController? _sfxManager;

    public bool IsComplete { get; private set; }
    public ZNDialogue? Dialogue => _dialogue;
    public ZNHudArrowPointer? Pointer => _pointer;

    /// <summary>Raised once, when the bubble has reached its end.</summary>
    public event Action? OnCompleted;

    public void Init(ZNSelectCharController controller)
    {
        _controller = controller;
        var starter = controller.SceneStarter!;
        _sys = starter.Engine.GetSystem<ZNSystem>(true);
        _sfxManager = starter.GetController<ISceneAudioController>(false);
        _model = _sys?.TutorProgress.selectChar;
        IsComplete = _model?.isComplete ?? true;
        if (IsComplete) return;

        var parent = parentDialogue?.SceneObject ?? SceneObject;
        _pointer = arrowTemplate?.Instantiate(parent, "Arrow");
        _pointer?.Init();
        _dialogue = dialogueTemplate?.Instantiate(parent, "Dialogue");
        if (_dialogue is null)
        {
            // Without a bubble the tour cannot be explained; never lock the child out of the screen for it.
            Complete();
            return;
        }
        _dialogue.Init(starter, controller.renderCamera);
        _dialogue.SetModel(dialogConfig);

        // The arrow comes with the last chunk (the third of the shipped dialogue). Only there does the next
        // button go away, so a dialogue written longer still reaches its end and opens the screen.
        var arrowAt = Math.Max(0, _dialogue.Controller.ChunkCount - 1);
        _dialogue.OnTap += _dialogue.Skip;
        _dialogue.Controller.OnNext += i =>
        {
            _sfxManager?.Play(Constants.SfxTap);
            if (i == 0 && i < arrowAt) _dialogue.EnableNext(true);
            if (i == arrowAt)
            {
                _dialogue.EnableNext(false);
                PointAt(controller.PlaceholderItem?.Placeholder?.srBtnAdd);
            }
        };
        _dialogue.Controller.OnComplete += _ => Complete();
        if (_dialogue.Controller.ChunkCount == 0)
        {
            Complete();
            return;
        }
        _dialogue.ShowAtBottomScreen(0f, _dialogue.StartTyping);
    }

    void PointAt(SpriteView? target)
    {
        if (_pointer is null || target is null) return;
        _pointedAt = target;
        _pointedFrom = Centre(target);
        _pointer.ShowTop(target);
    }

    static Vector2 Centre(SpriteView view) => view.WorldBounds.Center;

    // The row may be dragged while the tutor talks: the arrow goes along with the add button.
    public override void Update(float dt)
    {
        if (_pointedAt is null || _pointer is not { IsShown: true }) return;
        if (Vector2.DistanceSquared(Centre(_pointedAt), _pointedFrom) < 1e-6f) return;
        PointAt(_pointedAt);
    }

    void Complete()
    {
        if (IsComplete) return;
        if (_model is not null) _model.isComplete = true;
        if (_sys is not null) _sys.TutorProgress.menu.curIdx = Math.Max(_sys.TutorProgress.menu.curIdx, TutorMenuModel.LastStep);
        IsComplete = true;
        OnCompleted?.Invoke();
    }
}
