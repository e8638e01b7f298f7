using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Generic;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Locker;
using Numbo.Game.Playground.Rides;
using Numbo.Game.Playground.Tray;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Tutorial;

/// <summary>
/// The first visit to the playground. The tutor says hello from the bottom of the screen; then the arrow points at
/// the rocking horse's price until the child has bought it, then at the tray's button, and the playground opens one
/// gesture at a time: taps with the horse, dragging once the tray is up. From the horse on, only what the child does
/// moves the tutor on. After the last line the next press sends the bubble away and the home button comes back.
/// <para>The tour never traps the child: a horse bought on an earlier visit is not asked for again, too few coins
/// bring the home button back at once and the horse is offered for the coins the child has, and a tutor with nothing
/// to say (no bubble, no horse, too short a dialogue) leaves the playground open.</para>
/// </summary>
public sealed class PlaygroundTutorial : Component
{
    /// <summary>The chunks the walk-through is built on.</summary>
    public const int BuyChunk = 2, TrayChunk = 3, SeatChunk = 4;

    /// <summary>The shortest dialogue that walks the whole way: hello, hello, horse, tray, seat, and a last word.</summary>
    public const int MinChunks = SeatChunk + 2;

    /// <summary>Scene data.</summary>
    public DialogueConfig dialogConfig = new();
    public Template<TutorDialogue>? dialogueTemplate;
    public Transform? parentDialogue;
    public Template<TutorArrow>? arrowTemplate;
    public RockingHorse? rockToy;
    public TrayButton? trayButton;
    public float bubbleScale = 0.9f;
    public float topBubbleScale = 0.7f;
    public float topOffset = -0.25f;
    /// <summary>Scene data: where on the screen the horse stands while the tutor talks about it (0 left edge, 1 right edge).</summary>
    public float horseAtViewport = 0.82f;

    PlaygroundController? _gc;
    ProgressSystem? _sys;
    TutorDialogue? _dialogue;
    TutorArrow? _pointer;
    ISceneAudioController? _sfxManager;
    TutorPlaygroundModel? _model;
    bool _isHidden;
    bool _awaitingPress;
    bool _savingHooked;
    SpriteView? _pointedAt;
    Vector2 _pointedFrom;
    bool _pointedFromLeft;

    public ObservableValue<bool> IsComplete { get; private set; } = new(true);
    public TutorDialogue? Dialogue => _dialogue;
    public TutorArrow? Pointer => _pointer;
    public SpriteView? PointedAt => _pointer is { IsShown: true } ? _pointedAt : null;

    /// <summary>True once the last line has been said and the next press will send the tutor away.</summary>
    public bool IsWaitingForPress => _awaitingPress && !_isHidden;

    /// <summary>Raised when the child is short of coins for the horse, so the way home opens.</summary>
    public event Action? OnCannotAfford;

