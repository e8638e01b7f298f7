namespace Numbo.Framework.Audio;

/// <summary>A scene's effect player: plays a clip by name; false when there is no such clip.</summary>
public interface ISceneAudioController
{
    bool Play(string name);
}
