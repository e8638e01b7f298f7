/*
 * Runs the same checks over every entry of Playbooks, so no test here knows a particular game's
 * pieces. Theory rows carry only a game's id; Playbook turns it back into the playbook, whose
 * Start readies the save folder and returns a GameDriver, and whose AnswerRound plays the rounds.
 * Results are read from the driver: the controller's score, the ending screens, the coins on disk
 * and the play counter. The bank tests work on the shipped JSON, calling the descriptor's
 * ParseBank directly or starting a game over an altered text.
 */
using System.Text.Json.Nodes;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Arithmetic;
using Numbo.Game.Tests.Blocks;
using Numbo.Game.Tests.Carry;
using Numbo.Game.Tests.Compare;
using Numbo.Game.Tests.Ordering;
using Numbo.Game.Tests.Ordinal;
using Numbo.Game.Tests.StarTap;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Minigames;

/// <summary>
/// What every game shares, played through each game of the list as a child plays it: its shipped bank is sound and a
/// broken record is refused by name; every round right brings the wheel, whose prize is written once, and going home
/// counts a play as the game's descriptor says; a round answered wrong ends on the star screen; every piece a child can
/// tap is on screen and a finger wide whatever the window's shape. A game added to the list gets these by one line here.
/// </summary>
public sealed class SharedGameTests : IDisposable
{
    /// <summary>One line a game, the app's games in menu order, then the test game of the round flow.</summary>
    public static readonly IReadOnlyList<GamePlaybook> Playbooks =
    [
        new BlocksPlaybook(),
        new OrderingPlaybook(),
        new ComparePlaybook(),
        new OrdinalPlaybook(),
        new ArithPlaybook(),
        new CarryPlaybook(),
        new StarTapPlaybook(),
    ];

    /// <summary>The app's list of games with the test games added.</summary>
    public static IReadOnlyList<GameInfo> Games => [.. GameList.All, .. Playbooks.Select(p => p.Info).Where(i => !GameList.All.Contains(i))];

    /// <summary>
    /// Rows hold ids rather than playbooks, so a failing case is listed under its game's name.
    /// </summary>
    public static TheoryData<string> AllGames => [.. Playbooks.Select(p => p.Info.Id)];
    public static TheoryData<string> GamesThatEnd => [.. Playbooks.Where(p => p.Ends).Select(p => p.Info.Id)];
    /// <summary>
    /// Ends is needed as well as CanMiss, because the star screen appears only when a game
    /// finishes.
    /// </summary>
    public static TheoryData<string> GamesThatCanBeMissed => [.. Playbooks.Where(p => p.Ends && p.CanMiss).Select(p => p.Info.Id)];
    public static TheoryData<string> GamesWithABank => [.. Playbooks.Where(p => p.Info.BankPath is not null).Select(p => p.Info.Id)];

