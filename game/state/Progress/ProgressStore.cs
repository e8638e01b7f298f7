using System.Diagnostics;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;

namespace Numbo.Game.State.Progress;

/// <summary>
/// The child's progress for the whole run: coins, built characters, unlocked rides, plant beds, the playground's
/// layout and the tutorial. It reads "zn.json" and "tutor.json" once at start and writes both whenever something
/// the child earned or made changes, so leaving the game at any moment keeps it.
/// </summary>
public sealed class ProgressStore
{
    /// <summary>Coins it costs to finish any growing plant at once.</summary>
    public const int PlantSpeedUpCost = 20;

    /// <summary>The rating prompt may come only at plays that are also a multiple of this.</summary>
    const int ReviewPlayMultiple = 5;

    readonly JsonDataSerializer _serializer;
    readonly CoinCipher _encryptor;
    readonly ISaveLog _log;
    ProgressSystem.ProgressModel _progressModel = NewProgress("");
    int _coins;
    bool _warnedCoinsNotWritten;

    public ProgressStore(string folder, CoinCipher encryptor, ISaveLog? log = null, JsonDataSerializer? serializer = null)
    {
        _log = log ?? NullSaveLog.Instance;
        _encryptor = encryptor;
        _serializer = serializer ?? SaveSerializer.Create(_log);
        ProgressPath = Path.Combine(folder, SaveFileNames.Progress);
        TutorPath = Path.Combine(folder, SaveFileNames.Tutor);
    }

    /// <summary>Raised with the change of the balance after a coin change that asks for it.</summary>
    public event Action<int>? OnCoinsChanged;

    /// <summary>
    /// Raised just before each write, so that a screen holding state of its own (the open playground's object
    /// positions) can put it into the record and have it written in the same save.
    /// </summary>
    public event Action? Saving;

    public string ProgressPath { get; }
    public string TutorPath { get; }

    /// <summary>Unlock prices of the playground's rides.</summary>
    public List<ProgressSystem.PlayObjectModel> PlayLockModels { get; set; } = [];

    /// <summary>Half the number of plays between two chances of the rating prompt.</summary>
    public int PlayTimeToShowStore { get; set; } = 4;

    /// <summary>What exists in the game, to check ids read from the files; none checks only that ids are path-safe.</summary>
    public ISaveCatalog? Catalog { get; set; }

    public int Coins => _coins;

    /// <summary>Plays finished in this run; not saved.</summary>
    public int PlayCounter { get; private set; }

    public CharacterModel? SelectedCharacter { get; set; }
    public TutorProgressModel TutorProgress { get; private set; } = new();

    /// <summary>The owned characters; callers add to it and then call <see cref="SaveProgress"/>.</summary>
    public List<CharacterModel> UnlockedCharacters => _progressModel.ch;

    public PlaygroundSaveModel PlayableSaveModel => _progressModel.play;
    public IReadOnlyList<string> UnlockedPlayObjects => _progressModel.unlPlayObjs;
    public IReadOnlyList<PlantProgressModel> PlantProgress => _progressModel.plantProgress;

    /// <summary>The record as it is written to "zn.json".</summary>
    public ProgressSystem.ProgressModel ProgressModel => _progressModel;

    /// <summary>True when this start found no progress file and began a new game.</summary>
    public bool IsFirstRun { get; private set; }

    /// <summary>Reads both files, recovering what can be recovered, and starts a new game only when nothing is left.</summary>
    public void Load()
    {
        var progress = SaveFileRecovery.Load<ProgressSystem.ProgressModel>(_serializer, ProgressPath, _log);
        var tutor = SaveFileRecovery.Load<TutorProgressModel>(_serializer, TutorPath, _log);
        var rewrite = progress.NeedsRewrite || tutor.NeedsRewrite;
        PlayCounter = 0;

        if (progress.Value == null)
        {
            // No progress means a new game, and a new game starts the guided tour again with it.
            IsFirstRun = progress.Status == LoadStatus.Missing;
            _progressModel = NewProgress(_encryptor.Encrypt(Constants.InitCoins));
            _coins = Constants.InitCoins;
            TutorProgress = new TutorProgressModel();
            rewrite = true;
        }
        else
        {
            IsFirstRun = false;
            _progressModel = progress.Value;
            TutorProgress = tutor.Value ?? new TutorProgressModel();
            rewrite |= tutor.Value == null;
            rewrite |= LogFixes(ProgressPath, progress.FromBackup, ProgressRepair.Repair(_progressModel, Catalog));
            rewrite |= LogFixes(TutorPath, tutor.FromBackup, ProgressRepair.Repair(TutorProgress));
            rewrite |= ReadCoins(progress.FromBackup);
        }

        SelectedCharacter = _progressModel.ch.Count > 0 ? _progressModel.ch[0] : null;
        if (rewrite) SaveProgress();
    }

