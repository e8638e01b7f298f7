using System.Numerics;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Platform.Core;

namespace Numbo.Game.Characters.Gallery;

/// <summary>
/// Keeps every gallery character showing its state: one-shot states are played again after a pause, the
/// hopping character travels back and forth along a low curve, and the dragged one is held in the air.
/// </summary>
public sealed class CharacterGalleryStage : Component
{
    /// <summary>Seconds between two plays of a state that plays once (it settles into idle in between).</summary>
    public float replayPeriod = 3f;

    /// <summary>How far the hopping character travels each way, and in how long (three hops).</summary>
    public float hopTravel = 3f;
    public float hopDuration = 2.1f;

    /// <summary>How high the dragged character is held above its place.</summary>
    public float heldHeight = 0.5f;

    public readonly List<CharacterGalleryActor> actors = [];

    public override void Start()
    {
        foreach (var actor in actors) Begin(actor);
    }

    public override void Update(float dt)
    {
        foreach (var actor in actors)
        {
            actor.SinceLastPlay += dt;
            if (actor.State is Constants.AnimIdle or Constants.AnimJump or Constants.AnimDragging) continue;
            if (actor.SinceLastPlay < replayPeriod) continue;
            actor.SinceLastPlay = 0f;
            actor.Character.PlayAnim(actor.State);
        }
    }

    void Begin(CharacterGalleryActor actor)
    {
        var character = actor.Character;
        switch (actor.State)
        {
            case Constants.AnimDragging:
                character.EnableAnim(CharacterAnimations.DraggingParameter, true);
                character.MoveWorldPos(actor.Home + new Vector2(0, heldHeight), 0.4f, new Vector2(0, 0.3f));
                break;
            case Constants.AnimJump:
                character.PlayAnim(Constants.AnimJump);
                Hop(actor, toRight: true);
                break;
            default:
                character.PlayAnim(actor.State);
                break;
        }
    }

    void Hop(CharacterGalleryActor actor, bool toRight)
    {
        var to = actor.Home + new Vector2(toRight ? hopTravel / 2 : -hopTravel / 2, 0);
        actor.Character.MoveWorldPos(to, hopDuration, new Vector2(0, 0.4f), () => Hop(actor, !toRight));
    }
}
