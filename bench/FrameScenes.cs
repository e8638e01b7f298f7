using Numbo.App;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Desktop;

namespace Numbo.Bench;

/// <summary>
/// The screens the frame benchmark and the before-and-after screenshots look at, each opened in the real game
/// window the way a child reaches it: the menu, a drawn blocks round, the builder with a character; or any
/// scene by its id (a game, the playground), as a child past the tour opens it.
/// </summary>
public static class FrameScenes
{
    public const string Empty = "empty";
    public const string Menu = "menu";
    public const string Blocks = "blocks";
    public const string Builder = "builder";

    /// <summary>A child past the whole tour: any other scene id opens as the child reaches it then, without the tutor.</summary>
    const string TourDone =
        "{\"menu\":{\"curIdx\":2,\"isComplete\":true},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":true},\"playground\":{\"isComplete\":true}}";

    /// <summary>A child who has played the tutor's blocks game already gets a drawn round.</summary>
    const string TutorPastBlocks =
        "{\"menu\":{\"curIdx\":1,\"isComplete\":false},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":false},\"playground\":{\"isComplete\":false}}";

    /// <summary>The game in its window, stepped until <paramref name="screen"/> is showing and settled.</summary>
    public static DesktopHost Open(string screen, string dataDir, int width, int height, int frames = 0, string? screenshot = null, float? fixedDt = null)
    {
        Directory.CreateDirectory(dataDir);
        var named = screen is Empty or Menu or Blocks or Builder;
        if (screen == Blocks) File.WriteAllText(Path.Combine(dataDir, "tutor.json"), TutorPastBlocks);
        if (!named) File.WriteAllText(Path.Combine(dataDir, "tutor.json"), TourDone);
        var first = screen switch { Blocks => BlocksScene.Id, Menu or Builder or Empty => MenuScene.Id, _ => screen };
        var settings = new LaunchSettings
        {
            DataDir = dataDir, Scene = first, Width = width, Height = height, Frames = frames, ScreenshotPath = screenshot, FixedDt = fixedDt,
        };
        var (host, code) = GameLauncher.Open(settings);
        if (host is null) throw new InvalidOperationException($"the game did not open (exit code {code})");
        StepUntil(host, first);
        if (screen == Builder)
        {
            var system = GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
            if (system.SelectedCharacter is null)
            {
                system.UnlockedCharacters.Add(Constants.DefaultCharModel());
                system.SelectedCharacter = system.UnlockedCharacters[^1];
                system.SaveProgress();
            }
            host.Runtime.Scenes.LoadScene(BuilderScene.Id);
            StepUntil(host, BuilderScene.Id);
        }
        return host;
    }

    static void StepUntil(DesktopHost host, string scene)
    {
        for (var i = 0; i < 600 && host.Runtime.Scenes.ActiveScene.Name != scene; i++)
            if (!host.StepFrame()) break;
        if (host.Runtime.Scenes.ActiveScene.Name != scene) throw new InvalidOperationException($"the game never reached {scene}");
    }
}
