using Numbo.Platform.Core;

namespace Numbo.Platform.Scenes;

public enum LoadSceneMode { Single }

/// <summary>
/// Scenes by name. A load replaces the current scene at the end of the frame: every object that was
/// not marked to survive is destroyed, the new scene's builder runs, then <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime _runtime;
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    readonly List<SceneLoadOperation> _async = [];
    string? _pending;
    Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("");
        PersistentScene = new Scene("DontDestroyOnLoad", persistent: true);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Raised after a new scene has been built and its objects have awoken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    internal Scene SceneForNewRoots => _building ?? ActiveScene;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
    public bool LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"scene \"{name}\" is not registered");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Starts loading in the background; the scene replaces the current one a frame later, once allowed.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"scene \"{name}\" is not registered");
            return null;
        }
        var op = new SceneLoadOperation(name);
        _async.Add(op);
        return op;
    }

    /// <summary>End of frame: advance background loads, then perform a pending load.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            if (op.Progress < 0.9f) { op.Progress = 0.9f; continue; }
            if (!op.AllowSceneActivation || _pending is not null) continue;
            _async.RemoveAt(i);
            Load(op.SceneName);
            op.Complete();
            return;
        }
        // A scene that asks for the next one while it is being built (a loading scene) is replaced at once, so no
        // frame shows it; a few in a row at most, so scenes that keep asking for each other still let a frame through.
        for (var chained = 0; chained < MaxLoadsPerFrame && _pending is { } name; chained++)
        {
            _pending = null;
            Load(name);
        }
    }

    const int MaxLoadsPerFrame = 4;

    void Load(string name)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) root.DestroyNow();
        old.IsLoaded = false;

        var scene = new Scene(name);
        ActiveScene = scene;
        _building = scene;
        _runtime.SuspendActivation();
        try
        {
            _builders[name](scene);
        }
        finally
        {
            _building = null;
            _runtime.ResumeActivation();
        }
        SceneLoaded?.Invoke(scene, LoadSceneMode.Single);
    }
}
