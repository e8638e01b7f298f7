using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Services.Rating;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Services;
using Numbo.Platform.UI;

namespace Numbo.Game.Services.Promo;

/// <summary>
/// The little more-games tile: it slides in, wiggles now and then, shows the maker's other apps one after another,
/// and a tap on it opens the app shown in the browser (a web page only) and moves on to the next. With no apps to
/// show it never appears.
/// </summary>
public sealed class MoreGamesTile : TappableRect
{
    /// <summary>One of the maker's other apps: its name under the icon, its icon drawing and its store pages.</summary>
    public sealed class AppModel
    {
        public string id { get; set; } = "";
        public string desc { get; set; } = "";

        /// <summary>The icon's drawing, by resource path below <see cref="IconFolder"/>.</summary>
        public string sprite { get; set; } = "";
        public string iosUrl { get; set; } = "";
        public string googleUrl { get; set; } = "";
        public string amazonUrl { get; set; } = "";
        public string desktopUrl { get; set; } = "";

        public string Url(StorePlatform platform) =>
            (platform.IsIos ? iosUrl : platform.IsGoogle ? googleUrl : platform.IsAmazon ? amazonUrl : desktopUrl)?.Trim() ?? "";
    }

    /// <summary>App icons are drawings of the game's own, in this folder.</summary>
    public const string IconFolder = "moregames/";
    public const string DefaultIcon = "moregames/app_default";

    /// <summary>Scene data.</summary>
    public List<AppModel> models = [];
    public UiImage? imgIcon;
    public TextLabel? txtDesc;
    public TextLabel? txtAd;
    public Vector2 showPos;
    public Vector2 hidePos;
    public Vector2 controlPos;
    public float durationMove = 1f;
    public float durationFade = 0.5f;
    public float delayShowNext = 3f;

    UiRect? _rect;
    readonly TweenSlot _bezier = new();
    SmoothPingPong? _twShake;
    int _curModelIdx;
    float? _delayer;
    readonly TweenSlot _twFade = new();
    StorePlatform _platform = new(StorePlatform.StoreDesktop);

    /// <summary>Raised with the link just before it is opened.</summary>
    public event Action<string>? OnOpen;

    public AppModel? CurModel => _curModelIdx >= 0 && _curModelIdx < models.Count ? models[_curModelIdx] : null;
    public int CurModelIdx => _curModelIdx;
    public bool IsShown { get; private set; }
    public bool HasApps => models.Count > 0;

    /// <summary>Hidden and switched off until <see cref="Show"/>; the apps start cycling from the first.</summary>
    public MoreGamesTile Init(ISceneStarter? sceneStarter, StorePlatform platform, IEnumerable<AppModel>? apps = null)
    {
        _platform = platform;
        if (apps is not null) models = [.. apps.Where(a => a is not null)];
        _rect = Get<UiRect>();
        if (_rect is not null) _rect.AnchoredPosition = hidePos;
        InitTappable(null);
        AddScaleListener(0.95f, 1f);
        OnEndInside += _ => OnTapIcon();
        txtAd?.SceneObject.SetActive(platform.IsGoogle);
        _curModelIdx = 0;
        SceneObject.SetActive(false);
        IsShown = false;
        ScheduleNext();
        return this;
    }

    /// <summary>Slides the tile in (true) or out; with no apps it stays away and <paramref name="onDone"/> runs at once.</summary>
    public void Show(bool flag, Action? onDone = null)
    {
        if (flag && !HasApps)
        {
            onDone?.Invoke();
            return;
        }
        if (_rect is null) return;
        if (flag)
        {
            SceneObject.SetActive(true);
            Render();
        }
        var from = flag ? hidePos : showPos;
        var to = flag ? showPos : hidePos;
        var rect = _rect;
        var slide = new BezierCurve(from, to, (from + to) / 2f + controlPos, durationMove);
        slide.Cur += p => rect.AnchoredPosition = p;
        _bezier.Start(slide, () =>
        {
            IsShown = flag;
            SceneObject.SetActive(flag);
            if (flag) StartShake();
            onDone?.Invoke();
        });
    }

    void OnTapIcon()
    {
        if (CurModel is not { } app) return;
        var link = app.Url(_platform);
        if (HttpUrls.IsWebAddress(link, out var uri))
        {
            OnOpen?.Invoke(uri.AbsoluteUri);
            if (!Runtime.Services.Links.Open(uri.AbsoluteUri)) Runtime.Log.Warn("more games: the browser did not open the app's page");
        }
        else
        {
            Runtime.Log.Warn($"more games: the page of \"{app.id}\" is not an http or https address; nothing opened");
        }
        ShowNext();
    }

    void ShowNext()
    {
        if (HasApps) _curModelIdx = (_curModelIdx + 1) % models.Count;
        Render();
        ScheduleNext();
    }

    void ScheduleNext() => _delayer = HasApps ? delayShowNext : null;

    /// <summary>The current app's name and icon fade in from nothing.</summary>
    void Render()
    {
        if (CurModel is not { } app) return;
        if (txtDesc is not null) txtDesc.Text = app.desc ?? "";
        if (imgIcon is not null) imgIcon.Sprite = LoadIcon(app.sprite) ?? LoadIcon(DefaultIcon);
        SetAlpha(0f);
        _twFade.Start(0f, 1f, durationFade, SetAlpha);
    }

    /// <summary>Only drawings in the icon folder, by a plain relative path.</summary>
    static Sprite? LoadIcon(string? path)
    {
        var p = (path ?? "").Trim();
        if (!p.StartsWith(IconFolder, StringComparison.Ordinal) || p.Contains("..") || p.Contains('\\') || p.Contains(':')) return null;
        return Runtime.Current.Resources.Load<Sprite>(p);
    }

    void SetAlpha(float a)
    {
        if (imgIcon is not null) imgIcon.Color = imgIcon.Color.WithAlpha(a);
        if (txtDesc is not null) txtDesc.Color = txtDesc.Color.WithAlpha(a);
    }

    void StartShake()
    {
        var shake = new SmoothPingPong(
            new SmoothPingPong.InitOptions { Value = 0f, Delay = 1.5f },
            new PingPongOptions { From = -2f, To = 2f, Duration = 0.2f, Count = 4 });
        shake.Current += r => Transform.LocalRotation = r;
        shake.OnDone += () =>
        {
            if (_twShake == shake) StartShake();
        };
        _twShake = shake;
    }

    public override void Update(float dt)
    {
        _bezier.Run(dt);
        _twShake?.Update(dt);
        if (_delayer is { } left)
        {
            left -= dt;
            if (left <= 0f) ShowNext();
            else _delayer = left;
        }
        _twFade.Run(dt);
    }
}
