using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The builder screen: the selected character large, the row of part buttons, and under them the drawings or
/// the colours of the chosen part. Every change goes straight into the character's record in the progress store
/// and is saved as soon as the child has made it, so nothing is lost however the screen is left.
/// </summary>
public class BuilderController : Component, ISceneController, IBackHandler
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public BuilderConfig config = new();
    public List<SceneObject> rootObjects = [];
    public BuilderPartButtonRow? btnContainer;
    public Character? character;
    public BuilderColorPicker? colorPicker;
    public BuilderPartPicker? partPicker;
    public string prevSceneId = "";
    public string sfxTap = "tap";

    /// <summary>Scene data: the little show the character puts on for a new drawing and for a new colour.</summary>
    public string animNewDrawing = "Jump";
    public string animNewColor = "WaveBoth";

    protected IBuilderDataProvider? _dataProvider;
    protected ISceneAudioController? _sfxManager;
    protected SceneMusic? _music;
    readonly List<IBuilderPicker> _objects = [];
    bool _isFirstTap = true;
    bool _leaving;

    public event Action? OnStart;

    public CharacterPartModel? SelectedPartModel { get; private set; }
    public CharacterModel? Model { get; private set; }
    public bool IsLeaving => _leaving;
    public IReadOnlyList<IBuilderPicker> Objects => _objects;

    public virtual void InitSceneController(ISceneStarter sceneStarter)
    {
        _dataProvider = sceneStarter.Engine.GetSystem<IBuilderDataProvider>(true);
        _sfxManager = sceneStarter.GetController<ISceneAudioController>(false);
        _music = sceneStarter.GetController<SceneMusic>(false);

        var model = _dataProvider?.SelectedCharacter;
        if (model is null)
        {
            // Nothing to edit (opened on its own, or the record was lost): go back rather than show an empty builder.
            Runtime.Log.Warn("builder: no character is selected; returning to the previous scene");
            Leave(save: false);
            return;
        }
        Model = model;
        AddMissingParts(model);

        character?.InitCharacter(config, model, "");
        btnContainer?.Init(this, model);
        if (btnContainer is not null) btnContainer.OnTapBtn += OnTapPartButton;
        if (colorPicker is not null)
        {
            colorPicker.OnChange += OnColorChange;
            colorPicker.OnCommit += OnColorCommit;
        }
        if (partPicker is not null) partPicker.OnChange += OnPartChange;

        foreach (var root in rootObjects)
            foreach (var obj in root.GetAllInChildren<IBuilderPicker>(includeInactive: true))
            {
                obj.InitObject(this);
                _objects.Add(obj);
            }
        btnContainer?.SetDefaultActiveItem();
        OnStart?.Invoke();
    }

    /// <summary>
    /// A character saved before a part was offered has no record for it; it gets the part's first drawing and
    /// colour, so every part of the builder can be edited on it.
    /// </summary>
    void AddMissingParts(CharacterModel model)
    {
        foreach (var selection in config.partModels)
        {
            if (selection is null || model.GetPart(selection.id) is not null) continue;
            var first = selection.path.Find(PartSpritePath.IsSafeId);
            if (first is null) continue;
            model.parts.Add(new CharacterPartModel(selection.id, first, selection.GetFirstColorOrDefault()));
        }
    }

    public virtual void UpdateSceneController(float dt) { }

    public CharacterPartModel? GetPartModel(string id) => Model?.GetPart(id);

    public void PlayTapSfx() => _sfxManager?.Play(sfxTap);

    /// <summary>The back button: the record is written, then the previous scene opens.</summary>
    public void ToPrevScene()
    {
        if (_leaving) return;
        PlayTapSfx();
        Leave(save: true);
    }

    /// <summary>Esc goes where the back arrow goes: to the friends screen, with the character saved.</summary>
    public bool OnBack()
    {
        if (_leaving) return false;
        ToPrevScene();
        return true;
    }

    void Leave(bool save)
    {
        _leaving = true;
        if (save) Save();
        SceneExit.Leave(prevSceneId, "", _music);
    }

    void Save() => _dataProvider?.SaveProgress();

    void OnTapPartButton(BuilderPartButton btn)
    {
        if (!_isFirstTap) PlayTapSfx();
        var colorMode = btn.IsColorSelected;
        SelectedPartModel = GetPartModel(btn.Id);
        partPicker?.SetModel(btn.Model, SelectedPartModel);
        partPicker?.Show(!colorMode);
        colorPicker?.SetModel(btn.Model, SelectedPartModel);
        colorPicker?.Show(colorMode);
        _isFirstTap = false;
    }

    void OnPartChange(string spriteId)
    {
        if (SelectedPartModel is null) return;
        PlayTapSfx();
        character?.UpdatePartSprite(SelectedPartModel.id, spriteId);
        character?.PlayAnim(animNewDrawing);
        Save();
    }

    void OnColorChange(Color color)
    {
        if (SelectedPartModel is null) return;
        character?.UpdatePartColor(SelectedPartModel);
        btnContainer?.UpdateColor(SelectedPartModel.id, color);
    }

    /// <summary>A colour the child settled on is saved, and the character waves at it.</summary>
    void OnColorCommit()
    {
        Save();
        character?.PlayAnim(animNewColor);
    }
}
