using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Abilities;

/// <summary>Lets the object fall back to the ground when it is let go in the air.</summary>
public sealed class GravityAbility : Component, IObjectAbility, IHasGravity
{
    /// <summary>Scene data.</summary>
    public SpriteView? boundsSprite;
    public float fallSpeed = GravityController.DefaultFallSpeed;

    GravityController? _gravityHandler;

    public Rect DragBounds => boundsSprite?.WorldBounds ?? default;
    public GravityController? Gravity => _gravityHandler;

    public void InitAbility(PlayObjectBase obj)
    {
        _gravityHandler = new GravityController(new GravityController.Options { Transform = obj.Transform, FallSpeed = fallSpeed });
        // A fall or hop in progress stops when the child picks the object up.
        obj.OnLoadedAbilities += () =>
        {
            if (obj.GetAbility<ICanDrag>() is { } drag) drag.OnStartDrag += () => _gravityHandler.Clear();
        };
    }

    public void Fall(Vector2 to, Action? onDone)
    {
        if (_gravityHandler is { IsFalling.Value: false } g) g.Fall(to, onDone);
    }

    public void Bounce(float height, Action? onDone) => _gravityHandler?.Bounce(height, onDone);

    public void OnSave() { }

    public void OnLoad() { }

    public override void Update(float dt) => _gravityHandler?.Update(dt);
}
