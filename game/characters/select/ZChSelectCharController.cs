using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Vexo.Audio;
using Vexo.Chrono;
using Vexo.Core;
using Vexo.Tasks;
using Zaru.Numbo;

namespace Zaru.CharacterBuilding;

/// <summary>
/// The select screen: a row of podiums the child drags sideways, the first with a placeholder for a new
/// character and then every owned character in order. Tapping a character selects it and opens the builder on
/// it a moment later; tapping the placeholder makes a new random character first. Only one tap is taken per
/// visit. It takes every press on the screen and hands the world point to each podium.
/// </summary>
public class ZChSelectCharController : Component, ISceneController, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public ZChBuilderConfig charConfig = new();
    public Template<ZChSelectCharItem>? itemTemplate;
    public Transform? scrollGroup;
    public float charSpacing = 8f;
    public string prevSceneId = "";
    public string builderSceneId = "";
    public string sfxTapBtn = "tap";
    public string sfxTapZorbit = "tap";
    public int addZorbitFee;
    public float delayToBuilder = 1f;

    /// <summary>Scene data: what the chosen character does while the builder is on its way.</summary>
    public string animSelected = "Hooray";

    protected ISceneAudioController? _sfxManager;
    protected IChBuilderDataProvider? _dataProvider;
    protected ZaruScrollHandler? _scrollHandler;
    protected ZNBgmManager? _music;
    bool _isDragged = true;
    float _lastScrollGroupX;
    bool _isTapped;
    ObservableTimer? _timer;

    public ISceneStarter? SceneStarter { get; private set; }
    public List<ZChSelectCharItem> Items { get; } = [];
    public VEngine? Engine => SceneStarter?.Engine;
    public ZChSelectCharItem? PlaceholderItem => Items.Find(i => i.IsPlaceholder);
    public ZaruScrollHandler? Scroller => _scrollHandler;

    /// <summary>How far left the row can be dragged (its x never goes below this, nor above 0).</summary>
    public float ScrollMin { get; private set; }

    /// <summary>A podium tap has been taken; every later one is ignored.</summary>
    public bool IsTapped => _isTapped;

    /// <summary>Raised when a tap is taken, with the character the builder will open.</summary>
    public event Action<CharacterModel>? OnSelected;

    public virtual void InitSceneController(ISceneStarter starter)
    {
        SceneStarter = starter;
        _dataProvider = starter.Engine.GetSystem<IChBuilderDataProvider>(true);
        _sfxManager = starter.GetController<ISceneAudioController>(false);
        _music = starter.GetController<ZNBgmManager>(false);

        AddItem(null, -charSpacing);
        var x = 0f;
        foreach (var record in _dataProvider?.UnlockedCharacters ?? [])
        {
            if (record is null) continue;
            AddItem(record, x);
            x += charSpacing;
        }

        var view = renderCamera?.WorldView ?? default;
        var first = PodiumBounds(PlaceholderItem);
        var last = PodiumBounds(Items.Count > 0 ? Items[^1] : null);
        var b = Math.Clamp(first.X - view.X + last.XMax - view.Width / 2f, 0f, 1000f);
        ScrollMin = -b;
        _scrollHandler = new ZaruScrollHandler(new ZaruScrollHandler.Options
        {
            MinLimit = -b,
            MaxLimit = 0f,
            CurValue = () => scrollGroup?.Position.X ?? 0f,
            OnScroll = SetRowX,
        });
    }

    static Rect PodiumBounds(ZChSelectCharItem? item) => item?.srPodium?.WorldBounds ?? default;

    void SetRowX(float x)
    {
        if (scrollGroup is null) return;
        var p = scrollGroup.Position;
        scrollGroup.Position = new Vector3(x, p.Y, p.Z);
    }

    public virtual void UpdateSceneController(float dt)
    {
        _scrollHandler?.Update(dt);
        _timer?.UpdateTimer(dt);
    }

    public ZChSelectCharItem? AddItem(CharacterModel? model, float x)
    {
        if (itemTemplate is null) return null;
        var item = itemTemplate.Instantiate(scrollGroup?.SceneObject ?? SceneObject, model is null ? "Placeholder" : "Podium_" + Items.Count);
        item.Init(this, model, addZorbitFee, x);
        item.OnTap += HandleTap;
        Items.Add(item);
        return item;
    }

    public virtual bool CanTap(ZChSelectCharItem item) => true;

    /// <summary>
    /// Makes the new character the child's and saves it at once; false when it could not be had after all. A
    /// screen that charges for it takes the payment in that same save.
    /// </summary>
    protected virtual bool AddNewCharacter(CharacterModel model)
    {
        if (_dataProvider is null) return true;
        _dataProvider.UnlockedCharacters.Add(model);
        _dataProvider.SaveProgress();
        return true;
    }

    public void HandleTap(ZChSelectCharItem item)
    {
        if (_isTapped || !CanTap(item)) return;
        _isTapped = true;
        var model = item.Model;
        if (model is null)
        {
            model = charConfig.GetRandomCharModel();
            if (!AddNewCharacter(model))
            {
                _isTapped = false;
                return;
            }
        }
        if (_dataProvider is not null) _dataProvider.SelectedCharacter = model;
        _sfxManager?.Play(sfxTapZorbit);
        item.Character?.PlayAnim(animSelected);
        OnSelected?.Invoke(model);
        _timer = new ObservableTimer(delayToBuilder);
        _timer.OnDone += () => ZNSceneExit.Leave(builderSceneId, "", _music);
    }

    // ---- touches ----------------------------------------------------------------------------------

    Vector2 ToWorld(Vector2 screen)
    {
        var w = renderCamera?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0f);
        return new Vector2(w.X, w.Y);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        foreach (var item in Items.ToArray()) item.OnPointerDown(point);
        _scrollHandler?.OnFocus(point.X);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        _isDragged = true;
        _lastScrollGroupX = scrollGroup?.Position.X ?? 0f;
        foreach (var item in Items.ToArray()) item.OnDrag(point);
        _scrollHandler?.OnDrag(point.X);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        if (_isDragged) _scrollHandler?.OnUnfocus(_lastScrollGroupX - (scrollGroup?.Position.X ?? 0f));
        foreach (var item in Items.ToArray()) item.OnPointerUp(point);
        _isDragged = false;
    }
}
