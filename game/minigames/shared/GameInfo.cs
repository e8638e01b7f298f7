using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// What the app needs to know of one math game, written once in the game's own folder: the scene it is, the
/// place that opens it on the menu, its question bank, its music, and whether leaving it is a finished play.
/// The list in <see cref="GameList"/> registers the scene, lays out the menu and loads the bank from these.
/// </summary>
public sealed record GameInfo
{
    /// <summary>The scene id, which is also the game's id in the progress store.</summary>
    public required string Id { get; init; }

    /// <summary>The picture on the menu that opens the game.</summary>
    public required MenuPlaceArt Place { get; init; }

    /// <summary>Locale key of the place's name on the menu.</summary>
    public required string LabelKey { get; init; }

    /// <summary>Locale key of the line at the top of the game that says what to do.</summary>
    public string TitleKey { get; init; } = "";

    public required string Music { get; init; }

    /// <summary>Leaving the game by home or Esc counts a play (for the advert and the rating prompt).</summary>
    public bool CountsPlay { get; init; } = true;

    /// <summary>Builds the scene; none while the game is still being made, and its place stays padlocked.</summary>
    public Action<Scene>? Build { get; init; }

    /// <summary>
    /// The resource folder of the game's own texts, one file per language ("en", "de"): its menu label and title
    /// line at least, so a new game never edits the shared locale files.
    /// </summary>
    public string? LocaleFolder { get; init; }

    /// <summary>The resource path of the question bank, when the game has one.</summary>
    public string? BankPath { get; init; }

    /// <summary>Reads the bank's text (none when the file is missing), naming its source in any warning.</summary>
    public Func<string?, string, ILog?, IQuestionBank>? ParseBank { get; init; }
}
