using Numbo.Framework.Audio;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Tutorial;

/// <summary>
/// The tutor's tour of the menu: Hoot flies in after a moment and, at the second thing said, points at the one
/// place the child may open now: the number house first, then the stage, then the playground. Until the tour
/// is over no other place opens. The bubble always stands clear of the place it talks about, of the arrow, of
/// every place's name and of the screen's buttons, at any window shape and while the window is resized.
/// </summary>
public sealed class MenuTutorial : Component
{
    public const float StartDelay = 0.5f;
    /// <summary>The chunk of each step's dialogue at which the tutor points.</summary>
    public const int PointingChunk = 1;

    /// <summary>Scene data: one dialogue per step of the tour.</summary>
    public List<DialogueConfig> dialogConfigs = [];
    public Template<TutorDialogue>? dialogueTemplate;
    public Transform? parentDialogue;
    public Template<TutorArrow>? arrowTemplate;
    public SpriteView? calculationHouseSprite;
    public SpriteView? charBuilderSprite;
    public SpriteView? playgroundSprite;
    /// <summary>Scene data: the menu's places (each with its drawing and its name), which the bubble keeps clear of.</summary>
    public List<SceneObject> places = [];

    MenuController? _menuController;
    TutorDialogue? _dialogue;
    TutorArrow? _pointer;
    readonly TweenSlot _delay = new();
    ISceneAudioController? _sfxManager;
    TutorMenuModel? _model;
    readonly List<string> _enabledSceneIds = [];
    List<Action<int>> _stepHandlers = [];
    int _step;
    int _pointingChunk = PointingChunk;

    public bool IsComplete { get; private set; }
    public int Step => _step;
    public IReadOnlyList<string> EnabledSceneIds => _enabledSceneIds;
    public TutorDialogue? Dialogue => _dialogue;
    public TutorArrow? Pointer => _pointer;

    public void Init(MenuController menuController)
    {
        _menuController = menuController;
        _sfxManager = menuController.SceneStarter?.GetController<ISceneAudioController>(false);
        _model = menuController.System?.TutorProgress.menu;
        IsComplete = _model?.isComplete ?? true;
        if (IsComplete || _model is null) return;

        // A hand-edited file may name a step the tour does not have: take the nearest one.
        _step = Math.Clamp(_model.curIdx, 0, TutorMenuModel.LastStep);
        _stepHandlers = [Step1, Step2, Step3];

        if (arrowTemplate is not null)
        {
            _pointer = arrowTemplate.Instantiate(parentDialogue);
            _pointer.Init();
        }
        if (dialogueTemplate is null || menuController.SceneStarter is not { } starter)
        {
            Runtime.Log.Error("menu tutorial: no bubble to speak with; the tour's place opens without it");
            Enable(StepScene(_step));
            return;
        }
        _dialogue = dialogueTemplate.Instantiate(parentDialogue);
        _dialogue.Init(starter, menuController.renderCamera);
        _dialogue.surroundings = Surroundings;
        _dialogue.SetModel(ConfigFor(_step)).EnableNext(true);
        // A dialogue too short to reach the pointing chunk points at its last one, so the tour never stalls.
        _pointingChunk = Math.Min(PointingChunk, Math.Max(_dialogue.Controller.ChunkCount - 1, 0));
        _dialogue.OnTap += _dialogue.Skip;
        _dialogue.Controller.OnNext += i =>
        {
            _sfxManager?.Play(Constants.SfxTap);
            _stepHandlers[_step](i);
        };

        var dialogue = _dialogue;
        _delay.After(StartDelay, () => dialogue.ShowClear(dialogue.StartTyping));
    }

    /// <summary>Whether the menu may open <paramref name="to"/> now.</summary>
    public bool CanChangeScene(string to) => IsComplete || _enabledSceneIds.Exists(id => id.CompareStandard(to));

    public override void Update(float dt) => _delay.Run(dt);

    DialogueConfig? ConfigFor(int step)
    {
        if (step < dialogConfigs.Count && dialogConfigs[step] is { } config) return config;
        Runtime.Log.Warn($"menu tutorial: no dialogue for step {step}; the tutor says the first one");
        return dialogConfigs.Count > 0 ? dialogConfigs[0] : null;
    }

    static string StepScene(int step) => step switch
    {
        0 => BlocksGameInfo.Id,
        1 => Constants.SceneSelectCharacter,
        _ => Constants.ScenePlayground,
    };

    /// <summary>The place the current step is about: the bubble never covers it, from the first word on.</summary>
    public SpriteView? Target => _step switch
    {
        0 => calculationHouseSprite,
        1 => charBuilderSprite,
        _ => playgroundSprite,
    };

    void Step1(int chunk)
    {
        if (chunk != _pointingChunk) return;
        PointAtTarget();
        Enable(BlocksGameInfo.Id);
    }

    void Step2(int chunk)
    {
        if (chunk != _pointingChunk) return;
        PointAtTarget();
        Enable(Constants.SceneSelectCharacter);
    }

    void Step3(int chunk)
    {
        if (chunk != _pointingChunk) return;
        PointAtTarget();
        if (_model is not null) _model.isComplete = true;
        Enable(Constants.ScenePlayground);
    }

    // Every place stands on the ground with sky above it, so the arrow points down at it from above; then the
    // bubble makes room for the arrow.
    void PointAtTarget()
    {
        if (Target is not { } target) return;
        _pointer?.ShowTop(target);
        _dialogue?.MoveClear();
    }

    BubblePlacement.Surroundings Surroundings()
    {
        var keep = new List<Rect>();
        var rather = new List<Rect>();
        var target = Target;
        if (target is not null) keep.Add(target.WorldBounds);
        if (_pointer is { IsShown: true } pointer) keep.Add(pointer.Sweep);
        foreach (var place in places)
        {
            if (!place.ActiveInHierarchy) continue;
            foreach (var label in place.GetAllInChildren<TextLabel>()) keep.Add(TextBounds.World(label, Runtime.TextMeasurer));
            foreach (var drawn in place.GetAllInChildren<SpriteView>())
                if (drawn != target && drawn.SceneObject.Parent == place) rather.Add(drawn.WorldBounds);
        }
        var camera = _menuController?.renderCamera;
        if (camera is not null) keep.AddRange(ScreenButtons.WorldRects(Runtime, camera));
        // The places stand on the ground: the tutor would rather talk from the sky above them.
        var view = camera?.WorldView ?? new Rect(-16, -9, 32, 18);
        return new BubblePlacement.Surroundings(keep, rather, new System.Numerics.Vector2(view.Center.X, view.YMax));
    }

    void Enable(string sceneId)
    {
        if (!_enabledSceneIds.Contains(sceneId)) _enabledSceneIds.Add(sceneId);
    }
}
