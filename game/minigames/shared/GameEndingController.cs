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

    public override void Update(float dt) => _tween.Run(dt);
}
