using Vexo.Serialization;
using Zaru.CharacterBuilding;
using Zaru.Playable;

namespace Zaru.Numbo;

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
    readonly ZNStringEncryption _encryptor;
    readonly ISaveLog _log;
    ZNSystem.ProgressModel _progressModel = NewProgress("");
    int _coins;
    bool _warnedCoinsNotWritten;

    public ProgressStore(string folder, ZNStringEncryption encryptor, ISaveLog? log = null, JsonDataSerializer? serializer = null)
    {
        _log = log ?? NullSaveLog.Instance;
        _encryptor = encryptor;
        _serializer = serializer ?? ZNSaveSerializer.Create(_log);
        ProgressPath = Path.Combine(folder, SaveFileNames.Progress);
        TutorPath = Path.Combine(folder, SaveFileNames.Tutor);
    }

    /// <summary>Raised with the change of the balance after a coin change that asks for it.</summary>
    public event Action<int>? OnCoinsChanged;

    public string ProgressPath { get; }
    public string TutorPath { get; }

    /// <summary>Unlock prices of the playground's rides.</summary>
    public List<ZNSystem.PlayObjectModel> PlayLockModels { get; set; } = [];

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

    public ZPlaySaveModel PlayableSaveModel => _progressModel.play;
    public IReadOnlyList<string> UnlockedPlayObjects => _progressModel.unlPlayObjs;
    public IReadOnlyList<ZPlayPlantProgressModel> PlantProgress => _progressModel.plantProgress;

    /// <summary>The record as it is written to "zn.json".</summary>
    public ZNSystem.ProgressModel ProgressModel => _progressModel;

    /// <summary>True when this start found no progress file and began a new game.</summary>
    public bool IsFirstRun { get; private set; }

    /// <summary>Reads both files, recovering what can be recovered, and starts a new game only when nothing is left.</summary>
    public void Load()
    {
        var progress = SaveFileRecovery.Load<ZNSystem.ProgressModel>(_serializer, ProgressPath, _log);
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
            rewrite |= LogFixes(ProgressPath, ProgressRepair.Repair(_progressModel, Catalog));
            rewrite |= LogFixes(TutorPath, ProgressRepair.Repair(TutorProgress));
            _coins = ReadCoins(progress.FromBackup);
        }

        SelectedCharacter = _progressModel.ch.Count > 0 ? _progressModel.ch[0] : null;
        if (rewrite) SaveProgress();
    }

    /// <summary>Adds to the balance (never below 0, never past the largest number), saves, then tells the listeners.</summary>
    public void ChangeCoins(int deltaCoins, bool notify)
    {
        var before = _coins;
        _coins = (int)Math.Clamp((long)_coins + deltaCoins, 0, int.MaxValue);
        if (_encryptor.IsUsable) _progressModel.c = _encryptor.Encrypt(_coins);
        else if (!_warnedCoinsNotWritten)
        {
            // Writing the balance under a broken key would make it unreadable next time; keep the old value on disk.
            _warnedCoinsNotWritten = true;
            _log.Warn("the coin cipher configuration is unusable: the balance changes in memory only");
        }
        SaveProgress();
        if (notify) OnCoinsChanged?.Invoke(_coins - before);
    }

    /// <summary>Spends the coins if the child has them; otherwise changes nothing.</summary>
    public bool ConsumeCoins(int cost)
    {
        if (_coins < cost) return false;
        ChangeCoins(-cost, true);
        return true;
    }

    public int GetPlayObjCost(string id)
    {
        foreach (var model in PlayLockModels)
            if (model != null && SaveIds.Same(model.id, id)) return model.unlockFee;
        return 0;
    }

    public bool IsPlayObjUnlocked(string id) => _progressModel.unlPlayObjs.Exists(u => SaveIds.Same(u, id));

    /// <summary>Pays the ride's price and unlocks it; false (nothing spent) when the coins are short.</summary>
    public bool TryUnlockPlayObj(string id)
    {
        var cost = GetPlayObjCost(id);
        if (_coins < cost) return false;
        // Listed first, so the one save that writes the new balance writes the unlock with it.
        if (!IsPlayObjUnlocked(id)) _progressModel.unlPlayObjs.Add(id);
        ChangeCoins(-cost, true);
        return true;
    }

    public int GetPlantCost(string id) => PlantSpeedUpCost;

    /// <summary>The bed's growth record; a bed seen for the first time gets an empty one, saved at once.</summary>
    public ZPlayPlantProgressModel GetPlantProgress(string id)
    {
        foreach (var record in _progressModel.plantProgress)
            if (SaveIds.Same(record.id, id)) return record;
        var created = new ZPlayPlantProgressModel { id = id ?? "" };
        _progressModel.plantProgress.Add(created);
        SaveProgress();
        return created;
    }

    /// <summary>Writes "tutor.json" then "zn.json", each only if its content changed.</summary>
    public void SaveProgress()
    {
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

    int ReadCoins(bool recordFromBackup)
    {
        if (_encryptor.TryDecryptInt(_progressModel.c, out var coins)) return Math.Max(0, coins);
        if (!_encryptor.IsUsable)
        {
            _log.Warn("the coin cipher configuration is unusable: the saved balance cannot be read and is left as it is");
            return 0;
        }

        // The balance was edited, cut, or written under another key. Keep the file as it is beside the save, then
        // fall back to the balance of the previous save when that one still reads.
        var source = recordFromBackup ? AtomicFile.BackupPath(ProgressPath) : ProgressPath;
        var kept = AtomicFile.CopyAside(source);
        if (!recordFromBackup)
        {
            var previous = _serializer.TryLoad<ZNSystem.ProgressModel>(AtomicFile.BackupPath(ProgressPath)).Value;
            if (previous != null && _encryptor.TryDecryptInt(previous.c, out var previousCoins))
            {
                _log.Warn($"the saved coins could not be read; the balance of the previous save is used; the file is kept as {kept}");
                _progressModel.c = previous.c;
                return Math.Max(0, previousCoins);
            }
        }
        _log.Warn($"the saved coins could not be read; the balance starts at 0; the file is kept as {kept}");
        return 0;
    }

    bool LogFixes(string path, List<string> fixes)
    {
        if (fixes.Count == 0) return false;
        _log.Warn($"{path} repaired: {string.Join("; ", fixes)}");
        return true;
    }

    static ZNSystem.ProgressModel NewProgress(string encryptedCoins) => new() { c = encryptedCoins };
}
