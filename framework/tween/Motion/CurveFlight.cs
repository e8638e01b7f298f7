using System.Numerics;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;

namespace Numbo.Framework.Tween.Motion;

/// <summary>Flies its own object along a curve with a trail behind it: the coins that fly to the coin counter.</summary>
public partial class CurveFlight : Component
{
    /// <summary>Scene data: the trail, copied under this object; it plays while it is active.</summary>
    public Template? fxTemplate;

    SceneObject? _fx;
    readonly TweenSlot _bezier = new();
    Options _options = new();

    public bool IsMoving => _bezier.IsRunning;

    public void Init(Options options)
    {
        _options = options;
        if (fxTemplate is not null && _fx is null)
        {
            _fx = fxTemplate.Instantiate(SceneObject, fxTemplate.Name);
            _fx.Transform.LocalPosition = Vector3.Zero;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Flies from one world point to another; progress gets the linear progress 0..1 each frame.</summary>
    public void Move(Vector2 from, Vector2 to, Action? onDone = null, Action<float>? progress = null)
    {
        SceneObject.SetActive(true);
        _fx?.SetActive(true);
        Transform.Position = new Vector3(from, Transform.Position.Z);

        var control = (from + to) * 0.5f + _options.Control;
        var bezier = new BezierCurve(from, to, control, _options.Duration, 0f);
        bezier.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        if (progress is not null) bezier.Time += progress;
        _bezier.Start(bezier, () =>
        {
            _fx?.SetActive(false);
            SceneObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    public override void Update(float dt) => _bezier.Run(dt);
}
