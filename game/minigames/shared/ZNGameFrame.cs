using Platform;
using Platform.Rendering;
using Platform.UI;
using Vexo.Core;
using Vexo.TwoDee;

namespace Zaru.Numbo;

/// <summary>What <see cref="ZNGameFrameBuilder"/> made for a game scene, for the game to wire its controller into.</summary>
public sealed class ZNGameFrame
{
    public required Camera2D Camera { get; init; }
    public required SceneStarter Starter { get; init; }
    public required SceneObject Canvas { get; init; }
    public required ZNHudProgressRound Progress { get; init; }
    public required Zaru.ZaruLocaleText Title { get; init; }
    public required UiGroup HomeButton { get; init; }
    public required ZNGameEndingController Ending { get; init; }
    public required SceneObject Front { get; init; }
    public required ZNBgmManager Music { get; init; }
    public required VParticlePool Particles { get; init; }

    /// <summary>The frame's own scene controllers (music, sounds, effects), started before the game's.</summary>
    public required SceneObject[] Controllers { get; init; }

    public bool CountsPlay { get; init; } = true;

    /// <summary>Hands a game's controller the frame's pieces: camera, progress row, ending, home button, title.</summary>
    public T Wire<T>(T game) where T : ZNMinigameController
    {
        game.renderCamera = Camera;
        game.hudProgress = Progress;
        game.ending = Ending;
        game.btnHome = HomeButton;
        game.title = Title;
        game.countsPlay = CountsPlay;
        return game;
    }

    /// <summary>Lists the scene's controllers for its starter: the frame's, then the game's.</summary>
    public void StartWith(params SceneObject[] gameControllers) => Starter.m_sceneControllerObjs = [.. Controllers, .. gameControllers];
}
