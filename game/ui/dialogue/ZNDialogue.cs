using Platform.Rendering;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>The tutor's bubble: the owl beside it blinks, and its beak moves while the text is typed.</summary>
public sealed class ZNDialogue : ZaruDialogue
{
    /// <summary>Seconds per beak frame while talking.</summary>
    public const float TalkFrame = 0.1f;

    /// <summary>Scene data.</summary>
    public ZNEyeBlinkable? eyes;
    public ZNMouthTalkable? mouth;

    public override void Init(ISceneStarter sceneStarter, Camera2D? camera)
    {
        base.Init(sceneStarter, camera);
        eyes?.Play();
        Controller.OnNext += _ => mouth?.Talk(TalkFrame);
        Controller.OnSkip += _ => mouth?.Stop();
        Controller.OnWriterDone += _ => mouth?.Stop();
        // The tutor leads: a tutorial that wants the next button asks for it.
        CanNext = false;
    }
}