    public void Init(PlaygroundController gc)
    {
        _gc = gc;
        var starter = gc.SceneStarter;
        _sys = gc.Engine?.GetSystem<ProgressSystem>(true);
        _sfxManager = starter?.GetController<ISceneAudioController>(false);
        _model = _sys?.TutorProgress.playground;
        IsComplete = new ObservableValue<bool>(_model?.isComplete ?? true);
        if (IsComplete.Value) return;

        if (starter is null || dialogueTemplate is null || rockToy?.locker is null || trayButton is null)
        {
            Runtime.Log.Error("playground tutorial: its bubble, the rocking horse or the tray button is missing; the playground opens without it");
            Finish();
            return;
        }

        var parent = parentDialogue?.SceneObject ?? SceneObject;
        if (arrowTemplate is not null)
        {
            _pointer = arrowTemplate.Instantiate(parent, "Arrow");
            _pointer.Init();
        }
        _dialogue = dialogueTemplate.Instantiate(parent, "Dialogue");
        _dialogue.Init(starter, gc.renderCamera);
        _dialogue.SetModel(dialogConfig).EnableNext(true);
        if (_dialogue.Controller.ChunkCount < MinChunks)
        {
            Runtime.Log.Error($"playground tutorial: the dialogue has {_dialogue.Controller.ChunkCount} chunks, the walk needs {MinChunks}; the playground opens without it");
            Finish();
            return;
        }

        _dialogue.OnTap += OnTapBubble;
        _dialogue.Controller.OnNext += OnNext;
        _dialogue.Controller.OnComplete += _ => OnLastChunkSaid();

        // The horse was bought on an earlier visit whose flag never reached the disk: it is not asked for again.
        if (rockToy.locker.IsUnlocked)
        {
            Runtime.Log.Warn("playground tutorial: the rocking horse was bought on an earlier visit but the tour was not marked done; the tutor goes on from the tray");
            _model!.isComplete = true;
        }
        else
        {
            // The flag goes to disk in the purchase's own save, so a crash can never keep the horse and lose the flag.
            _sys!.Store.Saving += MarkBoughtBeforeSave;
            _savingHooked = true;
        }
        rockToy.locker.OnUnlock += () => AdvanceFrom(BuyChunk);
        rockToy.OnSeated += () => AdvanceFrom(SeatChunk);
        trayButton.SceneObject.SetActive(false);
        trayButton.IsOpened.Subscribe(opened =>
        {
            // Opening the tray again while the tutor waits for a rider moves it on as well.
            if (opened && _dialogue.Controller.CurTextIdx is TrayChunk or SeatChunk) _dialogue.Next();
        });

        LookAtHorse();
        _dialogue.SetScale(bubbleScale).FitWords();
        _dialogue.ShowAtBottomScreen(0f, _dialogue.StartTyping);
    }

    // ---- the walk ----------------------------------------------------------------------------------

    void OnNext(int chunk)
    {
        _sfxManager?.Play(Constants.SfxTap);
        if (_gc is null || _dialogue is null || rockToy?.locker is not { } locker || trayButton is null) return;
        switch (chunk)
        {
            case BuyChunk:
                _dialogue.EnableNext(false);
                _gc.CanTap = true;
                _gc.TapFilter = h => ReferenceEquals(h, rockToy);
                if (locker.IsUnlocked)
                {
                    _dialogue.Next();
                    return;
                }
                if (PriceDrawing(locker.Badge) is { } badge) PointAt(badge, fromLeft: true);
                if ((_sys?.Coins ?? 0) < locker.Price)
                {
                    // The tour always ends with a friend on the horse: a child who spent coins elsewhere first (a friend
                    // bought on the friends screen) gets it for every coin they have. The way home opens as well.
                    Runtime.Log.Info($"playground tutorial: {_sys?.Coins ?? 0} coins, the horse costs {locker.Price}; it is offered for what the child has");
                    locker.OfferFor(_sys?.Coins ?? 0);
                    OnCannotAfford?.Invoke();
                }
                break;
            case TrayChunk:
                trayButton.SceneObject.SetActive(true);
                trayButton.Align();
                _gc.TapFilter = h => ReferenceEquals(h, trayButton);
                if (trayButton.sr is { } button) PointAt(button);
                _dialogue.SetScale(topBubbleScale).FitWords();
                _dialogue.ShowAtTopScreen(TopOffset());
                break;
            case SeatChunk:
                _gc.CanDrag = true;
                _gc.TapFilter = null;
                _pointer?.Hide();
                // With no friend to put on the horse the tutor does not wait for one.
                if (!HasRider()) _dialogue.Next();
                break;
        }
    }

    void AdvanceFrom(int chunk)
    {
        if (_dialogue?.Controller.CurTextIdx == chunk) _dialogue.Next();
    }

    bool HasRider()
    {
        if (_gc is null) return false;
        foreach (var o in _gc.Objects)
            if (o is PlaygroundCharacter ch && ch.GetComponentOf<SeatRider>() is not null) return true;
        return false;
    }

    void MarkBoughtBeforeSave()
    {
        if (_model is null || rockToy?.locker is not { IsUnlocked: false } locker) return;
        if (_sys?.IsPlayObjUnlocked(locker.PlayId) == true) _model.isComplete = true;
    }

    // A tap on the bubble shows the whole line at once; after the last line it sends the tutor away, as any press does.
    void OnTapBubble()
    {
        if (_awaitingPress) SendAway();
        else _dialogue?.Skip();
    }

