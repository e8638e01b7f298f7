using Platform;
using Platform.Rendering;
using Vexo;
using Vexo.Audio;
using Vexo.Chrono;

namespace Zaru.Numbo;

/// <summary>
/// The tutor's tour of the menu: Hoot flies in after a moment and, at the second thing said, points at the one
/// place the child may open now: the number house first, then the stage, then the playground. Until the tour
/// is over no other place opens.
/// </summary>
public sealed class ZNMenuTutorial : Component
{
    public const float StartDelay = 0.5f;
    /// <summary>The chunk of each step's dialogue at which the tutor points.</summary>
    public const int PointingChunk = 1;

    /// <summary>Scene data: one dialogue per step of the tour.</summary>
    public List<ZaruDialogueConfig> dialogConfigs = [];
    public Template<ZNDialogue>? dialogueTemplate;
    public Transform? parentDialogue;
    public Template<ZNHudArrowPointer>? arrowTemplate;
    public SpriteView? srCalculationHouse;
    public SpriteView? srCharBuilder;
    public SpriteView? srPlayground;
    /// <summary>Scene data: the bubble's scale and font size while it stands beside the house.</summary>
    public float houseBubbleScale = 0.8f;
    public float houseBubbleFontSize = 6.5f;

    ZNMenuController? _menuController;
    ZaruDialogue? _dialogue;
    ZNHudArrowPointer? _pointer;
    ObservableTimer? _delay;
    ISceneAudioController? _sfxManager;
    TutorMenuModel? _model;
    readonly List<string> _enabledSceneIds = [];
    List<Action<int>> _stepHandlers = [];
    int _step;
    int _pointingChunk = PointingChunk;

    public bool IsComplete { get; private set; }
    public int Step => _step;
    public IReadOnlyList<string> EnabledSceneIds => _enabledSceneIds;
    public ZaruDialogue? Dialogue => _dialogue;
    public ZNHudArrowPointer? Pointer => _pointer;

    public void Init(ZNMenuController menuController)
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
        _dialogue.SetModel(ConfigFor(_step)).EnableNext(true);
        // A dialogue too short to reach the pointing chunk points at its last one, so the tour never stalls.
        _pointingChunk = Math.Min(PointingChunk, Math.Max(_dialogue.Controller.ChunkCount - 1, 0));
        _dialogue.OnTap += _dialogue.Skip;
        _dialogue.Controller.OnNext += i =>
        {
            _sfxManager?.Play(Constants.SfxTap);
            _stepHandlers[_step](i);
        };

        var delay = new ObservableTimer(StartDelay);
        delay.OnDone += () =>
        {
            _delay = null;
            _dialogue.ShowAtBottomScreen(0f, _dialogue.StartTyping);
        };
        _delay = delay;
    }

    /// <summary>Whether the menu may open <paramref name="to"/> now.</summary>
    public bool CanChangeScene(string to) => IsComplete || _enabledSceneIds.Exists(id => id.CompareStandard(to));

    public override void Update(float dt) => _delay?.UpdateTimer(dt);

    ZaruDialogueConfig? ConfigFor(int step)
    {
        if (step < dialogConfigs.Count && dialogConfigs[step] is { } config) return config;
        Runtime.Log.Warn($"menu tutorial: no dialogue for step {step}; the tutor says the first one");
        return dialogConfigs.Count > 0 ? dialogConfigs[0] : null;
    }

    static string StepScene(int step) => step switch
    {
        0 => Constants.SceneGameCalculation,
        1 => Constants.SceneSelectCharacter,
        _ => Constants.ScenePlayground,
    };

    void Step1(int chunk)
    {
        if (chunk != _pointingChunk) return;
        if (srCalculationHouse is not null)
        {
            _pointer?.ShowTop(srCalculationHouse);
            _dialogue?.SetScale(houseBubbleScale).SetFontSize(houseBubbleFontSize);
            _dialogue?.ShowAtRight(srCalculationHouse);
        }
        Enable(Constants.SceneGameCalculation);
    }

    void Step2(int chunk)
    {
        if (chunk != _pointingChunk) return;
        if (srCharBuilder is not null) _pointer?.ShowTop(srCharBuilder);
        Enable(Constants.SceneSelectCharacter);
    }

    void Step3(int chunk)
    {
        if (chunk != _pointingChunk) return;
        if (srPlayground is not null) _pointer?.ShowBottom(srPlayground);
        if (_model is not null) _model.isComplete = true;
        Enable(Constants.ScenePlayground);
    }

    void Enable(string sceneId)
    {
        if (!_enabledSceneIds.Contains(sceneId)) _enabledSceneIds.Add(sceneId);
    }
}
