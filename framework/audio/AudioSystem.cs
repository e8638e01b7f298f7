using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;

namespace Numbo.Framework.Audio;

/// <summary>
/// The engine system that owns the players living across scenes (the effect channels among them): it sets
/// them up, tells them about scene changes and ticks them.
/// </summary>
public sealed class AudioSystem : Component, ISystem
{
    List<IAudioManager> _audioManagers = [];

    public IReadOnlyList<IAudioManager> AudioManagers => _audioManagers;

    /// <summary>The system with its effect manager and sixteen channels, as the game starts it.</summary>
    public static Template DefaultTemplate() => new(nameof(AudioSystem), o =>
    {
        o.Add<AudioSystem>();
        new SceneObject(nameof(EffectChannels), o).Add<EffectChannels>();
    });

    public void InitSystem()
    {
        _audioManagers = SceneObject.GetAllInChildren<IAudioManager>(includeInactive: true);
        foreach (var manager in _audioManagers) manager.InitAudioManager();
    }

    public void StartSystem(GameEngine gameEngine) => gameEngine.OnChangeScene += OnChangeScene;

    void OnChangeScene(ChangeSceneEv ev)
    {
        foreach (var manager in _audioManagers) manager.OnChangeScene(ev.Scene);
    }

    public void UpdateSystem(float dt)
    {
        for (var i = 0; i < _audioManagers.Count; i++) _audioManagers[i].UpdateAudio(dt);
    }

    /// <summary>The first manager that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetManager<T>() where T : class
    {
        foreach (var manager in _audioManagers)
            if (manager is T t) return t;
        return null;
    }

    public override void OnDestroy()
    {
        if (GameEngine.Instance is { } engine) engine.OnChangeScene -= OnChangeScene;
    }
}
