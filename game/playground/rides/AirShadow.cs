using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// A friend's shadow while a ride throws it into the air: it stays on the line the friend will come down on, right
/// under the friend however high and turned it is, smaller and paler the higher the friend is, and goes back under
/// its feet on landing. Laid on the ground, it leaves the friend's drawing for the grass's, under everything
/// standing there; kept with the friend, it lies on what the friend bounces on (a trampoline's mat).
/// </summary>
public sealed class AirShadow
{
    /// <summary>At this height over the ground the shadow is at its smallest and palest.</summary>
    public const float FadeHeight = 5f;
    public const float MinScale = 0.5f, MinAlpha = 0.55f;

    /// <summary>On the grass the shadow is drawn over the lawn's own drawings and under everything that stands on it.</summary>
    public const string GroundLayer = SortingLayers.Default;
    public const int GroundOrder = 2;

    readonly SpriteView _view;
    readonly Transform? _home;
    readonly Vector3 _restPosition, _restScale;
    readonly float _restRotation;
    readonly Color _restColor;
    readonly string _restLayer;
    readonly int _restOrder;

    public AirShadow(SpriteView view)
    {
        _view = view;
        var t = view.Transform;
        _home = t.Parent;
        _restPosition = t.LocalPosition;
        _restScale = t.LocalScale;
        _restRotation = t.LocalRotation;
        _restColor = view.Color;
        _restLayer = view.SortingLayerName;
        _restOrder = view.SortingOrder;
    }

    public SpriteView View => _view;

    /// <summary>Whether the shadow lies on the grass now, out of the friend's drawing.</summary>
    public bool IsOnGround => _view.Transform.Parent != _home;

    /// <summary>Takes the shadow out of the friend's drawing onto the grass of <paramref name="ground"/> (the scrolling world).</summary>
    public void LayOnGround(Transform ground)
    {
        if (IsOnGround) return;
        _view.Transform.SetParent(ground);
        _view.SortingLayerName = GroundLayer;
        _view.SortingOrder = GroundOrder;
    }

    /// <summary>
    /// Puts the shadow on the line <paramref name="groundY"/> (world) under <paramref name="ch"/>. Called after the
    /// animator, which sets the shadow's size and tint every frame.
    /// </summary>
    public void Follow(PlaygroundCharacter ch, float groundY)
    {
        var t = _view.Transform;
        var k = Math.Clamp(MathF.Max(0f, ch.Pos.Y - groundY) / FadeHeight, 0f, 1f);
        var feet = new Vector2(ch.Pos.X, groundY + _restPosition.Y * ch.InitScale);
        var parent = t.Parent;
        t.LocalPosition = new Vector3(parent?.InverseTransformPoint(feet) ?? feet, t.LocalPosition.Z);
        t.LocalRotation = -(parent?.Rotation ?? 0f);
        var parentScale = parent is null ? 1f : MathF.Max(MathF.Abs(parent.LossyScale.X), 1e-3f);
        var size = (1f - (1f - MinScale) * k) * ch.InitScale / parentScale;
        t.LocalScale = new Vector3(_restScale.X * size, _restScale.Y * size, t.LocalScale.Z);
        _view.Color = _view.Color.WithAlpha(_restColor.A * (1f - (1f - MinAlpha) * k));
    }

    /// <summary>Back under the friend's feet, in its drawing, as it was built.</summary>
    public void Land()
    {
        var t = _view.Transform;
        if (IsOnGround && _home is not null && !_home.SceneObject.IsDestroyed) t.SetParent(_home, false);
        t.LocalPosition = _restPosition;
        t.LocalRotation = _restRotation;
        t.LocalScale = _restScale;
        _view.Color = _restColor;
        _view.SortingLayerName = _restLayer;
        _view.SortingOrder = _restOrder;
    }

    /// <summary>The friend is going away for good: a shadow left on the grass goes with it.</summary>
    public void Forget()
    {
        if (IsOnGround && !_view.SceneObject.IsDestroyed) _view.SceneObject.Destroy();
    }
}
