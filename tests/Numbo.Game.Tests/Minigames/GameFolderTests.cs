using System.Text.Json;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Minigames;

/// <summary>
/// Every game of the list has every piece game/minigames/README.md lists for adding one: a failure names the game
/// and the step it lacks.
/// </summary>
public sealed class GameFolderTests
{
    static string Resources => Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");

    /// <summary>The checkout the tests were built from (the generators live there, not beside the tests).</summary>
    static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Numbo.sln"))) return dir.FullName;
            throw new InvalidOperationException("the tests do not run inside the checkout they were built from");
        }
    }

    public static TheoryData<string> ListedGames => [.. GameList.All.Select(g => g.Id)];

    [Theory]
    [MemberData(nameof(ListedGames))]
    public void A_listed_game_has_every_piece_the_readme_lists(string id)
    {
        var game = GameList.All.Single(g => g.Id == id);
        var missing = new List<string>();
        void Need(bool ok, string step) { if (!ok) missing.Add(step); }

        // 1. The descriptor, in the game's own folder.
        var folder = Folder(game);
        Need(game.Build is not null, "step 1: the descriptor has no scene builder (Build)");
        Need(GameList.All.Count(g => g.Id == id) == 1, "step 1: its id is another game's too");
        Need(GameList.All.Count(g => g.Place.Name == game.Place.Name) == 1, $"step 1: its menu place name {game.Place.Name} is another game's too");
        Need(folder is not null, $"step 2: no text folder of its own (LocaleFolder \"{game.LocaleFolder}\" is not minigames/<game>/locale)");

        // 2. Its texts, in every shipped language.
        foreach (var lang in VoiceCatalog.Languages(Resources))
        {
            var file = Path.Combine(Resources, game.LocaleFolder ?? "-", lang + ".json");
            var keys = File.Exists(file) ? Keys(file) : [];
            Need(File.Exists(file), $"step 2: no {game.LocaleFolder}/{lang}.json");
            Need(keys.Contains(game.LabelKey), $"step 2: {lang}.json of its folder has no menu label \"{game.LabelKey}\"");
            Need(game.TitleKey.Length == 0 || keys.Contains(game.TitleKey), $"step 2: {lang}.json of its folder has no title line \"{game.TitleKey}\"");
        }

        // 3. Its bank, where it has one, in its resources folder.
        if (game.BankPath is { } bank)
        {
            Need(File.Exists(Path.Combine(Resources, bank + ".json")), $"step 3: no question bank {bank}.json");
            Need(game.ParseBank is not null, "step 3: a bank path but no reader (ParseBank)");
            Need(folder is null || bank.StartsWith($"minigames/{folder}/", StringComparison.Ordinal), $"step 3: the bank {bank} is not in minigames/{folder}/");
        }

        // 6. Its drawings: its place on the menu and its own folder of them.
        Need(File.Exists(Path.Combine(Resources, game.Place.Sprite + ".svg")), $"step 6: no menu drawing {game.Place.Sprite}.svg");
        Need(folder is not null && Directory.EnumerateFiles(Path.Combine(Resources, "minigames", folder), "*.svg").Any(), $"step 6: no drawings in minigames/{folder}/");

        // 7. Its music, and the song that makes it.
        var song = Path.GetFileName(game.Music);
        Need(Directory.Exists(Path.GetDirectoryName(Path.Combine(Resources, game.Music))) &&
             Directory.EnumerateFiles(Path.GetDirectoryName(Path.Combine(Resources, game.Music))!, song + ".*").Any(), $"step 7: no music clip {game.Music}");
        Need(Directory.EnumerateFiles(Path.Combine(Repository, "tools", "audiogen", "Music"), "*.cs")
                .Any(f => File.ReadAllText(f).Contains($"new(\"{song}\"", StringComparison.Ordinal)),
            $"step 7: no song \"{song}\" in tools/audiogen/Music/");

        // 8. The voice of its title line, in every language.
        if (game.TitleKey.Length > 0)
            foreach (var line in VoiceCatalog.Scan(Resources).Where(l => l.Source == "locale:" + game.TitleKey))
                Need(File.Exists(Path.Combine(Resources, line.ClipPath + ".ogg")), $"step 8: no {line.Lang} voice for its title line \"{line.Text}\" (dotnet run --project tools/voicegen)");
        Need(game.TitleKey.Length == 0 || VoiceCatalog.Scan(Resources).Any(l => l.Source == "locale:" + game.TitleKey), $"step 8: its title line \"{game.TitleKey}\" is not voiced");

        // 11. Its playbook in the shared table.
        Need(SharedGameTests.Playbooks.Any(p => p.Info.Id == id), "step 11: no playbook in SharedGameTests.Playbooks");

        Assert.True(missing.Count == 0, $"the game {id} lacks what game/minigames/README.md lists:\n" + string.Join("\n", missing));
    }

    /// <summary>The game's folder name, read from its text folder ("minigames/blocks/locale" is "blocks").</summary>
    static string? Folder(GameInfo game)
    {
        var parts = (game.LocaleFolder ?? "").Split('/');
        return parts is ["minigames", var name, "locale"] ? name : null;
    }

    static HashSet<string> Keys(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return [.. doc.RootElement.GetProperty("texts").EnumerateArray().Select(e => e.GetProperty("key").GetString() ?? "")];
    }
}
