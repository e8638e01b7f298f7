using Numbo.Game.State;
using Numbo.Game.State.Children;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;

// A child process for the crash and permission tests.
//   SaveCrashChild <folder>                     saves the four files over and over until it is killed
//   SaveCrashChild purchases <folder> [halt N]  buys, edits and unlocks over and over; with halt, stops for good at step N
//   SaveCrashChild start <folder>               starts as the game does, saves once, and prints what it found
//   SaveCrashChild children <folder> <seed>     adds, switches between and removes children over and over
switch (args)
{
    case [var folder]:
        return SaveLoop(folder);
    case ["purchases", var folder]:
        return Purchases(folder, halt: -1);
    case ["purchases", var folder, "halt", var step] when int.TryParse(step, out var n):
        return Purchases(folder, n);
    case ["start", var folder]:
        return StartOnce(folder);
    case ["children", var folder, var seed] when int.TryParse(seed, out var s):
        return Family(folder, s);
    default:
        Console.Error.WriteLine("usage: SaveCrashChild [purchases|start] <data folder> [halt N]");
        return 2;
}

static int SaveLoop(string folder)
{
    var store = new ProgressStore(folder, CoinCipherConfig.Shipped().CreateCipher());
    store.Load();
    var settings = new SettingsStore(folder);
    settings.Load();
    var day = new DateTime(2027, 1, 4);
    var learning = new LearningStore(folder, () => day);
    learning.Load(LearningLoop.Tops);

    if (store.UnlockedCharacters.Count == 0)
    {
        // A large progress record, so that each write takes long enough to be interrupted in the middle.
        for (var i = 0; i < 40; i++) store.UnlockedCharacters.Add(Constants.DefaultCharModel());
        for (var i = 0; i < 30; i++) store.GetPlantProgress($"Soil{i + 1}").plantId = "carrot";
        AddFiller(store, 200);
        store.SaveProgress();
    }

    Ready();
    for (var round = 0; ; round++)
    {
        store.TutorProgress.menu.curIdx = round % 3;
        store.UnlockedCharacters[round % store.UnlockedCharacters.Count].parts[0].color = new ColorModel("blue", round % 100 / 100f);
        store.ChangeCoins(1);
        settings.Model.bgmOn = round % 2 == 0;
        settings.Save();
        // A game a day, so the history grows and folds as it would over years of play.
        day = day.AddDays(1);
        learning.RecordGame(LearningLoop.Games[round % LearningLoop.Games.Length], 5, round % 6, 40f, finished: true);
    }
}

// Every purchase the game makes, in a loop, from a large balance. Whatever instant it is killed at, the saved
// balance must equal the budget less the price of everything the file says was bought.
static int Purchases(string folder, int halt)
{
    var store = new ProgressStore(folder, CoinCipherConfig.Shipped().CreateCipher());
    store.Load();
    if (store.Coins == Constants.InitCoins && store.UnlockedCharacters.Count == 0)
    {
        for (var i = 0; i < 30; i++) store.GetPlantProgress($"Soil{i + 1}");
        AddFiller(store, 200);
        store.ChangeCoins(PurchaseScript.Budget - store.Coins);
    }

    var steps = 0;
    void Step()
    {
        if (++steps != halt) return;
        Console.WriteLine("halt");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
    store.Saving += Step;
    store.OnCoinsChanged += _ => Step();

    Ready();
    for (var round = 0; ; round++)
    {
        var character = Constants.DefaultCharModel();
        store.Purchase(PurchaseScript.CharacterFee, () =>
        {
            Step();
            store.UnlockedCharacters.Add(character);
            Step();
        });

        var edited = store.UnlockedCharacters[round % store.UnlockedCharacters.Count];
        edited.parts[0].color = new ColorModel("blue", round % 100 / 100f);
        store.SaveProgress();

        var ride = $"ride{store.UnlockedPlayObjects.Count}";
        store.PlayLockModels.Add(new ProgressSystem.PlayObjectModel(ride, PurchaseScript.RideFee));
        store.TryUnlockPlayObj(ride);

        var bed = $"Soil{round % 30 + 1}";
        store.GetPlantProgress(bed).plantId = "carrot";
        store.TrySpeedUpPlant(bed, record =>
        {
            Step();
            record.plantId = "";
            store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel { id = $"Fruit_{round}_{Guid.NewGuid():N}", facId = PurchaseScript.FruitFactory });
            Step();
        });
    }
}

