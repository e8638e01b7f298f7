/*
 * Drives a character's falls and bounces through a GravityController acting on its transform. Init
 * builds the controller, and until then Fall, Bounce and Update do nothing. Update steps it by the
 * frame time, and its progress goes to TurnReactors, which turns the listed parts.
 * PlaygroundCharacter watches the falling state to end its drag pose.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Characters;

/// <summary>The character's gravity: it falls back to the ground when let go, and a grab stops a fall at once.</summary>
public class CharacterGravity : PlaygroundCharacterPart, IHasGravity
{
    /// <summary>A part that turns while the character falls, from one angle to another.</summary>
    public sealed class FallReactor
    {
        public Transform? transform;
        public float fromRot;
        public float toRot;
    }

    /// <summary>Scene data.</summary>
    public float fallSpeed = GravityController.DefaultFallSpeed;
    public List<FallReactor> fallReactors = [];

    GravityController? _gravityHandler;

    public Rect DragBounds => Character?.DragBounds ?? default;
    public GravityController? Gravity => _gravityHandler;
    public bool IsFalling => _gravityHandler?.IsFalling.Value ?? false;
    public bool IsBouncing => _gravityHandler?.IsBouncing ?? false;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        _gravityHandler = new GravityController(new GravityController.Options
        {
            Transform = character.Transform,
            FallSpeed = fallSpeed,
            Progress = TurnReactors,
        });
        // The pick-up moves the same transform, so a fall left running would pull against the
        // finger.
        character.OnStartDrag += () => _gravityHandler.Clear();
    }

    void TurnReactors(float t)
    {
        // Progress outside 0 to 1 is held at the ends: from 10 to 50, 0.25 gives 20 and 1.2 gives
        // 50.
        var k = Math.Clamp(t, 0f, 1f);
        foreach (var r in fallReactors)
            if (r.transform is { } tr) tr.LocalRotation = r.fromRot + k * (r.toRot - r.fromRot);
    }

    public void Fall(Vector2 to, Action? onDone)
    {
        // A call during a fall is ignored, and its onDone is not passed on.
        if (_gravityHandler is { IsFalling.Value: false } g) g.Fall(to, onDone);
    }

    public void Bounce(float height, Action? onDone) => _gravityHandler?.Bounce(height, onDone);

    public override void Update(float dt) => _gravityHandler?.Update(dt);
}
