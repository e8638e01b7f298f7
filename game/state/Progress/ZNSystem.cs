using Platform;
using Vexo.Core;
using Zaru.CharacterBuilding;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// The progress store as an engine system: it loads the child's progress from the data folder when the engine
/// starts, serves it to every scene, and writes it back whenever something changes, when the app is paused
/// and when it closes.
/// </summary>
public partial class ZNSystem : Component, ISystem, IChBuilderDataProvider, IPlayableDataProvider, IPlayPlantDataProvider
{
    /// <summary>Scene data: the coin price of each locked ride.</summary>
    public List<PlayObjectModel> playLockModels = [];

    /// <summary>Scene data: half the number of plays between two chances of the rating prompt.</summary>
    public int playTimeToShowStore = 4;

    /// <summary>Scene data: the character builder's configuration.</summary>
    public ZChBuilderConfig charConfig = new();

    /// <summary>Scene data: the garden's configuration.</summary>
    public ZPlayPlantConfig plantConfig = new();

    ProgressStore? _store;

    /// <summary>Offers an interstitial advert; true when one started. Set at start when the game has an advert system.</summary>
    internal Func<bool>? ShowInterstitial { get; set; }

    /// <summary>Offers the rating prompt. Set at start when the game has a rating system.</summary>
    internal Action? ShowReview { get; set; }

    /// <summary>Raised with the change of the balance after a coin change that asks for it.</summary>
    public event Action<int>? OnCoinsChanged;

    /// <summary>The store behind this system; there from <see cref="InitSystem"/> on.</summary>
    public ProgressStore Store => _store ?? throw new InvalidOperationException("ZNSystem is used before InitSystem");

    public int Coins => Store.Coins;
    public int PlayCounter => Store.PlayCounter;
    public TutorProgressModel TutorProgress => Store.TutorProgress;
    public CharacterModel? SelectedCharacter { get => Store.SelectedCharacter; set => Store.SelectedCharacter = value; }
    public List<CharacterModel> UnlockedCharacters => Store.UnlockedCharacters;
    public ZChBuilderConfig CharacterConfig => charConfig;
    public ZPlayPlantConfig PlantConfig => plantConfig;
    public ZPlaySaveModel PlayableSaveModel => Store.PlayableSaveModel;
    public string ProgressPath => Store.ProgressPath;
    public string TutorPath => Store.TutorPath;

    public void InitSystem()
    {
        var log = new PlatformSaveLog(Runtime.Log);
        _store = new ProgressStore(Runtime.Services.DataFolder.Path, CoinCipherConfig.Shipped(log).CreateCipher(log), log)
        {
            PlayLockModels = playLockModels,
            PlayTimeToShowStore = playTimeToShowStore,
            Catalog = new ConfigSaveCatalog(charConfig, plantConfig),
        };
        _store.OnCoinsChanged += delta => OnCoinsChanged?.Invoke(delta);
        _store.Load();
    }

    public void StartSystem(VEngine gameEngine)
    {
        LookUpServiceSystems(gameEngine);
        StartQuestionCursors();
    }

    public void UpdateSystem(float dt) { }

    /// <summary>
    /// Hook for the advert and rating code: set <see cref="ShowInterstitial"/> and <see cref="ShowReview"/> from the
    /// systems the engine has. Left unset, plays are counted and nothing is shown.
    /// </summary>
    partial void LookUpServiceSystems(VEngine gameEngine);

    /// <summary>Hook for the minigames: point each game's current question at the first record of its bank.</summary>
    partial void StartQuestionCursors();

    public void ChangeCoins(int deltaCoins, bool notify) => Store.ChangeCoins(deltaCoins, notify);
    public bool ConsumeCoins(int cost) => Store.ConsumeCoins(cost);

    /// <summary>Takes the coins and records what was bought in one save; false, changing nothing, when they are short.</summary>
    public bool Purchase(int cost, Action applyInMemory) => Store.Purchase(cost, applyInMemory);
    public int GetPlayObjCost(string id) => Store.GetPlayObjCost(id);
    public bool IsPlayObjUnlocked(string id) => Store.IsPlayObjUnlocked(id);
    public bool TryUnlockPlayObj(string id) => Store.TryUnlockPlayObj(id);
    public int GetPlantCost(string id) => Store.GetPlantCost(id);
    public bool TrySpeedUpPlant(string bedId, Action<ZPlayPlantProgressModel> harvestInMemory) => Store.TrySpeedUpPlant(bedId, harvestInMemory);
    public ZPlayPlantProgressModel GetPlantProgress(string id) => Store.GetPlantProgress(id);
    public void SaveProgress() => Store.SaveProgress();

    /// <summary>Counts a finished play and offers an advert, or now and then the rating prompt.</summary>
    public int IncrementPlayCounter() => Store.IncrementPlayCounter(ShowInterstitial, ShowReview);

    // Whatever the child did last is on disk before the app is minimised or closed.
    public override void OnApplicationPause(bool paused)
    {
        if (paused) _store?.SaveProgress();
    }

    public override void OnApplicationQuit() => _store?.SaveProgress();
}
