using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Services.Ads;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Wheel;

/// <summary>
/// The prize wheel's offer: the first spin is free; after it, one more spin can be had for watching a rewarded
/// advert when one is ready, and otherwise the button says back and closes the wheel. An advert closed before
/// its end gives no spin and the offer stands; when no advert can be shown after all, the button says back.
/// </summary>
public sealed partial class PrizeWheel
{
    /// <summary>Scene data.</summary>
    public List<PrizeModel> initModels = [];
    public SpriteView? watchAdsSprite;
    /// <summary>Scene data: the button's pictures, to turn the wheel and to go back.</summary>
    public string spinIcon = "";
    public string backIcon = "";

    LocaleSystem? _locale;
    ISceneAudioController? _sfx;
    AdSystem? _adSys;
    bool _shudWatchAds;
    readonly TweenSlot _twWatchAds = new();
    LerpBezierModel? _lerpWatchAds;
    bool _isRewardAdAvailable;
    bool _waitingForAdvert;

    public bool IsOfferingAdvert => _isRewardAdAvailable;
    public int Spins { get; private set; }

    public void InitWithDefaultModels(ISceneStarter sceneStarter, Camera2D? cam)
    {
        OnRewarded += OnPrize;
        Init(sceneStarter, cam, initModels);
        SetTopPos();
        _locale = sceneStarter.Engine?.GetSystem<LocaleSystem>(false);
        _adSys = sceneStarter.Engine?.GetSystem<AdSystem>(false);
        _sfx = sceneStarter.GetController<ISceneAudioController>(false);
        if (watchAdsSprite is not null)
        {
            var home = new Vector2(watchAdsSprite.Transform.LocalPosition.X, watchAdsSprite.Transform.LocalPosition.Y);
            _lerpWatchAds = new LerpBezierModel(home - new Vector2(0, 1), home, new Vector2(1, 1));
            watchAdsSprite.SceneObject.SetActive(false);
        }
        btn?.SetText(Text("spin", "SPIN"), Icon(spinIcon));
        btn?.Hide();
        MoveTo(Vector2.Zero, new Vector2(1, 0), () =>
        {
            Pulse(0.1f);
            btn?.Show(() => PlayAppearSound());
        });
    }

    void PlayAppearSound() => _sfx?.Play(sfxAppear);

    void OnPrize(PrizeWheelSlot item)
    {
        Spins++;
        if (!_shudWatchAds)
        {
            _shudWatchAds = true;
            _isRewardAdAvailable = _adSys?.IsAvailable(AdType.Rewarded) ?? false;
            if (_isRewardAdAvailable)
            {
                btn?.SetText(Text("again", "AGAIN"), Icon(spinIcon));
                ShowBadge();
                return;
            }
        }
        btn?.SetText(Text("back", "BACK"), Icon(backIcon));
    }

    void ShowBadge()
    {
        if (watchAdsSprite is null || _lerpWatchAds is null) return;
        var path = _lerpWatchAds;
        watchAdsSprite.SceneObject.SetActive(true);
        watchAdsSprite.Transform.LocalPosition = new Vector3(path.Cur(0f), 0);
        _twWatchAds.Start(0f, 1f, 0.3f, t => watchAdsSprite.Transform.LocalPosition = new Vector3(path.Cur(t), 0));
    }

    public void OnTapSpin()
    {
        if (!_shudWatchAds)
        {
            Spin();
            return;
        }
        if (_isRewardAdAvailable)
        {
            if (_waitingForAdvert) return;
            watchAdsSprite?.SceneObject.SetActive(false);
            _waitingForAdvert = _adSys?.Show(AdType.Rewarded, OnAdvertWatched, OnAdvertClosed) ?? false;
            if (_waitingForAdvert) return;
            // The advert went away since the prize (the network had nothing more): no dead button.
            _isRewardAdAvailable = false;
            btn?.SetText(Text("back", "BACK"), Icon(backIcon));
            return;
        }
        RaiseComplete();
    }

    /// <summary>Whether Esc may close the wheel now: not while it turns, flies in or an advert plays.</summary>
    public bool CanClose => !IsSpinning.Value && !IsMoving && !_waitingForAdvert;

    /// <summary>Esc on the wheel: it closes as its back button does, before the prize too (the way home the child asked for).</summary>
    public void Close()
    {
        if (CanClose) RaiseComplete();
    }

    void OnAdvertWatched()
    {
        _isRewardAdAvailable = false;
        Spin();
    }

    void OnAdvertClosed(bool watched)
    {
        _waitingForAdvert = false;
        if (!watched && _isRewardAdAvailable) ShowBadge();
    }

    string Text(string key, string fallback) => _locale?.GetText(key) ?? fallback;

    static Sprite? Icon(string path) => path.Length == 0 ? null : Runtime.Current.Resources.Load<Sprite>(path);
}
