using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Children;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;
using Numbo.Platform.Services;

namespace Numbo.Game.State.Progress;

/// <summary>
/// The progress store as an engine system: it loads the child's progress from the data folder when the engine
/// starts, serves it to every scene, and writes it back whenever something changes, when the app is paused
/// and when it closes. With several children on the computer it holds the progress of the one playing, and
/// changing child saves the one and reads the other's files (see <see cref="ChildRoster"/>).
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

    /// <summary>Scene data: the child to start with, by number (the command line's choice); 0 for the first on the list.</summary>
    public int startChild;

    ChildSession? _session;
    readonly Dictionary<string, IReadOnlyList<object>> _ladders = [];
    Dictionary<string, int>? _tops;

    /// <summary>Offers an interstitial advert; true when one started. Set at start when the engine has an advert system.</summary>
    internal Func<bool>? ShowInterstitial { get; set; }

    /// <summary>Offers the rating prompt. Set at start when the engine has a rating system.</summary>
    internal Action? ShowReview { get; set; }

    /// <summary>Raised with the change of the balance after a coin change that asks for it.</summary>
    public event Action<int>? OnCoinsChanged;

    /// <summary>The store behind this system; there from <see cref="InitSystem"/> on.</summary>
    public ProgressStore Store => _session?.Progress ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

    /// <summary>The child's levels and history of play; there from <see cref="InitSystem"/> on, read at <see cref="StartSystem"/>.</summary>
    public LearningStore Learning => _session?.Learning ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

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

    /// <summary>The children who play on this computer; there from <see cref="InitSystem"/> on.</summary>
    public ChildRoster Roster => _session?.Roster ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

    /// <summary>The child whose progress this is.</summary>
    public ChildModel CurrentChild => _session?.Current ?? throw new InvalidOperationException("ProgressSystem is used before InitSystem");

    /// <summary>
    /// False while several children play here and none has said who they are yet in this run: the game then asks
    /// "who is playing?" before the menu.
    /// </summary>
    public bool IsChildChosen { get; private set; }

    /// <summary>Raised when a child has said who they are, after their progress has been read in.</summary>
    public event Action<ChildModel>? OnChildChosen;

    PlatformSaveLog? _log;
    CoinCipher? _cipher;

    public void InitSystem()
    {
        _banksParsing = ParseBanksMeanwhile();
        _log = new PlatformSaveLog(Runtime.Log);
        _cipher = CoinCipherConfig.Shipped(_log).CreateCipher(_log);
        var clock = Runtime.Services.Clock;
        var roster = new ChildRoster(Runtime.Services.DataFolder.Path, _log, () => clock.Now);
        roster.Load();
        var chosen = startChild > 0 ? roster.Find(startChild) : null;
        if (startChild > 0 && chosen is null) Runtime.Log.Warn($"there is no child {startChild} on this computer");
        IsChildChosen = chosen is not null || roster.Children.Count == 1;
        _session = new ChildSession(roster, Open);
        _session.Choose(chosen ?? roster.Children[0]);
    }

    /// <summary>Reads a child's files; their levels once the games' ladders are known (at start, that is a moment later).</summary>
    (ProgressStore, LearningStore) Open(string folder)
    {
        var store = new ProgressStore(folder, _cipher!, _log)
        {
            PlayLockModels = playLockModels,
            PlayTimeToShowStore = playTimeToShowStore,
            Catalog = new ConfigSaveCatalog(charConfig, plantConfig),
        };
        store.OnCoinsChanged += delta => OnCoinsChanged?.Invoke(delta);
        store.Load();
        var clock = Runtime.Services.Clock;
        var learning = new LearningStore(folder, () => clock.Now, _log);
        if (_tops is not null) learning.Load(_tops);
        return (store, learning);
    }

    /// <summary>
    /// The child who plays from now on: the progress so far is saved, and the child's own is read. Choosing the
    /// child already playing reads nothing again.
    /// </summary>
    public void ChooseChild(ChildModel child)
    {
        IsChildChosen = true;
        _session?.Choose(child);
        OnChildChosen?.Invoke(child);
    }

    /// <summary>Removes a child (a grown-up's choice); the child playing hands over to another first. None when it was the last.</summary>
    public string? RemoveChild(ChildModel child) => _session?.Remove(child);

    /// <summary>The levels and play of a child: the playing child's in memory, another's read from their files.</summary>
    public LearningStore LearningOf(ChildModel child)
    {
        if (ReferenceEquals(child, CurrentChild)) return Learning;
        var clock = Runtime.Services.Clock;
        var store = new LearningStore(Roster.FolderOf(child), () => clock.Now, _log);
        store.Load(_tops ?? []);
        return store;
    }

    /// <summary>Starts a child again from nothing (a grown-up's choice), their old files kept aside; returns where they went, or none.</summary>
    public string? ResetChild(ChildModel child) => _session?.Reset(child);

    /// <summary>
    /// The child's first friend, as "who is playing?" shows them; none before they have made one. Another child's
    /// is read from their file and checked in memory only: looking at it changes nothing on disk.
    /// </summary>
    public CharacterModel? FirstFriendOf(ChildModel child)
    {
        if (ReferenceEquals(child, CurrentChild)) return UnlockedCharacters.Count > 0 ? UnlockedCharacters[0] : null;
        var path = Path.Combine(Roster.FolderOf(child), SaveFileNames.Progress);
        var serializer = SaveSerializer.Create();
        var progress = serializer.TryLoad<ProgressModel>(path).Value ?? serializer.TryLoad<ProgressModel>(AtomicFile.BackupPath(path)).Value;
        if (progress is null) return null;
        ProgressRepair.Repair(progress, new ConfigSaveCatalog(charConfig, plantConfig));
        return progress.ch.Count > 0 ? progress.ch[0] : null;
    }

    public void StartSystem(GameEngine gameEngine)
    {
        if (gameEngine.GetSystem<IInterstitialOffer>(false) is { } adverts) ShowInterstitial = adverts.ShowInterstitial;
        if (gameEngine.GetSystem<IReviewOffer>(false) is { } rating) ShowReview = rating.ShowReview;
        if (gameEngine.GetSystem<SettingsSystem>(false) is { } settings) ChildLanguage.Link(this, settings);
        foreach (var (id, bank) in _banksParsing?.GetAwaiter().GetResult() ?? []) questionBanks[id] = bank;
        _banksParsing = null;
        foreach (var game in games) ReadLadder(game);
        _tops = _ladders.ToDictionary(l => l.Key, l => l.Value.Count);
        Learning.Load(_tops);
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

    public void UpdateSystem(float dt) => _session?.Progress?.Tick(dt);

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
        if (paused) _session?.Progress?.SaveProgress();
    }

    public override void OnApplicationQuit() => _session?.Progress?.SaveProgress();
}
