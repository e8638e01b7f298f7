using Numbo.Platform.Animation;
using static Numbo.Platform.Animation.AnimatedProperty;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The train's two motions. Driving, its wheels turn and the engine and the wagon rock gently on the rails, a
/// little out of step; standing, the engine breathes slowly as if its boiler were still warm.
/// </summary>
public static class TrainAnimations
{
    public const string Move = "Move";
    public const string Idle = "Idle";

    static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    static Keyframe K(float time, float value, Ease ease = Ease.InOut) => new(time, value, ease);

    static AnimatorController Build() =>
        new AnimatorController(Idle)
            .AddState(Idle, IdleClip())
            .AddState(Move, MoveClip());

    const float Turn = 0.9f;

    static AnimationClip MoveClip()
    {
        var clip = new AnimationClip(Move, Turn, loop: true)
            .Animate(OrderingGameTemplates.EngineBody, PositionY, K(0, 0), K(0.15f, 0.05f), K(0.3f, 0), K(0.45f, 0.05f), K(0.6f, 0), K(0.75f, 0.05f), K(0.9f, 0))
            .Animate(OrderingGameTemplates.EngineBody, ScaleY, K(0, 1), K(0.45f, 1.02f), K(0.9f, 1))
            .Animate(OrderingGameTemplates.Wagon, PositionY, K(0, 0.03f), K(0.22f, 0), K(0.45f, 0.03f), K(0.68f, 0), K(0.9f, 0.03f));
        foreach (var wheel in OrderingGameTemplates.Wheels)
            clip.Animate(wheel, Rotation, K(0, 0, Ease.Linear), K(Turn, -360, Ease.Linear));
        return clip;
    }

    static AnimationClip IdleClip() => new AnimationClip(Idle, 1.8f, loop: true)
        .Animate(OrderingGameTemplates.EngineBody, ScaleY, K(0, 1), K(0.9f, 1.015f), K(1.8f, 1))
        .Animate(OrderingGameTemplates.EngineBody, ScaleX, K(0, 1), K(0.9f, 0.995f), K(1.8f, 1));
}
