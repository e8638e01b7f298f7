using Numbo.App;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Playground;
using Numbo.Game.State;
using System.Numerics;
using Numbo.Game.State.Models;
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

    /// <summary>The playground with 40 friends standing on its open tray.</summary>
    public const string Tray40 = "tray40";

    /// <summary>The playground with 40 friends out on the lawn, in rows in front of the fence.</summary>
    public const string Lawn40 = "lawn40";

    const int Crowd = 40;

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
        var crowd = screen is Tray40 or Lawn40;
        if (screen == Blocks) File.WriteAllText(Path.Combine(dataDir, "tutor.json"), TutorPastBlocks);
        if (!named) File.WriteAllText(Path.Combine(dataDir, "tutor.json"), TourDone);
        var first = screen switch { Blocks => BlocksScene.Id, Menu or Builder or Empty or Tray40 or Lawn40 => MenuScene.Id, _ => screen };
        var settings = new LaunchSettings
        {
            DataDir = dataDir, Scene = first, Width = width, Height = height, Frames = frames, ScreenshotPath = screenshot, FixedDt = fixedDt,
            // The same round every time, so pictures of two builds can be compared.
            Seed = 5,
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
        if (crowd)
        {
            var system = GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
            var config = BuilderConfigReader.LoadShipped(host.Runtime.Resources, host.Runtime.Log);
            var friends = config.GetRandomCharModels(Crowd, new Random(3));
            system.UnlockedCharacters.AddRange(friends);
            system.TutorProgress.playground.isComplete = true;
            system.SaveProgress();
            host.Runtime.Scenes.LoadScene(PlaygroundScene.Id);
            StepUntil(host, PlaygroundScene.Id);
            SetOutCrowd(host, onTray: screen == Tray40);
        }
        return host;
    }

    /// <summary>Opens the tray, or takes every friend off it onto the lawn, and lets the scene settle.</summary>
    static void SetOutCrowd(DesktopHost host, bool onTray)
    {
        var game = host.Runtime.Scenes.ActiveScene.Find("Playground")!.Get<PlaygroundController>()!;
        var tray = game.platform!;
        // The scene is made over its first frames: the tray is filled once it is.
        for (var i = 0; i < 600 && tray.OnTray.Count < Crowd; i++) host.StepFrame();
        if (onTray && tray.toggler is { sr: { } button } toggler) toggler.OnTap(button.WorldBounds.Center);
        else
        {
            // Four rows of ten across the lawn in view, each row a little lower.
            var view = game.renderCamera!.WorldView;
            var crowd = tray.OnTray.ToList();
            // All off first: each one taken off slides the rest along the tray.
            foreach (var ch in crowd) tray.RemoveCharFromPlatform(ch);
            for (var i = 0; i < 60; i++) host.StepFrame();
            for (var k = 0; k < crowd.Count; k++)
            {
                crowd[k].ResetParent().ResetSortGroup();
                crowd[k].Transform.Position = new Vector3(view.X + (k % 10 + 0.5f) * view.Width / 10f, view.Y + view.Height * (0.45f - 0.1f * (k / 10)), 0);
            }
            game.SortLayerables();
        }
        for (var i = 0; i < 60; i++) host.StepFrame();
    }

    static void StepUntil(DesktopHost host, string scene)
    {
        for (var i = 0; i < 600 && host.Runtime.Scenes.ActiveScene.Name != scene; i++)
            if (!host.StepFrame()) break;
        if (host.Runtime.Scenes.ActiveScene.Name != scene) throw new InvalidOperationException($"the game never reached {scene}");
    }
}