    /// <summary>Adds to the balance (never below 0, never past the largest number), saves, then tells the listeners.</summary>
    public void ChangeCoins(int deltaCoins)
    {
        var before = _coins;
        SetBalance((long)_coins + deltaCoins);
        SaveProgress();
        OnCoinsChanged?.Invoke(_coins - before);
    }

    /// <summary>Spends the coins if the child has them; otherwise changes nothing.</summary>
    public bool ConsumeCoins(int cost) => Purchase(cost, () => { });

    /// <summary>
    /// Buys something: when the child has <paramref name="cost"/> coins, the coins are taken and
    /// <paramref name="applyInMemory"/> records what was bought, both in memory, and then one save writes them
    /// together, so the game can stop at any instant and keep either both or neither. The coin listeners hear of
    /// it after the save. False, with nothing spent or changed, when the coins are short.
    /// </summary>
    public bool Purchase(int cost, Action applyInMemory)
    {
        if (_coins < cost) return false;
        var before = _coins;
        var beforeText = _progressModel.c;
        SetBalance((long)_coins - cost);
        try
        {
            applyInMemory();
        }
        catch
        {
            // Nothing was bought: the coins stay the child's.
            _coins = before;
            _progressModel.c = beforeText;
            throw;
        }
        SaveProgress();
        OnCoinsChanged?.Invoke(_coins - before);
        return true;
    }

    public int GetPlayObjCost(string id)
    {
        foreach (var model in PlayLockModels)
            if (model != null && SaveIds.Same(model.id, id)) return model.unlockFee;
        return 0;
    }

    public bool IsPlayObjUnlocked(string id) => _progressModel.unlPlayObjs.Exists(u => SaveIds.Same(u, id));

    /// <summary>
    /// Pays the ride's price (or <paramref name="price"/>, a lower one the ride is offered at) and unlocks it in one
    /// save; false (nothing spent) when the coins are short.
    /// </summary>
    public bool TryUnlockPlayObj(string id, int? price = null) => Purchase(Math.Max(0, price ?? GetPlayObjCost(id)), () =>
    {
        if (!IsPlayObjUnlocked(id)) _progressModel.unlPlayObjs.Add(id);
    });

    public int GetPlantCost(string id) => PlantSpeedUpCost;

    /// <summary>
    /// Pays for finishing a growing plant at once: <paramref name="harvestInMemory"/> gets the bed's record to
    /// empty (and may add the fruit to the playground), and the payment and the harvest are saved together.
    /// False, with nothing spent or changed, when the coins are short.
    /// </summary>
    public bool TrySpeedUpPlant(string bedId, Action<PlantProgressModel> harvestInMemory) =>
        Purchase(GetPlantCost(bedId), () => harvestInMemory(FindOrAddPlantRecord(bedId)));

    /// <summary>The bed's growth record; a bed seen for the first time gets an empty one, saved at once.</summary>
    public PlantProgressModel GetPlantProgress(string id)
    {
        var count = _progressModel.plantProgress.Count;
        var record = FindOrAddPlantRecord(id);
        if (_progressModel.plantProgress.Count != count) SaveProgress();
        return record;
    }

    PlantProgressModel FindOrAddPlantRecord(string id)
    {
        foreach (var record in _progressModel.plantProgress)
            if (SaveIds.Same(record.id, id)) return record;
        var created = new PlantProgressModel { id = id ?? "" };
        _progressModel.plantProgress.Add(created);
        return created;
    }

    /// <summary>
    /// How long a change waits for its save at most, by the game's clock or the wall's, whichever runs ahead: the
    /// changes of a quick run of drags and drops share one write, and none waits long enough to be lost.
    /// </summary>
    public const float SaveSoonDelay = 0.5f;

    float? _saveSoonWaited;
    long _saveSoonSince;

    /// <summary>True while a change waits for its save.</summary>
    public bool IsSavePending => _saveSoonWaited is not null;

