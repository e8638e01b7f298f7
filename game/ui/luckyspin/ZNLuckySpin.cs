using System.Numerics;
using Platform;
using Platform.Rendering;
using Vexo;
using Vexo.Ads;
using Vexo.Core;
using Vexo.Tween;

namespace Zaru.Numbo;

/// <summary>
/// The game's prize wheel: the first spin is free; after it, one more spin can be had for watching a rewarded
/// advert when one is ready, and otherwise the button says back and closes the wheel. An advert closed before
/// its end gives no spin and the offer stands; when no advert can be shown after all, the button says back.
/// </summary>
public sealed class ZNLuckySpin : ZaruLuckySpin
{
    /// <summary>Scene data.</summary>
    public List<ZaruLuckySpinItemModel> initModels = [];
    public SpriteView? srWatchAds;
    /// <summary>Scene data: the button's pictures, to turn the wheel and to go back.</summary>
    public string spinIcon = "";
    public string backIcon = "";

    VLocaleSystem? _locale;
    Vexo.Audio.ISceneAudioController? _sfx;
    ZNAdSystem? _adSys;
    bool _shudWatchAds;
    InterpolationFloat? _twWatchAds;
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
        _locale = sceneStarter.Engine?.GetSystem<VLocaleSystem>(false);
        _adSys = sceneStarter.Engine?.GetSystem<ZNAdSystem>(false);
        _sfx = sceneStarter.GetController<Vexo.Audio.ISceneAudioController>(false);
        if (srWatchAds is not null)
        {
            var home = new Vector2(srWatchAds.Transform.LocalPosition.X, srWatchAds.Transform.LocalPosition.Y);
            _lerpWatchAds = new LerpBezierModel(home - new Vector2(0, 1), home, new Vector2(1, 1));
            srWatchAds.SceneObject.SetActive(false);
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

    void OnPrize(ZaruLuckySpinItem item)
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
        if (srWatchAds is null || _lerpWatchAds is null) return;
        var path = _lerpWatchAds;
        srWatchAds.SceneObject.SetActive(true);
        srWatchAds.Transform.LocalPosition = new Vector3(path.Cur(0f), 0);
        var tw = new InterpolationFloat(0f, 1f, 0.3f);
        tw.OnLerp += t => srWatchAds.Transform.LocalPosition = new Vector3(path.Cur(t), 0);
        tw.OnDone += () => _twWatchAds = null;
        _twWatchAds = tw;
    }

    public override void OnTapSpin()
    {
        if (!_shudWatchAds)
        {
            Spin();
            return;
        }
        if (_isRewardAdAvailable)
        {
            if (_waitingForAdvert) return;
            srWatchAds?.SceneObject.SetActive(false);
            _waitingForAdvert = _adSys?.Show(AdType.Rewarded, OnAdvertWatched, OnAdvertClosed) ?? false;
            if (_waitingForAdvert) return;
            // The advert went away since the prize (the network had nothing more): no dead button.
            _isRewardAdAvailable = false;
            btn?.SetText(Text("back", "BACK"), Icon(backIcon));
            return;
        }
        RaiseComplete();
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

    public override void Update(float dt)
    {
        base.Update(dt);
        _twWatchAds?.Run(dt);
    }

    string Text(string key, string fallback) => _locale?.GetText(key) ?? fallback;

    static Sprite? Icon(string path) => path.Length == 0 ? null : Runtime.Current.Resources.Load<Sprite>(path);
}
