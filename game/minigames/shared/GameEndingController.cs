using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// What follows the last round of a game: the prize wheel with the coin counter when every round was right,
/// otherwise the star screen with its back and replay buttons. The game behind is dimmed meanwhile.
/// </summary>
public sealed class GameEndingController : Component
{
    /// <summary>Scene data.</summary>
    public Template<PrizeWheel>? luckySpinTemplate;
    public SceneObject? luckySpinParent;
    public Template<CoinCounter>? coinCounterTemplate;
    public Template<StarScreen>? endingTemplate;
    public SceneObject? coinCounterParent;

    /// <summary>Scene data: the sheet that dims the game; a world sprite, so the wheel and stars draw over it.</summary>
    public SpriteView? underlay;
    public float underlayAlpha = 0.45f;

    ISceneStarter? _sceneStarter;
    Camera2D? _cam;
    ProgressSystem? _sys;
    readonly TweenSlot _tween = new();

    public ObservableValue<bool> IsActive { get; } = new(false);

    public PrizeWheel? LuckySpin { get; private set; }
    public CoinCounter? CoinCounter { get; private set; }
    public StarScreen? Ending { get; private set; }

    /// <summary>Raised when the wheel is done: every game leaves the scene here.</summary>
    public event Action? OnComplete;

    /// <summary>Raised with the prize, before the coins are saved, so a game can record its own progress in the same save.</summary>
    public event Action<int>? OnRewarded;

    public void Init(ISceneStarter sceneStarter, Camera2D? cam)
    {
        _sceneStarter = sceneStarter;
        _cam = cam;
        _sys = sceneStarter.Engine?.GetSystem<ProgressSystem>(true);
        underlay?.SceneObject.SetActive(false);
    }

    /// <summary>The wheel when all <paramref name="rounds"/> were right, else the star screen, whose words follow the score.</summary>
    public void Activate(int right, int rounds)
    {
        IsActive.Next(true);
        if (right >= rounds) ShowLuckySpin();
        else ShowEnding(right, rounds);
        if (underlay is null) return;
        underlay.SetAlpha(0f);
        underlay.SceneObject.SetActive(true);
        _tween.Start(0f, underlayAlpha, 0.2f, a => underlay.SetAlpha(a));
    }

    void ShowLuckySpin()
    {
        if (_sceneStarter is null) return;
        if (coinCounterTemplate is not null)
            CoinCounter = coinCounterTemplate.Instantiate(coinCounterParent, "Coins").Init(_sceneStarter, _sys?.Coins ?? 0);
        if (luckySpinTemplate is null)
        {
            Runtime.Log.Warn($"{SceneObject.Path}: no prize wheel to show");
            IsActive.Next(false);
            OnComplete?.Invoke();
            return;
        }
        var spin = luckySpinTemplate.Instantiate(luckySpinParent, "LuckySpin");
        // Room under the wheel for its button, which comes up there later, with a gap above and below it.
        var button = spin.btn is { tapRenderers.Count: > 0 } b ? b.tapRenderers[0].WorldBounds.Height : 0f;
        FitToView(spin.SceneObject, button > 0f ? button + 4f * viewMargin : 0f);
        LuckySpin = spin;
        spin.InitWithDefaultModels(_sceneStarter, _cam);
        spin.OnRewarded += item =>
        {
            var delta = item.Model.value;
            OnRewarded?.Invoke(delta);
            CoinCounter?.FlyNextFrom(item.PrizePosition);
            _sys?.ChangeCoins(delta);
            IsActive.Next(false);
        };
        spin.OnComplete += () => OnComplete?.Invoke();
    }

    void ShowEnding(int right, int rounds)
    {
        if (endingTemplate is null || _sceneStarter is null) return;
        Ending = endingTemplate.Instantiate(luckySpinParent, "Ending");
        FitToView(Ending.SceneObject, 0f);
        Ending.Init(_sceneStarter, _cam, right, rounds);
    }

    /// <summary>
    /// Esc while the ending shows: the star screen leaves by its back button's way, and the wheel closes as its back
    /// button does (the game then goes home). False when the ending stays (the wheel turning).
    /// </summary>
    public bool Back()
    {
        if (Ending is { } stars)
        {
            stars.Back();
            return true;
        }
        if (LuckySpin is not { CanClose: true } wheel) return false;
        // No longer waiting: the game may go home as the wheel closes.
        IsActive.Next(false);
        wheel.Close();
        return true;
    }

    /// <summary>Scene data: world units kept clear between the wheel or the star screen and the top and bottom of the view.</summary>
    public float viewMargin = 0.5f;

    /// <summary>
    /// The wheel or the star screen stands in the middle of the view's height and, in a window that shows less of
    /// the world's height (a very wide one), a little smaller, so its button never touches the bottom edge.
    /// <paramref name="below"/> is room kept under what is drawn now, for what comes up there later.
    /// </summary>
    void FitToView(SceneObject shown, float below)
    {
        if (_cam is null || luckySpinParent is null) return;
        Rect? box = null;
        foreach (var view in shown.GetAllInChildren<SpriteView>())
            if (view.SceneObject.ActiveInHierarchy && view.Sprite is not null) box = box is { } b ? b.Encapsulate(view.WorldBounds) : view.WorldBounds;
        if (box is not { Height: > 0f } now) return;
        var world = _cam.WorldView;
        var parent = luckySpinParent.Transform;
        // Measured as drawn now, at the scale an earlier fit gave; the room below is at full size.
        var was = parent.LocalScale.Y > 0f ? parent.LocalScale.Y : 1f;
        var origin = parent.Position;
        var bottom = (now.Y - origin.Y) / was - below;
        var top = (now.YMax - origin.Y) / was;
        var k = MathF.Min(1f, (world.Height - 2f * viewMargin) / (top - bottom));
        parent.LocalScale = new Vector3(k, k, 1f);
        parent.Position = new Vector3(origin.X, world.Center.Y - (top + bottom) / 2f * k, origin.Z);
        _fitted = (shown, world);
    }

    (SceneObject Shown, Rect View)? _fitted;

    // The window changed shape while the wheel or the stars are up: they fit the new view, their button included.
    void RefitToView()
    {
        if (_fitted is not { } f || _cam is null || f.Shown.IsDestroyed || _cam.WorldView == f.View) return;
        FitToView(f.Shown, 0f);
    }

    public override void Update(float dt)
    {
        _tween.Run(dt);
        RefitToView();
    }
}
