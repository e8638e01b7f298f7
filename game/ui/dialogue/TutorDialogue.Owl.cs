using Numbo.Framework.Core.Engine;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// The owl beside the tutor's bubble: it blinks, says each chunk aloud as it is typed, and its beak moves for as
/// long as it types or speaks; the next button waits for it to finish. Tapping the owl says the chunk again.
/// </summary>
public sealed partial class TutorDialogue
{
    /// <summary>Seconds per beak frame while talking.</summary>
    public const float TalkFrame = 0.1f;

    /// <summary>Scene data.</summary>
    public TutorEyes? eyes;
    public TutorBeak? mouth;
    public TutorTap? tutor;

    VoicePlayer? _voice;
    string? _chunkKey;
    bool _wasSpeaking;

    /// <summary>Whether the owl is saying the current chunk now.</summary>
    public bool IsSpeakingChunk => _chunkKey is not null && _voice?.SpeakingKey == _chunkKey;

    void InitOwl(ISceneStarter sceneStarter)
    {
        _voice = sceneStarter.Engine?.GetSystem<VoicePlayer>(false);
        eyes?.Play();
        Controller.OnNext += _ => Speak();
        if (tutor is not null) tutor.OnTap += Repeat;
        // The tutor leads: a tutorial that wants the next button asks for it.
        CanNext = false;
    }

    /// <summary>Says the chunk on show once more, from its start.</summary>
    public void Repeat()
    {
        if (Controller.CurrentChunk is null) return;
        Speak();
    }

    void Speak()
    {
        mouth?.Talk(TalkFrame);
        var chunk = Controller.CurrentChunk;
        _chunkKey = chunk is not null && _voice?.SayChunk(chunk) == true ? VoiceClipNames.ChunkKey(chunk) : null;
        RefreshNext();
    }

    void UpdateOwl()
    {
        var speaking = IsSpeakingChunk;
        // The beak rests once the words are all shown and the voice has finished (or was never heard).
        if (mouth is { IsTalking: true } && !Controller.IsTyping && !speaking) mouth.Stop();
        if (speaking != _wasSpeaking) RefreshNext();
        _wasSpeaking = speaking;
    }
}
