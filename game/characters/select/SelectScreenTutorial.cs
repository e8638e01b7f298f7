using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Select;

/// <summary>
/// The first visit's tutorial: the tutor explains the row (or, while it holds nobody yet, invites the child to make
/// a first friend) and, on the last chunk, points at the add button.
/// Once the bubble has said everything, the podiums take taps, the home button shows, and the menu's tour moves
/// on to the playground.
/// </summary>
public sealed class SelectScreenTutorial : Component
{
    /// <summary>Scene data.</summary>
    public DialogueConfig dialogConfig = new();
    /// <summary>Scene data: what the tutor says while the row holds no friend yet; none to say the same as always.</summary>
    public DialogueConfig? emptyRowDialogConfig;
    public Template<TutorDialogue>? dialogueTemplate;
    public Transform? parentDialogue;
    public Template<TutorArrow>? arrowTemplate;

    SelectScreenController? _controller;
    TutorSelectCharModel? _model;
    ProgressSystem? _sys;
    TutorDialogue? _dialogue;
    TutorArrow? _pointer;
    SpriteView? _pointedAt;
    Vector2 _pointedFrom;
    ISceneAudioController? _sfxManager;

    public bool IsComplete { get; private set; }
    public TutorDialogue? Dialogue => _dialogue;
    public TutorArrow? Pointer => _pointer;

    /// <summary>Raised once, when the bubble has reached its end.</summary>
    public event Action? OnCompleted;

    public void Init(SelectScreenController controller)
    {
        _controller = controller;
        var starter = controller.SceneStarter!;
        _sys = starter.Engine.GetSystem<ProgressSystem>(true);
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
        _dialogue.surroundings = Surroundings;
        var nobodyYet = controller.Items.TrueForAll(i => i.IsPlaceholder);
        _dialogue.SetModel(nobodyYet && emptyRowDialogConfig is not null ? emptyRowDialogConfig : dialogConfig);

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
                PointAt(controller.PlaceholderItem?.Placeholder?.addButtonSprite);
                _dialogue.MoveClear();
            }
        };
        _dialogue.Controller.OnComplete += _ => Complete();
        if (_dialogue.Controller.ChunkCount == 0)
        {
            Complete();
            return;
        }
        _dialogue.ShowClear(_dialogue.StartTyping);
    }

    // The bubble keeps clear of the add button's podium, of the arrow and of the screen's buttons, and would
    // rather not hide a friend; it likes to stand low, under the row.
    BubblePlacement.Surroundings Surroundings()
    {
        var keep = new List<Rect>();
        var rather = new List<Rect>();
        foreach (var item in _controller?.Items ?? [])
        {
            var box = Bounds(item);
            if (box is not { } b) continue;
            if (item.IsPlaceholder) keep.Add(b);
            else rather.Add(b);
        }
        if (_pointer is { IsShown: true } pointer) keep.Add(pointer.Sweep);
        var camera = _controller?.renderCamera;
        if (camera is not null) keep.AddRange(ScreenButtons.WorldRects(Runtime, camera));
        var view = camera?.WorldView ?? new Rect(-16, -9, 32, 18);
        return new BubblePlacement.Surroundings(keep, rather, new Vector2(view.Center.X, view.Y));
    }

    static Rect? Bounds(Component item)
    {
        Rect? box = null;
        foreach (var view in item.SceneObject.GetAllInChildren<SpriteView>())
            box = box is { } b ? b.Encapsulate(view.WorldBounds) : view.WorldBounds;
        return box;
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