    /// <summary>
    /// Asks for a save within <see cref="SaveSoonDelay"/>, for changes that may come many a second (a fruit moved,
    /// a seed planted): <see cref="Tick"/> writes them; any save before then takes them along.
    /// </summary>
    public void SaveSoon()
    {
        if (_saveSoonWaited is not null) return;
        _saveSoonWaited = 0f;
        _saveSoonSince = Stopwatch.GetTimestamp();
    }

    /// <summary>Once a frame: writes a change asked for by <see cref="SaveSoon"/> once it has waited long enough.</summary>
    public void Tick(float dt)
    {
        if (_saveSoonWaited is not { } waited) return;
        _saveSoonWaited = waited + dt;
        if (_saveSoonWaited >= SaveSoonDelay || Stopwatch.GetElapsedTime(_saveSoonSince).TotalSeconds >= SaveSoonDelay) SaveProgress();
    }

    /// <summary>Writes "tutor.json" then "zn.json", each only if its content changed.</summary>
    public void SaveProgress()
    {
        _saveSoonWaited = null;
        Saving?.Invoke();
        _serializer.TrySave(TutorProgress, TutorPath);
        _serializer.TrySave(_progressModel, ProgressPath);
    }

    /// <summary>
    /// Counts a finished play. An interstitial advert is offered every time; when none shows, the rating prompt
    /// is offered at plays that are multiples of both 2 x <see cref="PlayTimeToShowStore"/> and 5.
    /// </summary>
    public int IncrementPlayCounter(Func<bool>? showInterstitial, Action? showReview)
    {
        PlayCounter++;
        var period = 2 * PlayTimeToShowStore;
        if (showInterstitial?.Invoke() == true) return PlayCounter;
        if (period > 0 && PlayCounter % period == 0 && PlayCounter % ReviewPlayMultiple == 0) showReview?.Invoke();
        return PlayCounter;
    }

    /// <summary>Sets the balance, clamped to 0 and the largest number, and the encrypted text that is saved with it.</summary>
    void SetBalance(long coins)
    {
        _coins = (int)Math.Clamp(coins, 0, int.MaxValue);
        if (_encryptor.IsUsable) _progressModel.c = _encryptor.Encrypt(_coins);
        else if (!_warnedCoinsNotWritten)
        {
            // Writing the balance under a broken key would make it unreadable next time; keep the old value on disk.
            _warnedCoinsNotWritten = true;
            _log.Warn("the coin cipher configuration is unusable: the balance changes in memory only");
        }
    }

    /// <summary>
    /// The saved balance. One that cannot be read is replaced in the record by the balance the game goes on
    /// with, so the file is kept aside and the child warned about it once, not on every start; true then.
    /// </summary>
    bool ReadCoins(bool recordFromBackup)
    {
        if (_encryptor.TryDecryptInt(_progressModel.c, out var coins))
        {
            // A balance below zero never comes from the game; it counts as 0.
            SetBalance(coins);
            return coins < 0;
        }
        if (!_encryptor.IsUsable)
        {
            _log.Warn("the coin cipher configuration is unusable: the saved balance cannot be read and is left as it is");
            _coins = 0;
            return false;
        }

        // The balance was edited, cut, or written under another key. Keep the file as it is beside the save, then
        // fall back to the balance of the previous save when that one still reads.
        var kept = SaveFileRecovery.KeepBeforeRepair(_serializer, ProgressPath, recordFromBackup);
        var previous = recordFromBackup ? null : _serializer.TryLoad<ProgressSystem.ProgressModel>(AtomicFile.BackupPath(ProgressPath)).Value;
        if (previous != null && _encryptor.TryDecryptInt(previous.c, out var previousCoins))
        {
            _log.Warn($"the saved coins could not be read; the balance of the previous save is used; the file is kept as {kept}");
            SetBalance(previousCoins);
        }
        else
        {
            _log.Warn($"the saved coins could not be read; the balance starts at 0; the file is kept as {kept}");
            SetBalance(0);
        }
        return true;
    }

    bool LogFixes(string path, bool fromBackup, List<string> fixes)
    {
        if (fixes.Count == 0) return false;
        var kept = SaveFileRecovery.KeepBeforeRepair(_serializer, path, fromBackup);
        _log.Warn($"{path} repaired: {string.Join("; ", fixes)}; the original is kept as {kept}");
        return true;
    }

    static ProgressSystem.ProgressModel NewProgress(string encryptedCoins) => new() { c = encryptedCoins };
}