    void OnLastChunkSaid()
    {
        if (_awaitingPress || _gc is null) return;
        _awaitingPress = true;
        _gc.OnDragStart += _ => SendAway();
    }

    void SendAway()
    {
        if (_isHidden || _dialogue is null) return;
        _isHidden = true;
        _pointer?.Hide();
        _dialogue.HideToTop(Finish);
    }

    void Finish()
    {
        if (_model is not null) _model.isComplete = true;
        if (_gc is not null)
        {
            _gc.CanTap = true;
            _gc.CanDrag = true;
            _gc.TapFilter = null;
        }
        trayButton?.SceneObject.SetActive(true);
        if (!IsComplete.Value) IsComplete.Next(true);
    }

    // ---- where things are --------------------------------------------------------------------------

    // The gestures are closed until the horse is bought, so the world is brought to it: the child cannot scroll yet.
    void LookAtHorse()
    {
        if (_gc?.ScrollHandler is not { } scroll || _gc.renderCamera is not { } camera || rockToy is null) return;
        var want = camera.ViewportToWorldPoint(new Vector2(horseAtViewport, 0.5f)).X;
        scroll.AddScroll(want - rockToy.Transform.Position.X);
    }

    /// <summary>Scene data: world units kept between the horse and the edge of the view while the tutor waits for a rider.</summary>
    public float horseViewMargin = 0.5f;

    // While the tutor asks for a friend on the horse (home is hidden then), the world never scrolls the horse away.
    void KeepHorseInView()
    {
        if (_isHidden || _dialogue?.Controller.CurTextIdx != SeatChunk || rockToy is null || rockToy.Rider is not null) return;
        if (_gc?.ScrollHandler is not { } scroll || _gc.renderCamera is not { } camera) return;
        var view = camera.WorldView;
        var horse = rockToy.LayerBounds;
        var shift = horse.X < view.X + horseViewMargin ? view.X + horseViewMargin - horse.X
            : horse.XMax > view.XMax - horseViewMargin ? view.XMax - horseViewMargin - horse.XMax : 0f;
        if (shift != 0f && horse.Width <= view.Width - 2f * horseViewMargin) scroll.AddScroll(shift);
    }

    // At the top the bubble stands clear of the coin count: where the window is too narrow for both side by side,
    // it comes down under the count.
    float TopOffset()
    {
        if (_gc?.hudCoins?.Transform.Rect is not { } rect || _gc.renderCamera is not { } camera || _dialogue is null) return topOffset;
        var coins = rect.ScreenRect;
        var corner = camera.ScreenToWorldPoint(new Vector2(coins.X, coins.Y));
        var view = camera.WorldView;
        if (view.Center.X + _dialogue.Bounds.Width / 2f <= corner.X) return topOffset;
        return topOffset - (view.YMax - corner.Y);
    }

    // The price pill: the horse's badge floats high, under the coin count, so the arrow points at it from the side.
    static SpriteView? PriceDrawing(PriceBadge? badge) =>
        badge?.body?.SceneObject.Find("Pill")?.Get<SpriteView>() ?? badge?.boundsSprite;

    void PointAt(SpriteView target, bool fromLeft = false)
    {
        if (_pointer is null) return;
        _pointedAt = target;
        _pointedFromLeft = fromLeft;
        _pointedFrom = target.WorldBounds.Center;
        if (fromLeft) _pointer.ShowLeft(target);
        else _pointer.ShowTop(target);
    }

    // The window may change shape while the tutor points: the arrow follows what it points at. The badge's own
    // breathing is smaller than this and leaves the arrow's nod alone.
    const float FollowDistance = 0.1f;

    public override void Update(float dt)
    {
        KeepHorseInView();
        if (_pointedAt is null || _pointer is not { IsShown: true }) return;
        if (Vector2.DistanceSquared(_pointedAt.WorldBounds.Center, _pointedFrom) < FollowDistance * FollowDistance) return;
        PointAt(_pointedAt, _pointedFromLeft);
    }

    public override void OnDestroy()
    {
        if (_savingHooked && _sys is not null) _sys.Store.Saving -= MarkBoughtBeforeSave;
        _savingHooked = false;
    }
}
