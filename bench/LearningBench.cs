using BenchmarkDotNet.Attributes;
using Numbo.Game.Minigames;
using Numbo.Game.State.Learning;

namespace Numbo.Bench;

/// <summary>
/// Writing "learning.json" after a game (today's totals, the level rule, the folding of old days, the atomic
/// write with its flush), for a child who started today and for one who played every game every day for three
/// years; and reading that file at start.
/// </summary>
[MemoryDiagnoser]
public class LearningBench
{
    static readonly string[] Games = [.. GameList.All.Where(g => g.BankPath is not null).Select(g => g.Id)];
    static readonly Dictionary<string, int> Tops = Games.ToDictionary(g => g, _ => 6);

    [Params("one day", "three years")]
    public string History { get; set; } = "";

    string _folder = "";
    LearningStore _store = null!;
    DateTime _today;
    int _game;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "numbo-bench-learning-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var start = new DateTime(2027, 1, 4);
        var days = History == "one day" ? 1 : 3 * 365;
        var day = start;
        var store = new LearningStore(_folder, () => day);
        store.Load(Tops);
        for (var d = 0; d < days; d++)
        {
            day = start.AddDays(d);
            foreach (var game in Games) store.RecordGame(game, 5, 3 + d % 3, 50f, finished: true);
        }
        _today = day;
        _store = new LearningStore(_folder, () => _today);
        _store.Load(Tops);
        Console.WriteLine($"// {History}: learning.json {new FileInfo(_store.SavePath).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>One game recorded: what the shared round flow does after the last round.</summary>
    [Benchmark]
    public int RecordGame() => _store.RecordGame(Games[_game++ % Games.Length], 5, 4, 47f, finished: true).After;

    /// <summary>The file read and checked at start.</summary>
    [Benchmark]
    public int Load()
    {
        var store = new LearningStore(_folder, () => _today);
        store.Load(Tops);
        return store.LevelOf(Games[0]);
    }
}
