using Numbo.Platform.Scenes;

namespace Numbo.Framework.Audio;

/// <summary>A player that lives on the audio system's object for the whole run.</summary>
public interface IAudioManager
{
    void InitAudioManager();
    void OnChangeScene(Scene scene);
    void UpdateAudio(float dt);
}
