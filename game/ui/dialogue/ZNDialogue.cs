using Platform.Rendering;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>
/// The tutor's bubble: the owl beside it blinks, says each chunk aloud as it is typed, and its beak moves for as
/// long as it types or speaks. Tapping the owl says the chunk again.
/// </summary>
public sealed class ZNDialogue : ZaruDialogue
{
    /// <summary>Seconds per beak frame while talking.</summary>
    public const float TalkFrame = 0.1f;

    /// <summary>Scene data.</summary>
    public ZNEyeBlinkable? eyes;
    public ZNMouthTalkable? mouth;
    public ZNTutorTap? tutor;

    ZNVoice? _voice;
    string? _chunkKey;

    /// <summary>Whether the owl is saying the current chunk now.</summary>
    public bool IsSpeakingChunk => _chunkKey is not null && _voice?.SpeakingKey == _chunkKey;

    public override void Init(ISceneStarter sceneStarter, Camera2D? camera)
    {
        base.Init(sceneStarter, camera);
        _voice = sceneStarter.Engine?.GetSystem<ZNVoice>(false);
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
        _chunkKey = chunk is not null && _voice?.SayChunk(chunk) == true ? ZNVoiceLines.ChunkKey(chunk) : null;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        // The beak rests once the words are all shown and the voice has finished (or was never heard).
        if (mouth is { IsTalking: true } && !Controller.IsTyping && !IsSpeakingChunk) mouth.Stop();
    }
}
