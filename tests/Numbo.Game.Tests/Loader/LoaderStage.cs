using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Tasks;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;

namespace Numbo.Game.Tests.Loader;

/// <summary>The game's systems over two bare scenes, with every scene load written down in order.</summary>
public sealed class LoaderStage : IDisposable
{
    readonly TempDir _dir = new();

    public LoaderStage()
    {
        Host = new HeadlessHost(_dir.Path);
        var scenes = Host.Runtime.Scenes;
        scenes.Register("Boot", _ => new SceneObject("Engine").Add<GameEngine>().systemTemplates = GameSystems.Templates());
        foreach (var name in new[] { "A", "B", "C" }) scenes.Register(name, _ => new SceneObject("Ground " + name));
        scenes.SceneLoaded += (scene, _) => Loaded.Add((scene.Name, Host.Frame));
        scenes.LoadScene("Boot");
        Host.Step();
        scenes.LoadScene("A");
        Host.Step();
        Loaded.Clear();
    }

    public HeadlessHost Host { get; }

    /// <summary>Each scene that replaced the last, with the frame it was built on.</summary>
    public List<(string Scene, long Frame)> Loaded { get; } = [];

    public SceneLoader Loader => (SceneLoader)GameEngine.Instance!.GetSystem<TaskQueue>(true)!;

    /// <summary>The cover's alpha after each frame, until the loader is hidden again (or the frames run out).</summary>
    public List<float> RunUntilUncovered(int maxFrames = 300) => [.. RunAndWatch(maxFrames).Select(f => f.Alpha)];

    /// <summary>The cover's alpha and the loader's phase after each frame, until it is hidden again.</summary>
    public List<(float Alpha, SceneLoader.Phase Phase)> RunAndWatch(int maxFrames = 300)
    {
        var frames = new List<(float, SceneLoader.Phase)>();
        for (var i = 0; i < maxFrames && Loader.IsLoading; i++)
        {
            Host.Step();
            frames.Add((Loader.IsLoading ? Loader.Alpha : 0f, Loader.State));
        }
        return frames;
    }

    public void Dispose() => _dir.Dispose();
}
