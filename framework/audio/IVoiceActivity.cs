namespace Numbo.Framework.Audio;

/// <summary>
/// The game's speaking voice, as the music needs it: while it speaks, each scene's music steps back under it.
/// The voice system implements this; the music finds it with <c>GetSystem&lt;IVoiceActivity&gt;</c>.
/// </summary>
public interface IVoiceActivity
{
    bool IsSpeaking { get; }
}
