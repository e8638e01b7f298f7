using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Pools;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.Characters.Select;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Menu;

/// <summary>
/// The menu scene: hands every menu object the controller, starts the tutor's tour, and opens the scene of a
/// tapped place through the menu music's way out (a sound, the music fading, the loader's cover). Once a
/// place has been chosen the menu takes no more taps, so a flurry of taps never starts a second change.
/// </summary>
public sealed class MenuController : Component, ISceneController
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public List<SceneObject> rootObjects = [];
    public CoinCounter? hudCoins;
    public MenuTutorial? tutorController;
    /// <summary>Scene data: the rate-us button and more-games icon; shown once the tour is over, when the build has a store page and other apps.</summary>
    public RateUsButton? btnRateUs;
    public MoreGamesTile? moreGames;
    /// <summary>Scene data: back to "who is playing?"; shown once the tour is over, when several children play here.</summary>
    public PressButton? btnChildren;

    SettingsSystem? _settings;
    readonly List<IMenuObject> _menuObjects = [];
    SceneMusic? _bgmManager;
    ISceneAudioController? _sceneSfx;
    string? _langAtStart;
    bool _langSubscribed;

    public ISceneStarter? SceneStarter { get; private set; }
    public GameEngine? Engine => SceneStarter?.Engine;
    public ParticlePool? ParticlePool { get; private set; }
    public ProgressSystem? System { get; private set; }
    public EffectChannels? Sfx { get; private set; }
    public LocaleSystem? LocaleSys { get; private set; }
    public IReadOnlyList<IMenuObject> MenuObjects => _menuObjects;

    /// <summary>The scene the menu is leaving for, once a change has been asked for.</summary>
    public string? LeavingTo { get; private set; }
    public bool IsLeaving => LeavingTo is not null;

    /// <summary>True while the tutor's tour keeps this place closed for now.</summary>
    public bool IsHeldByTour(string sceneId) => tutorController is not null && !tutorController.CanChangeScene(sceneId);

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        SceneStarter = sceneStarter;
        ParticlePool = sceneStarter.GetController<ParticlePool>(false);
        _bgmManager = sceneStarter.GetController<SceneMusic>(false);
        _sceneSfx = sceneStarter.GetController<ISceneAudioController>(false);
        var engine = sceneStarter.Engine;
        System = engine?.GetSystem<ProgressSystem>(true);
        Sfx = engine.GetSfxManager();
        LocaleSys = engine?.GetSystem<LocaleSystem>(true);
        _settings = engine?.GetSystem<SettingsSystem>(false);

        if (LocaleSys is not null)
        {
            _langAtStart = LocaleSys.SelectedLang.Value;
            LocaleSys.SelectedLang.Subscribe(OnChangeLang);
            _langSubscribed = true;
        }

        foreach (var root in rootObjects)
        {
            if (root is null) continue;
            foreach (var text in root.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(LocaleSys);
            foreach (var obj in root.GetAllInChildren<IMenuObject>(includeInactive: true))
            {
                obj.InitObject(this);
                _menuObjects.Add(obj);
            }
        }

        hudCoins?.Init(sceneStarter, System?.Coins ?? 0);
        tutorController?.Init(this);

        // During the tour nothing but the tutor's place competes for the child's eye.
        var tourOver = tutorController?.IsComplete ?? true;
        hudCoins?.SceneObject.SetActive(tourOver);
        StoreButtons.Init(sceneStarter, btnRateUs, moreGames, tourOver);
        _tourOver = tourOver;
        ShowChildrenButton();
        if (btnChildren is not null)
            btnChildren.OnClick += () =>
            {
                if (!IsLeaving) ChangeScene(WhoIsPlayingScene.Id);
            };
    }

    bool _tourOver;

    public void UpdateSceneController(float dt) => ShowChildrenButton();

    /// <summary>The way back to "who is playing?", once the tour is over and while several children play here (a grown-up may add one meanwhile).</summary>
    void ShowChildrenButton()
    {
        if (btnChildren is null) return;
        var show = _tourOver && System?.Roster.Children.Count > 1 && Runtime.Scenes.IsRegistered(WhoIsPlayingScene.Id);
        if (btnChildren.SceneObject.ActiveSelf != show) btnChildren.SceneObject.SetActive(show);
    }

    /// <summary>Opens a place's scene if the tour allows it. The second argument is kept for callers that pass it; it changes nothing.</summary>
    public void ToScene(string sceneId, bool shudSendEvent)
    {
        if (IsLeaving)
        {
            Runtime.Log.Info($"menu: already leaving for \"{LeavingTo}\"; \"{sceneId}\" ignored");
            return;
        }
        if (tutorController is not null && !tutorController.CanChangeScene(sceneId))
        {
            // A note for developers only: the child just sees that the place does not open yet.
            Runtime.Log.Info("Tutorial is showing, cant tap yet");
            return;
        }
        if (!Runtime.Scenes.IsRegistered(sceneId))
        {
            Runtime.Log.Warn($"menu: there is no scene \"{sceneId}\"");
            return;
        }
        ChangeScene(sceneId);
    }

    /// <summary>Plays a menu sound through the scene's player (it follows the effects switch).</summary>
    public void PlaySfx(string id)
    {
        if (_sceneSfx is not null) _sceneSfx.Play(id);
        else Sfx?.PlaySound(id);
    }

    void ChangeScene(string sceneId)
    {
        LeavingTo = sceneId;
        UnsubscribeLang();
        SceneExit.Leave(sceneId, Constants.SfxCorrect, _bgmManager, PlaySfx);
    }

    /// <summary>During the tour a new language reloads the menu so the tutor starts again in it.</summary>
    void OnChangeLang(string lang)
    {
        if (tutorController?.IsComplete ?? true) return;
        if (lang.CompareStandard(_langAtStart)) return;
        _settings?.Hide();
        ChangeScene(Constants.SceneMenu);
    }

    void UnsubscribeLang()
    {
        if (!_langSubscribed || LocaleSys is null) return;
        LocaleSys.SelectedLang.Unsubscribe(OnChangeLang);
        _langSubscribed = false;
    }

    public override void OnDestroy() => UnsubscribeLang();
}
