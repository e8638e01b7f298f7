using Numbo.Framework.Core.Utils;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Motion;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Services;

namespace Numbo.Game.Services.Rating;

/// <summary>
/// The rate-us button: it wiggles briefly every one to three seconds to catch a parent's eye, stands still while
/// pressed, and opens the game's store page when the press ends on it. A press that slides off opens nothing.
/// Only a web page (http or https) is ever opened; a build without a store page does not show the button.
/// </summary>
public sealed class RateUsButton : TappableRect
{
    /// <summary>Scene data: how far the button tips each way, in degrees.</summary>
    public float shakeRotation = 5f;
    public float legDuration = 0.4f;
    public float minShakeDelay = 1f;
    public float maxShakeDelay = 3f;

    SmoothPingPong? _pingPong;
    string _link = "";

    /// <summary>Raised with the link just before it is opened.</summary>
    public event Action<string>? OnOpen;

    public bool IsShaking => _pingPong is not null;
    public string Link => _link;

    /// <summary>Whether a build with this store page shows the button at all.</summary>
    public static bool HasPage(string? link) => HttpUrls.IsWebAddress(link?.Trim(), out _);

    public void InitTappable(Camera2D? camera, string link)
    {
        _link = link.Trim();
        InitTappable(camera);
        AddScaleListener(0.95f, 1f);
        OnStartTap += _ => StopShake();
        OnEndTap += _ => StartShake();
        OnEndInside += _ => Open();
        StartShake();
    }

    void Open()
    {
        if (!HttpUrls.IsWebAddress(_link, out var uri))
        {
            Runtime.Log.Warn("rate-us: the store page is not an http or https address; nothing opened");
            return;
        }
        OnOpen?.Invoke(uri.AbsoluteUri);
        if (!Runtime.Services.Links.Open(uri.AbsoluteUri)) Runtime.Log.Warn("rate-us: the browser did not open the store page");
    }

    void StartShake()
    {
        var delay = minShakeDelay + (float)MathExtensions.GetRandom().NextDouble() * Math.Max(maxShakeDelay - minShakeDelay, 0f);
        var shake = new SmoothPingPong(
            new SmoothPingPong.InitOptions { Value = 0f, Delay = delay },
            new PingPongOptions { From = -shakeRotation, To = shakeRotation, Duration = legDuration, Count = 2 });
        shake.Current += SetRotation;
        shake.OnDone += () =>
        {
            if (_pingPong == shake) StartShake();
        };
        _pingPong = shake;
    }

    void StopShake()
    {
        _pingPong?.Stop();
        _pingPong = null;
        SetRotation(0f);
    }

    void SetRotation(float degrees) => Transform.LocalRotation = degrees;

    public override void Update(float dt) => _pingPong?.Update(dt);

    public override void OnEnable()
    {
        if (!Disabled && _pingPong is null) StartShake();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        StopShake();
    }
}
