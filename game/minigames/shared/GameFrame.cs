using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Pools;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>What <see cref="GameFrameBuilder"/> made for a game scene, for the game to wire its controller into.</summary>
public sealed class GameFrame
{
    public required Camera2D Camera { get; init; }
    public required SceneStarter Starter { get; init; }
    public required SceneObject Canvas { get; init; }
    public required RoundMarks Progress { get; init; }
    public required LocalizedLabel Title { get; init; }
    public required UiGroup HomeButton { get; init; }
    public required UiRect SayAgainButton { get; init; }
    public required GameEndingController Ending { get; init; }
    public required LevelUpOwl LevelUp { get; init; }
    public required SceneObject Front { get; init; }
    public required SceneMusic Music { get; init; }
    public required ParticlePool Particles { get; init; }

    /// <summary>The frame's own scene controllers (music, sounds, effects), started before the game's.</summary>
    public required SceneObject[] Controllers { get; init; }

    public bool CountsPlay { get; init; } = true;

    /// <summary>The game's id, under which its levels and play are kept; none for a game outside the list.</summary>
    public string GameId { get; set; } = "";

    /// <summary>Hands a game's controller the frame's pieces: camera, progress row, ending, level-up owl, home button, title and the button that says it again.</summary>
    public T Wire<T>(T game) where T : MinigameController
    {
        game.renderCamera = Camera;
        game.hudProgress = Progress;
        game.ending = Ending;
        game.btnHome = HomeButton;
        game.btnSayAgain = SayAgainButton;
        game.title = Title;
        game.countsPlay = CountsPlay;
        game.levelUp = LevelUp;
        game.gameId = GameId;
        return game;
    }

    /// <summary>Lists the scene's controllers for its starter: the frame's, then the game's.</summary>
    public void StartWith(params SceneObject[] gameControllers) => Starter.sceneControllerObjects = [.. Controllers, .. gameControllers];
}
