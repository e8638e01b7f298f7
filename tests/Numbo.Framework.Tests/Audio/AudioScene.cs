using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;

namespace Numbo.Framework.Tests.Audio;

/// <summary>
/// A boot scene with the engine (audio system, settings switches, a scene loader) and a game scene whose
/// starter runs its music and its effect player.
/// </summary>
public sealed class AudioScene : IDisposable
{
    readonly TempDir _dir = new();

    public AudioScene(bool musicOff = false, string music = "audio/bgm/menu")
    {
        Host = new HeadlessHost(_dir.Path);
        var scenes = Host.Runtime.Scenes;
        scenes.Register("Boot", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            engine.systemTemplates =
            [
                new Template("Settings", o => o.Add<FakeAudioSettings>().StartsWithMusicOff = musicOff),
                AudioSystem.DefaultTemplate(),
            ];
        });
        foreach (var name in new[] { "Menu", "Game" })
            scenes.Register(name, _ =>
            {
                var bgm = new SceneObject("Music").Add<SceneMusic>();
                bgm.resourcePath = music;
                var sfx = new SceneObject("Sounds").Add<SceneEffectPlayer>();
                new SceneObject("Starter").Add<SceneStarter>().sceneControllerObjects = [bgm.SceneObject, sfx.SceneObject];
            });
        scenes.LoadScene("Boot");
        Host.Step();
        scenes.LoadScene("Menu");
        Host.Run(2);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => GameEngine.Instance!;
    public EffectChannels Sfx => Engine.GetSfxManager()!;
    public FakeAudioSettings Settings => Engine.GetSystem<FakeAudioSettings>(true)!;
    public SceneMusic Music => Host.Get("Music").Get<SceneMusic>()!;
    public SceneEffectPlayer SceneSounds => Host.Get("Sounds").Get<SceneEffectPlayer>()!;

    /// <summary>The volume of the music clip now playing, or null when it is silent.</summary>
    public float? MusicVolume(string clip = "audio/bgm/menu")
    {
        foreach (var (path, volume) in Host.Audio.Playing)
            if (path == clip) return volume;
        return null;
    }

    public int Played(string path) => Host.Audio.History.Count(p => p.Path == path);

    public void Dispose() => _dir.Dispose();
}
