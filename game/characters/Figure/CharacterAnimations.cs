using Numbo.Game.State;
using Numbo.Platform.Animation;
using Numbo.Platform.Rendering;
using static Numbo.Platform.Animation.AnimatedProperty;
using static Numbo.Game.Characters.Figure.CharacterTemplate;

namespace Numbo.Game.Characters.Figure;

/// <summary>
/// The character's motions. The character breathes and blinks while idle, hangs and kicks when picked
/// up, hops with a squash before and after each jump, waves one hand or both, throws both hands up, and
/// cheers with two hops and waving hands. The looping states go on until another is played; the others
/// play once and settle back into the idle breathing.
/// "Left" is the hand on the screen's left.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>Holds the character in its dragged pose while true.</summary>
    public const string DraggingParameter = Constants.AnimDragging;

    static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>One controller for every character; each animator keeps its own time and parameters.</summary>
    public static AnimatorController Controller => Shared.Value;

    static AnimatorController Build() =>
        new AnimatorController(Constants.AnimIdle)
            .AddState(Constants.AnimIdle, Idle())
            .AddState(Constants.AnimDragging, Dragging())
            .AddState(Constants.AnimJump, Jump())
            .AddState(Constants.AnimWaveLeft, Wave(Constants.AnimWaveLeft, left: true, right: false), Constants.AnimIdle)
            .AddState(Constants.AnimWaveRight, Wave(Constants.AnimWaveRight, left: false, right: true), Constants.AnimIdle)
            .AddState(Constants.AnimWaveBoth, Wave(Constants.AnimWaveBoth, left: true, right: true), Constants.AnimIdle)
            .AddState(Constants.AnimRaiseHandBoth, RaiseHandBoth(), Constants.AnimIdle)
            .AddState(Constants.AnimHooray, Hooray(), Constants.AnimIdle)
            .AddBool(DraggingParameter)
            .AddTransition(null, Constants.AnimDragging, new AnimatorCondition(DraggingParameter, true), 0.1f)
            .AddTransition(Constants.AnimDragging, Constants.AnimIdle, new AnimatorCondition(DraggingParameter, false));

    /// <summary>The shadow under a character high in a hop, or gone while the child holds it up.</summary>
    static readonly Color Faint = Color.White.WithAlpha(0.55f);
    static readonly Color Clear = Color.White.WithAlpha(0f);

    static Keyframe K(float time, float value, Ease ease = Ease.InOut) => new(time, value, ease);
    static ColorKeyframe C(float time, Color value, Ease ease = Ease.InOut) => new(time, value, ease);

    /// <summary>Two slow breaths (the body swells by 3%) and one blink, then again.</summary>
    public static AnimationClip Idle() => new AnimationClip(Constants.AnimIdle, 3.2f, loop: true)
        .Animate(Torso, ScaleY, K(0, 1), K(0.8f, 1.03f), K(1.6f, 1), K(2.4f, 1.03f), K(3.2f, 1))
        .Animate(Torso, ScaleX, K(0, 1), K(0.8f, 0.99f), K(1.6f, 1), K(2.4f, 0.99f), K(3.2f, 1))
        .Animate(ArmL, PositionY, K(0, 0), K(0.95f, 0.05f), K(1.6f, 0), K(2.55f, 0.05f), K(3.2f, 0))
        .Animate(ArmR, PositionY, K(0, 0), K(0.95f, 0.05f), K(1.6f, 0), K(2.55f, 0.05f), K(3.2f, 0))
        .Animate(ArmL, Rotation, K(0, 0), K(0.95f, -4), K(1.6f, 0), K(2.55f, -4), K(3.2f, 0))
        .Animate(ArmR, Rotation, K(0, 0), K(0.95f, 4), K(1.6f, 0), K(2.55f, 4), K(3.2f, 0))
        .Animate(Eyes, ScaleY, K(0, 1), K(2.2f, 1), K(2.27f, 0.1f), K(2.36f, 1), K(3.2f, 1));

    /// <summary>Held up by the child: stretched a little, arms up, swinging gently, feet kicking, eyes wide.</summary>
    public static AnimationClip Dragging() => new AnimationClip(Constants.AnimDragging, 1.2f, loop: true)
        .Animate(Rig, Rotation, K(0, -4), K(0.6f, 4), K(1.2f, -4))
        .Animate(Torso, ScaleY, K(0, 1.05f), K(0.6f, 1.07f), K(1.2f, 1.05f))
        .Animate(Torso, ScaleX, K(0, 0.97f), K(0.6f, 0.96f), K(1.2f, 0.97f))
        .Animate(ArmL, PositionY, K(0, 0.5f), K(0.6f, 0.56f), K(1.2f, 0.5f))
        .Animate(ArmR, PositionY, K(0, 0.56f), K(0.6f, 0.5f), K(1.2f, 0.56f))
        .Animate(ArmL, PositionX, K(0, -0.1f), K(1.2f, -0.1f))
        .Animate(ArmR, PositionX, K(0, 0.1f), K(1.2f, 0.1f))
        .Animate(ArmL, Rotation, K(0, 30), K(0.6f, 40), K(1.2f, 30))
        .Animate(ArmR, Rotation, K(0, -40), K(0.6f, -30), K(1.2f, -40))
        .Animate(FootL, Rotation, K(0, -12), K(0.6f, 10), K(1.2f, -12))
        .Animate(FootR, Rotation, K(0, 10), K(0.6f, -12), K(1.2f, 10))
        .Animate(FootL, PositionY, K(0, 0), K(0.3f, 0.06f), K(0.6f, 0), K(0.9f, 0.06f), K(1.2f, 0))
        .Scale(Eyes, K(0, 1.08f), K(1.2f, 1.08f))
        .Tint(Shadow, C(0, Clear), C(1.2f, Clear));

    /// <summary>
    /// One hop, over and over while the character travels: crouch (squashed 16%), spring up stretched, hang,
    /// fall, land squashed, settle. Every loop starts and ends standing, so the hops chain.
    /// </summary>
    public static AnimationClip Jump() => new AnimationClip(Constants.AnimJump, 0.7f, loop: true)
        .Animate(Rig, PositionY, K(0, 0), K(0.12f, 0, Ease.Out), K(0.32f, 0.8f, Ease.In), K(0.52f, 0), K(0.7f, 0))
        .Animate(Rig, ScaleY, K(0, 1), K(0.1f, 0.84f), K(0.18f, 1.12f), K(0.32f, 1), K(0.48f, 1.07f), K(0.54f, 0.86f), K(0.64f, 1.02f), K(0.7f, 1))
        .Animate(Rig, ScaleX, K(0, 1), K(0.1f, 1.14f), K(0.18f, 0.92f), K(0.32f, 1), K(0.48f, 0.95f), K(0.54f, 1.12f), K(0.64f, 0.99f), K(0.7f, 1))
        .Animate(ArmL, PositionY, K(0, 0), K(0.1f, -0.08f), K(0.3f, 0.32f), K(0.52f, 0), K(0.7f, 0))
        .Animate(ArmR, PositionY, K(0, 0), K(0.1f, -0.08f), K(0.3f, 0.32f), K(0.52f, 0), K(0.7f, 0))
        .Animate(ArmL, Rotation, K(0, 0), K(0.3f, 22), K(0.52f, 0), K(0.7f, 0))
        .Animate(ArmR, Rotation, K(0, 0), K(0.3f, -22), K(0.52f, 0), K(0.7f, 0))
        .Animate(FootL, Rotation, K(0, 0), K(0.3f, -12), K(0.52f, 0), K(0.7f, 0))
        .Animate(FootR, Rotation, K(0, 0), K(0.3f, 12), K(0.52f, 0), K(0.7f, 0))
        .Scale(Shadow, K(0, 1), K(0.12f, 1, Ease.Out), K(0.32f, 0.7f, Ease.In), K(0.52f, 1), K(0.7f, 1))
        .Tint(Shadow, C(0, Color.White), C(0.12f, Color.White, Ease.Out), C(0.32f, Faint, Ease.In), C(0.52f, Color.White), C(0.7f, Color.White));

    /// <summary>A hand (or both) up beside the head, four swings of the mitten, and back down; the body leans into it.</summary>
    public static AnimationClip Wave(string name, bool left, bool right)
    {
        var clip = new AnimationClip(name, 2.0f, loop: false);
        if (left) WavingArm(clip, ArmL, side: -1);
        if (right) WavingArm(clip, ArmR, side: 1);
        if (left != right)
        {
            var lean = left ? 4f : -4f;
            clip.Animate(Torso, Rotation, K(0, 0), K(0.3f, lean), K(1.7f, lean), K(2.0f, 0))
                .Animate(Face, Rotation, K(0, 0), K(0.3f, lean * 0.75f), K(1.7f, lean * 0.75f), K(2.0f, 0));
        }
        else clip.Animate(Torso, ScaleY, K(0, 1), K(0.3f, 1.03f), K(1.7f, 1.03f), K(2.0f, 1));
        return clip;
    }

    /// <param name="side">-1 for the screen's left hand, 1 for the right: swings mirror each other.</param>
    static void WavingArm(AnimationClip clip, string arm, int side)
    {
        float a = -side * 22f, b = side * 16f;
        clip.Animate(arm, PositionY, K(0, 0), K(0.3f, 1.2f), K(1.7f, 1.2f), K(2.0f, 0))
            .Animate(arm, PositionX, K(0, 0), K(0.3f, side * 0.11f), K(1.7f, side * 0.11f), K(2.0f, 0))
            .Animate(arm, Rotation, K(0, 0), K(0.3f, a), K(0.5f, b), K(0.7f, a), K(0.9f, b), K(1.1f, a), K(1.3f, b), K(1.5f, a), K(1.7f, 0), K(2.0f, 0));
    }

    /// <summary>Both hands shoot up beside the head ("me!"), stay up a moment, and come down.</summary>
    public static AnimationClip RaiseHandBoth() => new AnimationClip(Constants.AnimRaiseHandBoth, 1.4f, loop: false)
        .Animate(ArmL, PositionY, K(0, 0, Ease.BackOut), K(0.3f, 1.8f), K(1.1f, 1.8f), K(1.4f, 0))
        .Animate(ArmR, PositionY, K(0, 0, Ease.BackOut), K(0.3f, 1.8f), K(1.1f, 1.8f), K(1.4f, 0))
        .Animate(ArmL, PositionX, K(0, 0), K(0.3f, 0.18f), K(1.1f, 0.18f), K(1.4f, 0))
        .Animate(ArmR, PositionX, K(0, 0), K(0.3f, -0.18f), K(1.1f, -0.18f), K(1.4f, 0))
        .Animate(ArmL, Rotation, K(0, 0), K(0.3f, 14), K(1.1f, 14), K(1.4f, 0))
        .Animate(ArmR, Rotation, K(0, 0), K(0.3f, -14), K(1.1f, -14), K(1.4f, 0))
        .Animate(Torso, ScaleY, K(0, 1), K(0.3f, 1.05f), K(1.1f, 1.04f), K(1.4f, 1))
        .Animate(Torso, ScaleX, K(0, 1), K(0.3f, 0.98f), K(1.1f, 0.98f), K(1.4f, 1))
        .Scale(Eyes, K(0, 1), K(0.3f, 1.08f), K(1.1f, 1.08f), K(1.4f, 1));

    /// <summary>A cheer: two happy hops with both hands high and waving, then a settle.</summary>
    public static AnimationClip Hooray() => new AnimationClip(Constants.AnimHooray, 1.8f, loop: false)
        .Animate(Rig, PositionY, K(0, 0), K(0.1f, 0, Ease.Out), K(0.35f, 0.72f, Ease.In), K(0.6f, 0), K(0.7f, 0, Ease.Out), K(0.95f, 0.72f, Ease.In), K(1.2f, 0), K(1.8f, 0))
        .Animate(Rig, ScaleY, K(0, 1), K(0.08f, 0.85f), K(0.16f, 1.12f), K(0.35f, 1), K(0.56f, 1.06f), K(0.62f, 0.86f), K(0.7f, 0.9f),
            K(0.76f, 1.12f), K(0.95f, 1), K(1.16f, 1.06f), K(1.22f, 0.86f), K(1.36f, 1.03f), K(1.5f, 1), K(1.8f, 1))
        .Animate(Rig, ScaleX, K(0, 1), K(0.08f, 1.13f), K(0.16f, 0.92f), K(0.35f, 1), K(0.56f, 0.96f), K(0.62f, 1.12f), K(0.7f, 1.08f),
            K(0.76f, 0.92f), K(0.95f, 1), K(1.16f, 0.96f), K(1.22f, 1.12f), K(1.36f, 0.99f), K(1.5f, 1), K(1.8f, 1))
        .Animate(ArmL, PositionY, K(0, 0), K(0.2f, 1.7f), K(1.45f, 1.7f), K(1.8f, 0))
        .Animate(ArmR, PositionY, K(0, 0), K(0.2f, 1.7f), K(1.45f, 1.7f), K(1.8f, 0))
        .Animate(ArmL, PositionX, K(0, 0), K(0.2f, 0.14f), K(1.45f, 0.14f), K(1.8f, 0))
        .Animate(ArmR, PositionX, K(0, 0), K(0.2f, -0.14f), K(1.45f, -0.14f), K(1.8f, 0))
        .Animate(ArmL, Rotation, K(0, 0), K(0.2f, 18), K(0.45f, -8), K(0.7f, 18), K(0.95f, -8), K(1.2f, 18), K(1.45f, 0), K(1.8f, 0))
        .Animate(ArmR, Rotation, K(0, 0), K(0.2f, -18), K(0.45f, 8), K(0.7f, -18), K(0.95f, 8), K(1.2f, -18), K(1.45f, 0), K(1.8f, 0))
        .Scale(Eyes, K(0, 1), K(0.2f, 1.1f), K(1.45f, 1.1f), K(1.8f, 1))
        .Scale(Shadow, K(0, 1), K(0.1f, 1, Ease.Out), K(0.35f, 0.72f, Ease.In), K(0.6f, 1), K(0.7f, 1, Ease.Out), K(0.95f, 0.72f, Ease.In), K(1.2f, 1), K(1.8f, 1));
}