static int StartOnce(string folder)
{
    var log = new PrintedLog();
    var store = new ProgressStore(folder, CoinCipherConfig.Shipped().CreateCipher(log), log);
    store.Load();
    var settings = new SettingsStore(folder, log);
    settings.Load();
    store.ChangeCoins(1);
    Console.WriteLine($"coins {store.Coins}");
    Console.WriteLine($"characters {string.Join(",", store.UnlockedCharacters.Select(c => c.id))}");
    Console.WriteLine($"language {settings.Model.lang}");
    return 0;
}

// A family on one computer, as the game handles it: the child playing earns a coin and plays a game now and then,
// a grown-up adds a child, another child takes over, a child is removed (the one playing hands over first). Each
// child's first friend is named for the child and this one life of theirs, so the test can tell whose files are where.
static int Family(string folder, int seed)
{
    var random = new Random(seed);
    var day = new DateTime(2027, 1, 4);
    var roster = new ChildRoster(folder, now: () => day);
    roster.Load();
    var session = new ChildSession(roster, childFolder =>
    {
        var store = new ProgressStore(childFolder, CoinCipherConfig.Shipped().CreateCipher());
        store.Load();
        var learning = new LearningStore(childFolder, () => day);
        learning.Load(LearningLoop.Tops);
        return (store, learning);
    });
    void Play(ChildModel child)
    {
        session.Choose(child);
        // A child's first visit: their first friend, named for them.
        var store = session.Progress!;
        if (store.UnlockedCharacters.Count > 0) return;
        var friend = Constants.DefaultCharModel();
        friend.id = $"{FamilyScript.MarkOf(child.n)}{Guid.NewGuid():N}";
        store.UnlockedCharacters.Add(friend);
        AddFiller(store, 100);
        store.SaveProgress();
    }

    Play(roster.Children[random.Next(roster.Children.Count)]);
    Ready();
    for (var round = 0; ; round++)
    {
        session.Progress!.ChangeCoins(1);
        if (round % 3 == 0) session.Learning!.RecordGame(LearningLoop.Games[round % LearningLoop.Games.Length], 5, 4, 30f, finished: true);
        switch (random.Next(6))
        {
            case 0 when !roster.IsFull:
                roster.Add("en");
                break;
            case 1 or 2:
                Play(roster.Children[random.Next(roster.Children.Count)]);
                break;
            case 3 when roster.Children.Count > 3:
                session.Remove(roster.Children[random.Next(roster.Children.Count)]);
                break;
        }
    }
}

static void AddFiller(ProgressStore store, int count)
{
    for (var i = 0; i < count; i++)
        store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
        {
            id = $"Deco_{i}", facId = "deco", pos = new PlayPositionModel { x = i, y = -i },
            kv = [new PlayKeyValueModel { k = "id", v = "carrot" }, new PlayKeyValueModel { k = "spr", v = "plants/carrot_fruit" }],
        });
}

static void Ready()
{
    Console.WriteLine("ready");
    Console.Out.Flush();
}

/// <summary>The games the save loop plays, shared with the test that checks "learning.json".</summary>
public static class LearningLoop
{
    public static readonly string[] Games = ["GameCompare", "GameOrdering", "GameOrdinal"];
    public static readonly Dictionary<string, int> Tops = Games.ToDictionary(g => g, _ => 6);
}

/// <summary>How the family script marks each child's first friend: the child's number, then this life of theirs.</summary>
public static class FamilyScript
{
    public static string MarkOf(int n) => $"child{n}-";
}

/// <summary>The prices of the purchase script, shared with the test that checks its files.</summary>
public static class PurchaseScript
{
    public const int Budget = 1_000_000;
    public const int CharacterFee = 30;
    public const int RideFee = 40;
    public const string FruitFactory = "fruit";

    /// <summary>Step points in one round: two inside the character purchase, a save, a coin notice; and so on.</summary>
    public const int StepsPerRound = 11;
}

sealed class PrintedLog : ISaveLog
{
    public void Info(string message) { }
    public void Warn(string message) => Console.WriteLine("warn " + message);
}
