using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Select;

/// <summary>
/// The select screen: a row of podiums the child drags sideways, the first with a placeholder for a new
/// character and then every owned character in order. Tapping a character selects it and opens the builder on
/// it a moment later; tapping the placeholder makes a new random character first. Only one tap is taken per
/// visit. It takes every press on the screen and hands the world point to each podium. A new character costs
/// coins; with too few the placeholder shakes its head and the coin count wiggles. The home button and the first
/// visit's tutorial are here too.
/// </summary>
public sealed class SelectScreenController : Component, ISceneController, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerSurface
{
    /// <summary>Scene data.</summary>
    public CoinCounter? hudCoins;
    public SelectScreenTutorial? tutorial;
    public SceneObject? btnHome;
    public string sfxNotEnough = "locked";

    ProgressSystem? _sys;
    bool _leaving;

    public ProgressSystem? System => _sys;

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public BuilderConfig charConfig = new();
    public Template<Podium>? itemTemplate;
    public Transform? scrollGroup;
    public float charSpacing = 8f;
    public string prevSceneId = "";
    public string builderSceneId = "";
    public string sfxTapBtn = "tap";
    public string sfxTapFriend = "tap";
    public int newFriendFee;
    public float delayToBuilder = 1f;

    /// <summary>Scene data: what the chosen character does while the builder is on its way.</summary>
    public string animSelected = "Hooray";

    ISceneAudioController? _sfxManager;
    IBuilderDataProvider? _dataProvider;
    FlickScroll? _scrollHandler;
    SceneMusic? _music;
    bool _isDragged = true;
    float _lastScrollGroupX;
    bool _isTapped;
    readonly TweenSlot _timer = new();

    public ISceneStarter? SceneStarter { get; private set; }
    public List<Podium> Items { get; } = [];
    public GameEngine? Engine => SceneStarter?.Engine;
    public Podium? PlaceholderItem => Items.Find(i => i.IsPlaceholder);
    public FlickScroll? Scroller => _scrollHandler;

    /// <summary>How far left the row can be dragged (its x never goes below this, nor above 0).</summary>
    public float ScrollMin { get; private set; }

    /// <summary>World units kept between the add podium and the window's left edge.</summary>
    const float EdgeMargin = 0.4f;

    /// <summary>A podium tap has been taken; every later one is ignored.</summary>
    public bool IsTapped => _isTapped;

    /// <summary>Raised when a tap is taken, with the character the builder will open.</summary>
    public event Action<CharacterModel>? OnSelected;

    public void InitSceneController(ISceneStarter starter)
    {
        SceneStarter = starter;
        _dataProvider = starter.Engine.GetSystem<IBuilderDataProvider>(true);
        _sfxManager = starter.GetController<ISceneAudioController>(false);
        _music = starter.GetController<SceneMusic>(false);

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
        // In a narrow window the row may also move right, far enough to show the add podium and its price whole; a
        // row that fits the window stands centred in it.
        var max = MathF.Max(0f, view.X + EdgeMargin - first.X);
        if (max > 0f && last.XMax - first.X <= view.Width - 2f * EdgeMargin)
        {
            max = MathF.Max(max, view.Center.X - (first.X + last.XMax) / 2f);
            SetRowX(max);
        }
        _scrollHandler = new FlickScroll(new FlickScroll.Options
        {
            MinLimit = -b,
            MaxLimit = max,
            CurValue = () => scrollGroup?.Position.X ?? 0f,
            OnScroll = SetRowX,
        });
        _sys = starter.Engine.GetSystem<ProgressSystem>(true);
        hudCoins?.Init(starter, _sys?.Coins ?? 0);
        if (btnHome?.Get<PressButton>() is { } home) home.OnClick += ToPrevScene;
        if (tutorial is not null)
        {
            tutorial.OnCompleted += ShowHome;
            tutorial.Init(this);
        }
        btnHome?.SetActive(tutorial?.IsComplete ?? true);
    }

    static Rect PodiumBounds(Podium? item) => item?.podiumSprite?.WorldBounds ?? default;

    void SetRowX(float x)
    {
        if (scrollGroup is null) return;
        var p = scrollGroup.Position;
        scrollGroup.Position = new Vector3(x, p.Y, p.Z);
    }

    public void UpdateSceneController(float dt)
    {
        _scrollHandler?.Update(dt);
        _timer.Run(dt);
    }

    public Podium? AddItem(CharacterModel? model, float x)
    {
        if (itemTemplate is null) return null;
        var item = itemTemplate.Instantiate(scrollGroup?.SceneObject ?? SceneObject, model is null ? "Placeholder" : "Podium_" + Items.Count);
        item.Init(this, model, newFriendFee, x);
        item.OnTap += HandleTap;
        Items.Add(item);
        return item;
    }

    public void HandleTap(Podium item)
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
        _sfxManager?.Play(sfxTapFriend);
        item.Character?.PlayAnim(animSelected);
        OnSelected?.Invoke(model);
        _timer.After(delayToBuilder, () => SceneExit.Leave(builderSceneId, "", _music));
    }

    // ---- touches ----------------------------------------------------------------------------------

    Vector2 ToWorld(Vector2 screen)
    {
        var w = renderCamera?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0f);
        return new Vector2(w.X, w.Y);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        foreach (var item in Items.ToArray()) item.OnPointerDown(point);
        _scrollHandler?.OnFocus(point.X);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        _isDragged = true;
        _lastScrollGroupX = scrollGroup?.Position.X ?? 0f;
        foreach (var item in Items.ToArray()) item.OnDrag(point);
        _scrollHandler?.OnDrag(point.X);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var point = ToWorld(eventData.Position);
        if (_isDragged) _scrollHandler?.OnUnfocus(_lastScrollGroupX - (scrollGroup?.Position.X ?? 0f));
        foreach (var item in Items.ToArray()) item.OnPointerUp(point);
        _isDragged = false;
    }

    // The child must be able to leave as soon as the tutor has finished, not only on the next visit.
    void ShowHome() => btnHome?.SetActive(true);

    public bool CanTap(Podium item)
    {
        if (_leaving) return false;
        if (tutorial is { IsComplete: false }) return false;
        if (!item.IsPlaceholder) return true;
        if (_sys is { } sys && sys.Coins >= newFriendFee) return true;
        TellNotEnoughCoins(item);
        return false;
    }

    // The payment and the new character are written in one save, so closing the game at any instant keeps both or neither.
    bool AddNewCharacter(CharacterModel model)
    {
        if (_sys is { } sys && sys.Purchase(newFriendFee, () => sys.UnlockedCharacters.Add(model))) return true;
        TellNotEnoughCoins(PlaceholderItem);
        return false;
    }

    void TellNotEnoughCoins(Podium? item)
    {
        _sfxManager?.Play(sfxNotEnough);
        hudCoins?.Get<PodiumShake>()?.Play();
        item?.Get<PodiumShake>()?.Play();
    }

    /// <summary>The home button: the progress is written, then the previous scene opens.</summary>
    public void ToPrevScene()
    {
        if (IsTapped || _leaving) return;
        _leaving = true;
        _sfxManager?.Play(sfxTapBtn);
        _dataProvider?.SaveProgress();
        SceneExit.Leave(prevSceneId, "", _music);
    }
}
