using System.Numerics;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.State.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Services;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Settings;

/// <summary>
/// The settings panel a parent opens from the menu: sound and music switches, one button per language and
/// the privacy page. It rises from below while fading in and sinks back while fading out; a request
/// during either is dropped.
/// </summary>
public sealed class SettingsView : Component
{
    public const float SlideDuration = 0.3f;
    public static readonly Vector2 HiddenPos = new(0, -300);
    public static readonly Vector2 ShownPos = new(0, -30);
    static readonly Vector2 SlideBend = new(0, 100);

    /// <summary>A second tap on the privacy button this soon after the first opens nothing more.</summary>
    public const float LinkCooldown = 1f;

    /// <summary>Scene data.</summary>
    public UiGroup? canvasGroup;
    public UiRect? panel;
    public SettingsToggle? btnSfx;
    public SettingsToggle? btnBgm;
    public SettingsRoundButton? btnClose;
    public SettingsRoundButton? btnPrivacy;
    public string urlPrivacyPolicy = SettingsLinks.PrivacyPolicy;
    /// <summary>Scene data: the privacy text inside the game, its back button, and the grown-ups' gate before
    /// the web page (shown only when there is a page to open).</summary>
    public SceneObject? privacyPage;
    public SettingsRoundButton? btnPrivacyBack;
    public GrownUpGate? privacyWebGate;
    /// <summary>Scene data: the button to the children's page, and the page (behind the grown-ups' gate).</summary>
    public SettingsRoundButton? btnChildren;
    public ChildrenPage? childrenPage;
    /// <summary>Scene data: the grown-ups' hold button in front of the grown-ups' corner.</summary>
    public GrownUpGate? cornerGate;

    SettingsSystem? _controller;
    readonly TweenSlot _twShow = new();
    readonly List<LanguageButton> _btnLanguages = [];
    float _sinceLink = float.MaxValue;

    public event Action<bool>? OnStartShow;
    public event Action<bool>? OnEndShow;

    public bool IsAnimating => _twShow.IsRunning;
    public bool IsShown { get; private set; }
    public IReadOnlyList<LanguageButton> LanguageButtons => _btnLanguages;