    public static TheoryData<string, int, int> GamesAndWindows
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            // Seven playbooks by five windows give 35 cases; a new playbook adds five.
            foreach (var p in Playbooks)
                foreach (var (w, h) in new[] { (1280, 720), (1136, 640), (1024, 768), (900, 900), (2560, 1080) })
                    data.Add(p.Info.Id, w, h);
            return data;
        }
    }

    /// <summary>
    /// Single throws on an unknown id and also when two playbooks share one, so ids must stay
    /// unique.
    /// </summary>
    static GamePlaybook Playbook(string id) => Playbooks.Single(p => p.Info.Id == id);

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [MemberData(nameof(GamesThatEnd))]
    public void Every_round_right_opens_the_wheel_whose_prize_is_written_once_and_going_home_counts_a_play_as_the_game_says(string id)
    {
        var book = Playbook(id);
        var play = book.Start(_dir.Path);
        var before = play.CoinsOnDisk;
        // Read before play begins. AnswerRound waits for its own round, so the loop needs no
        // stepping between calls.
        var rounds = play.Controller.MaxRound;
        for (var round = 0; round < rounds; round++) book.AnswerRound(play, right: true);

        Assert.True(play.Controller.IsGameOver.Value);
        Assert.Equal(rounds, play.Controller.RightRounds);
        // All rounds right must not bring up the star screen, which Ending.Ending holds.
        Assert.Null(play.Ending.Ending);
        play.WaitForWheel();
        // Winning alone pays nothing: the save is unchanged until the wheel has been spun.
        Assert.Equal(before, play.CoinsOnDisk);
        play.TapWheelButton();
        var spin = play.Ending.LuckySpin!;
        Assert.True(play.RunUntil(() => spin.Spins == 1, 900));
        // TargetIdx is read only after the spin is counted, when it names the item the wheel
        // stopped on.
        var prize = spin.Items[spin.TargetIdx].Model.value;
        Assert.True(prize > 0);
        // The save already holds the prize here, before the counter on screen is waited for.
        Assert.Equal(before + prize, play.CoinsOnDisk);

        // The counter counts the prize once, when the flying coin lands, and stays there.
        var counter = play.Ending.CoinCounter!;
        Assert.True(play.RunUntil(() => counter.Shown == before + prize, 300));
        // Two more seconds would expose a second coin adding the prize again.
        play.Host.RunSeconds(2f);
        Assert.Equal(before + prize, counter.Shown);

        // The button that spun the wheel now leaves the game, but it takes a tap only once the
        // wheel is ready again.
        play.WaitForWheel();
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != id));
        Assert.Equal(SceneExit.MenuScene(play.Host.Runtime), play.Host.Scene);
        // The counter can still be read after the game's scene is gone, because System goes
        // through GameEngine.Instance and not the game's controller.
        Assert.Equal(book.Info.CountsPlay ? 1 : 0, play.System.PlayCounter);
        // Leaving must not pay the prize a second time.
        Assert.Equal(before + prize, play.CoinsOnDisk);
    }

    [Theory]
    [MemberData(nameof(GamesThatCanBeMissed))]
    public void A_round_answered_wrong_ends_the_game_on_the_star_screen_with_no_wheel_and_no_prize(string id)
    {
        var book = Playbook(id);
        var play = book.Start(_dir.Path);
        var before = play.CoinsOnDisk;
        var rounds = play.Controller.MaxRound;
        book.AnswerRound(play, right: false);
        // Starts at 1 because round 0 was the wrong one. With three rounds that is one wrong and
        // two right, so both scores below must be 2.
        for (var round = 1; round < rounds; round++) book.AnswerRound(play, right: true);

        Assert.Equal(rounds - 1, play.Controller.RightRounds);
        Assert.Equal(rounds - 1, play.Controller.hudProgress!.CorrectRound);
        Assert.True(play.RunUntil(() => play.Ending.Ending is not null, 300));
        Assert.Null(play.Ending.LuckySpin);
        // Three seconds leave time for a late payment to reach the save before it is compared.
        play.Host.RunSeconds(3f);
        Assert.Equal(before, play.CoinsOnDisk);

        // Its back button leaves for the menu and pays nothing.
        var back = play.Ending.Ending!.btnBack!;
        // The button's bounds are in world units and flat, so the centre gets z = 0 and is turned
        // into a screen point for the tap.
        play.Host.Tap(play.Host.ScreenPoint(new System.Numerics.Vector3(back.SceneObject.Get<SpriteView>()!.WorldBounds.Center, 0)));
        Assert.True(play.RunUntil(() => play.Host.Scene != id, 120));
        Assert.Equal(SceneExit.MenuScene(play.Host.Runtime), play.Host.Scene);
        Assert.Equal(before, play.CoinsOnDisk);
    }

    [Theory]
    [MemberData(nameof(AllGames))]
    public void Home_and_Esc_in_the_middle_of_a_round_leave_for_the_menu_counting_a_play_as_the_game_says(string id)
    {
        var book = Playbook(id);
        foreach (var byEsc in new[] { false, true })
        {
            // Both ways of leaving run in one test, so each needs its own folder; otherwise the
            // Esc pass would start from the save the home pass left behind.
            using var dir = new TempDir();
            var play = book.Start(dir.Path);
            book.WaitForRound(play);
            // A second press while the scene changes counts nothing more.
            for (var press = 0; press < 2; press++)
            {
                if (byEsc) play.Host.PressKey(Key.Back);
                else play.Host.Tap("Canvas/Home");
            }
            // The message tells which of the two passes failed, as they share one test case.
            Assert.True(play.RunUntil(() => play.Host.Scene != id, 120), byEsc ? "Esc" : "home");
            Assert.Equal(SceneExit.MenuScene(play.Host.Runtime), play.Host.Scene);
            Assert.Equal(book.Info.CountsPlay ? 1 : 0, play.System.PlayCounter);
        }
    }

    [Theory]
    [MemberData(nameof(GamesWithABank))]
    public void The_shipped_bank_is_sound_record_by_record_and_its_first_record_plays(string id)
    {
        var book = Playbook(id);
        var (text, path) = ShippedBank(book.Info);
        var records = JsonNode.Parse(text)!["questions"]!.AsArray();
        Assert.NotEmpty(records);
        foreach (var record in records)
        {
            // The text is parsed afresh for each record, which keeps the bank's other fields and
            // swaps only the list. The record is cloned because a JsonNode can have just one
            // parent, and adding one that already sits in an array throws.
            var alone = JsonNode.Parse(text)!;
            alone["questions"] = new JsonArray(record!.DeepClone());
            var log = new RecordingLog();
            // Parsing and building the ladder both write to this log, so a complaint from either
            // step fails the record.
            book.Info.ParseBank!(alone.ToJsonString(), path, log).Ladder(log);
            Assert.True(log.Entries.Count == 0, $"{path}, record {record["id"]}: " + string.Join("; ", log.Entries.Select(l => l.Message)));
        }

        // No bank is passed, so the game reads its shipped one through its own descriptor.
        var play = book.Start(_dir.Path);
        Assert.Equal(0, play.Host.Log.Count(LogLevel.Warn, "question"));
        Assert.Equal((int)records[0]!["maxRound"]!, play.Controller.MaxRound);
        // The serializer writes no space after the colon, so the searched text must have none
        // either.
        Assert.Contains($"\"id\":\"{records[0]!["id"]}\"", RecordInForce(play));
    }

    [Theory]
    [MemberData(nameof(GamesWithABank))]
    public void A_broken_first_record_is_refused_by_name_when_the_game_starts_and_the_next_record_plays(string id)
    {
        var book = Playbook(id);
        var (text, path) = ShippedBank(book.Info);
        var bank = JsonNode.Parse(text)!;
        var records = bank["questions"]!.AsArray();
        // A clone of a sound record with only its id and maxRound changed, so a round count of 0
        // is its one fault and the new id picks it out in the log.
        var broken = records[0]!.DeepClone();
        broken["id"] = "broken";
        broken["maxRound"] = 0;
        records.Insert(0, broken);
        var shipped = book.Info.ParseBank!;
        var play = GameDriverWithBankText(book, bank.ToJsonString(), shipped);

        var refused = play.Host.Log.Entries.Where(l => l.Level == LogLevel.Warn && l.Message.Contains("\"broken\"", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(refused);
        Assert.Contains("refused", line.Message);
        Assert.Contains("maxRound is 0", line.Message);
        // After the insert, index 1 is the bank's former first record, the one that should now be
        // in play.
        Assert.Equal((int)records[1]!["maxRound"]!, play.Controller.MaxRound);
        Assert.Contains($"\"id\":\"{records[1]!["id"]}\"", RecordInForce(play));
    }

    /// <summary>The record the game plays, as JSON (a record of the ordinal game carries its question inside).</summary>
    static string RecordInForce(GameDriver play) => Json(play.System.RecordInForce<object>(play.Info.Id));

    /// <summary>
    /// Public fields are skipped by default, hence IncludeFields. With the declared type object,
    /// the serializer writes the members of the record's runtime type.
    /// </summary>
    static string Json(object? record) =>
        System.Text.Json.JsonSerializer.Serialize(record, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    public static TheoryData<string, string> GamesAndBanksThatAreNone
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var p in Playbooks.Where(p => p.Info.BankPath is not null))
                foreach (var text in new[] { "", "not json", """{ "questions": null }""", "[1, 2]" })
                    data.Add(p.Info.Id, text);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(GamesAndBanksThatAreNone))]
    public void A_bank_that_holds_no_record_plays_the_built_in_one_and_says_why(string id, string text)
    {
        var log = new RecordingLog();
        var ladder = Playbook(id).Info.ParseBank!(text, "questions.json", log).Ladder(log);
        // Exactly one record must come back, and the log must not be empty, so the fallback is
        // never silent.
        var record = Assert.Single(ladder);
        Assert.Contains("\"id\":\"built-in\"", Json(record));
        Assert.NotEmpty(log.Entries);
    }

    /// <summary>
    /// Starts a game whose reader ignores the text it is handed and parses this one instead, while
    /// passing on the source and log so messages still go to the host's log. It calls
    /// GameDriver.Start directly because the playbook's Start uses the unchanged descriptor, and so
    /// it must call Prepare itself. GameDriver.Start drops the listed game of the same id in favour
    /// of this one.
    /// </summary>
    GameDriver GameDriverWithBankText(GamePlaybook book, string text, Func<string?, string, ILog?, IQuestionBank> parse)
    {
        book.Prepare(_dir.Path);
        var info = book.Info with { ParseBank = (_, source, log) => parse(text, source, log) };
        return GameDriver.Start(info, _dir.Path, games: Games);
    }

    [Theory]
    [MemberData(nameof(GamesAndWindows))]
    public void Every_piece_a_child_can_tap_is_on_screen_and_a_finger_wide(string id, int width, int height)
    {
        var book = Playbook(id);
        var play = book.Start(_dir.Path, width, height);
        book.WaitForRound(play);
        play.Host.RunSeconds(0.5f);
        var pieces = play.Host.Runtime.Focus.Tappables().Select(t => t.Object).ToList();
        // Without this check an empty list would let the loop below pass having measured nothing.
        Assert.NotEmpty(pieces);
        // 64 px, shrinking in proportion below a height of 640: a 480 px window would ask for 48.
        // The windows listed here are 640 or taller, so 64 applies to them all.
        var finger = 64f * MathF.Min(1f, height / 640f);
        foreach (var piece in pieces)
        {
            var r = play.Host.ScreenRect(piece.Path);
            // One pixel of slack on each side allows for rounding in the projected rectangle.
            Assert.True(r.X >= -1 && r.XMax <= width + 1 && r.Y >= -1 && r.YMax <= height + 1, $"{piece.Path} at {r} is off the {width}x{height} window");
            // The shorter side decides, so a long thin piece fails: 200x40 px is under 64.
            Assert.True(MathF.Min(r.Width, r.Height) >= finger, $"{piece.Path} is {r.Width}x{r.Height} px: less than a finger ({finger} px)");
        }
    }

    static (string Text, string Path) ShippedBank(GameInfo info)
    {
        // BankPath must not be null here; callers take their ids from GamesWithABank. The path is
        // returned too, as the source named to the parser and in failure messages.
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", info.BankPath! + ".json");
        return (File.ReadAllText(path), path);
    }
}
