using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Playable;

/// <summary>Lets the object fall back to the ground when it is let go in the air.</summary>
public sealed class ZPlayAbilityGravity : Component, IObjectAbility, IHasGravity
{
    /// <summary>Scene data.</summary>
    public SpriteView? srBounds;
    public float fallSpeed = ZPlayGravityController.DefaultFallSpeed;

    ZPlayGravityController? _gravityHandler;

    public Rect DragBounds => srBounds?.WorldBounds ?? default;
    public ZPlayGravityController? Gravity => _gravityHandler;

    public void InitAbility(ZPlayObjectBase obj)
    {
        _gravityHandler = new ZPlayGravityController(new ZPlayGravityController.Options { Transform = obj.Transform, FallSpeed = fallSpeed });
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