    public SettingsView InitView(SettingsSystem controller)
    {
        _controller = controller;
        var root = panel?.SceneObject ?? SceneObject;
        // Without a locale system (a bare test engine) the labels simply stay empty.
        if (controller.Engine?.GetSystem<LocaleSystem>(false) is { } locale)
            foreach (var text in root.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(locale);

        _btnLanguages.Clear();
        _btnLanguages.AddRange(root.GetAllInChildren<LanguageButton>(includeInactive: true));
        foreach (var button in _btnLanguages)
        {
            button.InitBtnToggle(null, button.id.CompareStandard(controller.Language));
            var chosen = button;
            chosen.IsSelected.Subscribe(selected =>
            {
                if (!selected) return;
                controller.Language = chosen.id;
                foreach (var other in _btnLanguages)
                    if (other != chosen && other.IsSelected.Value) other.IsSelected.Next(false);
            });
        }

        if (btnSfx is not null)
        {
            btnSfx.InitBtnToggle(null, controller.IsSfxOn);
            btnSfx.IsOn.Subscribe(on => controller.IsSfxOn = on);
        }
        if (btnBgm is not null)
        {
            btnBgm.InitBtnToggle(null, controller.IsBgmOn);
            btnBgm.IsOn.Subscribe(on => controller.IsBgmOn = on);
        }
        if (btnClose is not null)
        {
            btnClose.InitButton();
            btnClose.OnPressed += Hide;
        }
        if (btnPrivacy is not null)
        {
            btnPrivacy.InitButton();
            btnPrivacy.OnPressed += ShowPrivacy;
        }
        if (btnPrivacyBack is not null)
        {
            btnPrivacyBack.InitButton();
            btnPrivacyBack.OnPressed += HidePrivacy;
        }
        if (privacyWebGate is not null) privacyWebGate.OnPassed += () => PrivacyPolicy();
        privacyPage?.SetActive(false);
        if (btnChildren is not null)
        {
            btnChildren.InitButton();
            btnChildren.OnPressed += () => childrenPage?.Open();
        }
        if (childrenPage is not null)
        {
            childrenPage.Init(controller);
            childrenPage.OnPlayingChildRemoved += Hide;
        }
        return this;
    }

    /// <summary>Puts the panel away at once, with no slide and no sound (at start-up).</summary>
    public void HideAtOnce()
    {
        _twShow.Clear();
        IsShown = false;
        SetSlide(1f, false);
        SceneObject.SetActive(false);
    }

    public void Show(bool flag, Action? onDone)
    {
        // A slide under way is never interrupted; and a panel already where it was asked to be stays still.
        if (IsAnimating || flag == IsShown) return;
        OnStartShow?.Invoke(flag);
        if (flag) SceneObject.SetActive(true);
        _twShow.Start(0f, 1f, SlideDuration, t => SetSlide(t, flag), () =>
        {
            IsShown = flag;
            if (!flag)
            {
                HidePrivacy();
                childrenPage?.Close();
            }
            SceneObject.SetActive(flag);
            onDone?.Invoke();
            OnEndShow?.Invoke(flag);
        });
    }

    public void Hide() => Show(false, null);

    public bool IsPrivacyShown => privacyPage is { ActiveSelf: true };

    /// <summary>What the game keeps and that it sends nothing, in the game itself; the web page only behind the gate.</summary>
    public void ShowPrivacy()
    {
        privacyPage?.SetActive(true);
        privacyWebGate?.SceneObject.SetActive(HttpUrls.IsWebAddress(urlPrivacyPolicy, out _));
    }

    public void HidePrivacy() => privacyPage?.SetActive(false);

    public void UpdateView(float dt)
    {
        _twShow.Run(dt);
        if (IsShown) FitPanel();
        if (_sinceLink < float.MaxValue) _sinceLink += dt;
    }

    /// <summary>Opens the privacy page in the browser, if its address is a web page (http or https) at all.</summary>
    public bool PrivacyPolicy()
    {
        if (_sinceLink < LinkCooldown) return false;
        if (!HttpUrls.IsWebAddress(urlPrivacyPolicy, out var uri))
        {
            Runtime.Log.Warn("settings: the privacy link is not an http or https address; nothing opened");
            return false;
        }
        _sinceLink = 0f;
        var opened = Runtime.Services.Links.Open(uri.AbsoluteUri);
        if (!opened) Runtime.Log.Warn("settings: the browser did not open the privacy page");
        return opened;
    }

    /// <summary>Scene data: canvas units kept between the panel and the window's top and bottom edges.</summary>
    public float edgeMargin = 20f;

    // A window that is wide but not tall (21:9) has a short canvas: the panel shrinks to keep off its bottom edge.
    void FitPanel()
    {
        if (panel is null) return;
        Canvas? canvas = null;
        for (var o = panel.SceneObject.Parent; o is not null && canvas is null; o = o.Parent) canvas = o.Get<Canvas>();
        if (canvas is null || panel.SizeDelta.Y <= 0f) return;
        var half = canvas.Size.Y / 2f - edgeMargin - MathF.Abs(ShownPos.Y);
        var k = Math.Clamp(half / (panel.SizeDelta.Y / 2f), 0.3f, 1f);
        panel.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    void SetSlide(float t, bool showing)
    {
        FitPanel();
        if (canvasGroup is not null) canvasGroup.Alpha = showing ? t : 1f - t;
        if (panel is null) return;
        var (from, to) = showing ? (HiddenPos, ShownPos) : (ShownPos, HiddenPos);
        panel.AnchoredPosition = BezierCurve.Quadratic(from, (from + to) / 2f + SlideBend, to, t);
    }
}
