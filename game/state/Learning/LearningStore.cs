using Numbo.Game.State.Serialization;

namespace Numbo.Game.State.Learning;

/// <summary>
/// The child's levels and history of play, in "learning.json" beside the other save files: read once at start,
/// written after every game, atomically and with a backup like the others. A damaged file gives what can still be
/// read of it (the levels of the games it still names), with one warning, and the game goes on.
/// </summary>
public sealed class LearningStore
{
    readonly JsonDataSerializer _serializer;
    readonly ISaveLog _log;
    readonly Func<DateTime> _now;
    IReadOnlyDictionary<string, int> _tops = new Dictionary<string, int>();

    public LearningStore(string folder, Func<DateTime> now, ISaveLog? log = null, JsonDataSerializer? serializer = null)
    {
        _log = log ?? NullSaveLog.Instance;
        _now = now;
        _serializer = serializer ?? SaveSerializer.Create(_log);
        SavePath = Path.Combine(folder, SaveFileNames.Learning);
    }

    public string SavePath { get; }

    public LearningModel Model { get; private set; } = new();

    /// <summary>
    /// Reads the file (no file is a child who has not played yet). <paramref name="tops"/> gives each game's top
    /// level; everything the reading and the checks found is said in one warning.
    /// </summary>
    public void Load(IReadOnlyDictionary<string, int> tops)
    {
        _tops = tops;
        var found = new CollectingLog(_log);
        var loaded = SaveFileRecovery.Load<LearningModel>(_serializer, SavePath, found);
        Model = loaded.Value ?? new LearningModel();
        var fixes = LearningRepair.Repair(Model, tops);
        if (fixes.Count > 0) found.Warn($"{SavePath} repaired: {string.Join("; ", fixes)}");
        if (found.Warnings.Count > 0)
            _log.Warn(string.Join(" ", found.Warnings) + (loaded.Value is null ? "; every game starts at level 1" : "; each game starts at the level read"));
        if (loaded.NeedsRewrite || fixes.Count > 0) Save();
    }

    /// <summary>The level the child plays the game at, from 1 to the game's top.</summary>
    public int LevelOf(string gameId) => Math.Clamp(Find(gameId)?.level ?? 1, 1, TopOf(gameId));

    public int TopOf(string gameId) => _tops.TryGetValue(gameId, out var top) ? Math.Max(top, 1) : 1;

    /// <summary>
    /// Records a game: what was played goes into today's totals, and a game played to its end moves the level by
    /// <see cref="LevelRule"/>. The file is written at once. Returns the level before and after.
    /// </summary>
    public (int Before, int After) RecordGame(string gameId, int rounds, int right, float seconds, bool finished)
    {
        var game = Find(gameId) ?? Add(gameId);
        var before = LevelOf(gameId);
        rounds = Math.Max(rounds, 0);
        right = Math.Clamp(right, 0, rounds);
        PlayHistory.Add(game, _now(), new PlayTotalsModel
        {
            games = finished ? 1 : 0,
            rounds = rounds,
            right = right,
            seconds = (int)Math.Clamp(MathF.Round(seconds), 0, int.MaxValue),
            level = before,
        });
        // A level a grown-up keeps fixed stays, and no game waits to move it once it is let go again.
        if (finished && game.fixedLevel) game.last = new();
        else if (finished) (game.level, game.last) = LevelRule.After(before, TopOf(gameId), game.last, new GameResultModel(rounds, right));
        Save();
        return (before, game.level);
    }

    /// <summary>The daily limit in minutes (0: none); a value that is not one of the choices takes the nearest. Written at once.</summary>
    public int DailyLimit
    {
        get => Model.dailyLimit;
        set
        {
            Model.dailyLimit = DailyPlay.Nearest(value);
            Save();
        }
    }

    /// <summary>Today's play so far, in seconds.</summary>
    public double PlayedToday
    {
        get
        {
            DailyPlay.Roll(Model.playTime, Today());
            return Model.playTime.seconds;
        }
    }

    /// <summary>Counts <paramref name="seconds"/> more of today's play (not written: <see cref="Save"/> does).</summary>
    public void AddPlayTime(double seconds) => DailyPlay.Add(Model.playTime, Today(), seconds);

    public bool IsLimitReached => DailyPlay.IsReached(Model, Today());

    DateTime _todayDate = DateTime.MinValue;
    string _today = "";

    /// <summary>Today as "yyyy-MM-dd", written out again only when the date changes: the play time asks every frame.</summary>
    string Today()
    {
        var date = _now().Date;
        if (date != _todayDate) (_todayDate, _today) = (date, PlayHistory.Format(date));
        return _today;
    }

    /// <summary>A grown-up lets the child play on today; tomorrow the limit holds again. Written at once.</summary>
    public void ReleaseToday()
    {
        DailyPlay.Roll(Model.playTime, Today());
        Model.playTime.released = true;
        Save();
    }

    /// <summary>Whether a grown-up keeps the game's level where it is.</summary>
    public bool IsFixed(string gameId) => Find(gameId)?.fixedLevel ?? false;

    /// <summary>Keeps the game's level fixed, or lets it move again; written at once.</summary>
    public void SetFixed(string gameId, bool isFixed)
    {
        var game = Find(gameId) ?? Add(gameId);
        game.fixedLevel = isFixed;
        game.last = new();
        Save();
    }

    public void Save() => _serializer.TrySave(Model, SavePath);

    GameLearningModel? Find(string gameId) => Model.games.Find(g => g.id == gameId);

    GameLearningModel Add(string gameId)
    {
        var game = new GameLearningModel { id = gameId };
        Model.games.Add(game);
        return game;
    }

    /// <summary>Keeps the reading's warnings to say them as one; passes the rest on.</summary>
    sealed class CollectingLog(ISaveLog inner) : ISaveLog
    {
        public List<string> Warnings { get; } = [];
        public void Info(string message) => inner.Info(message);
        public void Warn(string message) => Warnings.Add(message);
    }
}
