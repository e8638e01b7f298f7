using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;

namespace Numbo.Game;

/// <summary>How this run of the game was asked to start.</summary>
public sealed class LaunchOptions
{
    /// <summary>The scene the boot scene opens once the systems are up.</summary>
    public string? FirstScene { get; init; }

    /// <summary>The math games of this run: every game of Numbo, or a list a test makes.</summary>
    public IReadOnlyList<GameInfo> Games { get; init; } = GameList.All;

    /// <summary>Show the labelled advert stand-in instead of no adverts.</summary>
    public bool AdvertStandIn { get; init; }

    /// <summary>The child who plays, by number (the command line's --child); none asks "who is playing?" when several do.</summary>
    public int? Child { get; init; }

    /// <summary>The build's store, store pages, other apps and feed address; the shipped configuration when none.</summary>
    public ServicesConfig? Services { get; init; }
}
