using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;
using Numbo.Platform.Services;

namespace Numbo.Game.State.Progress;

/// <summary>
/// The progress store as an engine system: it loads the child's progress from the data folder when the engine
/// starts, serves it to every scene, and writes it back whenever something changes, when the app is paused
/// and when it closes.
/// </summary>
public partial class ProgressSystem : Component, ISystem, IBuilderDataProvider, IPlayableDataProvider, IPlayPlantDataProvider
{
    /// <summary>Scene data: the coin price of each locked ride.</summary>
    public List<PlayObjectModel> playLockModels = [];

    /// <summary>Scene data: half the number of plays between two chances of the rating prompt.</summary>
    public int playTimeToShowStore = 4;

    /// <summary>Scene data: the character builder's configuration.</summary>
    public BuilderConfig charConfig = new();

    /// <summary>Scene data: the garden's configuration.</summary>
    public PlantConfig plantConfig = new();

    /// <summary>Scene data: the games whose question banks the store reads, by game id.</summary>
    public IReadOnlyList<GameInfo> games = GameList.All;

    /// <summary>Scene data: banks given by the scene instead of read from the game's data, by game id.</summary>
    public Dictionary<string, IQuestionBank> questionBanks = [];

    ProgressStore? _store;
    LearningStore? _learning;
    readonly Dictionary<string, IReadOnlyList<object>> _ladders = [];

    /// <summary>Offers an interstitial advert; true when one started. Set at start when the engine has an advert system.</summary>
    internal Func<bool>? ShowInterstitial { get; set; }

    /// <summary>Offers the rating prompt. Set at start when the engine has a rating system.</summary>
    internal Action? ShowReview { get; set; }

    /// <summary>Raised with the change of the balance after a coin change that asks for it.</summary>
    public event Action<int>? OnCoinsChanged;

    /// <summary>The store behind this system; there from <see cref="InitSystem"/> on.</summary>
    public ProgressStore Store => _store ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

    /// <summary>The child's levels and history of play; there from <see cref="InitSystem"/> on, read at <see cref="StartSystem"/>.</summary>
    public LearningStore Learning => _learning ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

    public int Coins => Store.Coins;
    public int PlayCounter => Store.PlayCounter;
    public TutorProgressModel TutorProgress => Store.TutorProgress;
    public CharacterModel? SelectedCharacter { get => Store.SelectedCharacter; set => Store.SelectedCharacter = value; }
    public List<CharacterModel> UnlockedCharacters => Store.UnlockedCharacters;
    public BuilderConfig CharacterConfig => charConfig;
    public PlantConfig PlantConfig => plantConfig;
    public PlaygroundSaveModel PlayableSaveModel => Store.PlayableSaveModel;
    public string ProgressPath => Store.ProgressPath;
    public string TutorPath => Store.TutorPath;

    public void InitSystem()
    {
        _banksParsing = ParseBanksMeanwhile();
        var log = new PlatformSaveLog(Runtime.Log);
        _store = new ProgressStore(Runtime.Services.DataFolder.Path, CoinCipherConfig.Shipped(log).CreateCipher(log), log)
        {
            PlayLockModels = playLockModels,
            PlayTimeToShowStore = playTimeToShowStore,
            Catalog = new ConfigSaveCatalog(charConfig, plantConfig),
        };
        _store.OnCoinsChanged += delta => OnCoinsChanged?.Invoke(delta);
        _store.Load();
        var clock = Runtime.Services.Clock;
        _learning = new LearningStore(Runtime.Services.DataFolder.Path, () => clock.Now, log);
    }

    public void StartSystem(GameEngine gameEngine)
    {
        if (gameEngine.GetSystem<IInterstitialOffer>(false) is { } adverts) ShowInterstitial = adverts.ShowInterstitial;
        if (gameEngine.GetSystem<IReviewOffer>(false) is { } rating) ShowReview = rating.ShowReview;
        foreach (var (id, bank) in _banksParsing?.GetAwaiter().GetResult() ?? []) questionBanks[id] = bank;
        _banksParsing = null;
        foreach (var game in games) ReadLadder(game);
        Learning.Load(_ladders.ToDictionary(l => l.Key, l => l.Value.Count));
    }

    Task<(string Id, IQuestionBank Bank)[]>? _banksParsing;

    /// <summary>
    /// The games' question banks, read here and parsed on other cores while the saves and the other systems load,
    /// so the first picture comes sooner. A bank the scene gives is left as it is.
    /// </summary>
    Task<(string Id, IQuestionBank Bank)[]> ParseBanksMeanwhile()
    {
        var texts = new List<(GameInfo Game, string? Text)>();
        foreach (var game in games)
            if (!questionBanks.ContainsKey(game.Id) && game.ParseBank is not null && game.BankPath is not null)
                texts.Add((game, Runtime.Resources.Load<TextAsset>(game.BankPath)?.Text));
        var log = Runtime.Log;
        return Task.Run(() =>
        {
            var banks = new (string, IQuestionBank)[texts.Count];
            Parallel.For(0, texts.Count, i => banks[i] = (texts[i].Game.Id, texts[i].Game.ParseBank!(texts[i].Text, texts[i].Game.BankPath!, log)));
            return banks;
        });
    }

    public void UpdateSystem(float dt) => _store?.Tick(dt);

    /// <summary>
    /// The record in force of a game's question bank: the record of the level the child plays it at, or none when
    /// the game has no bank or it is not of type T.
    /// </summary>
    public T? RecordInForce<T>(string gameId) where T : class =>
        _ladders.TryGetValue(gameId, out var ladder) ? ladder[Math.Clamp(Learning.LevelOf(gameId), 1, ladder.Count) - 1] as T : null;

    /// <summary>
    /// Records a game of <paramref name="gameId"/> in the child's history and, when it was played to its end,
    /// moves its level; returns the level before and after. The game's next start plays the new level.
    /// </summary>
    public (int Before, int After) RecordGame(string gameId, int rounds, int right, float seconds, bool finished) =>
        Learning.RecordGame(gameId, rounds, right, seconds, finished);

    void ReadLadder(GameInfo game)
    {
        if (!questionBanks.TryGetValue(game.Id, out var bank))
        {
            if (game.ParseBank is null || game.BankPath is null) return;
            bank = game.ParseBank(Runtime.Resources.Load<TextAsset>(game.BankPath)?.Text, game.BankPath, Runtime.Log);
            questionBanks[game.Id] = bank;
        }
        _ladders[game.Id] = bank.Ladder(Runtime.Log);
    }

    public void ChangeCoins(int deltaCoins) => Store.ChangeCoins(deltaCoins);
    public bool ConsumeCoins(int cost) => Store.ConsumeCoins(cost);

    /// <summary>Takes the coins and records what was bought in one save; false, changing nothing, when they are short.</summary>
    public bool Purchase(int cost, Action applyInMemory) => Store.Purchase(cost, applyInMemory);
    public int GetPlayObjCost(string id) => Store.GetPlayObjCost(id);
    public bool IsPlayObjUnlocked(string id) => Store.IsPlayObjUnlocked(id);
    public bool TryUnlockPlayObj(string id, int? price = null) => Store.TryUnlockPlayObj(id, price);
    public int GetPlantCost(string id) => Store.GetPlantCost(id);
    public bool TrySpeedUpPlant(string bedId, Action<PlantProgressModel> harvestInMemory) => Store.TrySpeedUpPlant(bedId, harvestInMemory);
    public PlantProgressModel GetPlantProgress(string id) => Store.GetPlantProgress(id);
    public void SaveProgress() => Store.SaveProgress();

    /// <summary>Saves within half a second; a quick run of changes shares one write.</summary>
    public void SaveSoon() => Store.SaveSoon();

    /// <summary>Counts a finished play and offers an advert, or now and then the rating prompt.</summary>
    public int IncrementPlayCounter() => Store.IncrementPlayCounter(ShowInterstitial, ShowReview);

    // Whatever the child did last is on disk before the app is minimised or closed.
    public override void OnApplicationPause(bool paused)
    {
        if (paused) _store?.SaveProgress();
    }

    public override void OnApplicationQuit() => _store?.SaveProgress();
}
