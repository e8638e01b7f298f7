using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>
/// The tutor's pointing arrow on the select screen: it stands just above what it points at and bobs gently
/// towards it so the child's eye is drawn there.
/// </summary>
public sealed class ZNSelectArrow : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? srArrow;
    public float bobHeight = 0.35f;
    public float bobPeriod = 0.9f;
    public float gap = 0.15f;

    SpriteView? _target;
    float _time;

    public void Init() => SceneObject.SetActive(false);

    /// <summary>Points down at the top edge of the drawing.</summary>
    public void ShowTop(SpriteView? target)
    {
        if (target is null) return;
        _target = target;
        _time = 0f;
        Place();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public override void Update(float dt)
    {
        _time += dt;
        Place();
    }

    /// <summary>Follows the target, so the arrow stays on it while the row is scrolled.</summary>
    void Place()
    {
        if (_target is null) return;
        var b = _target.WorldBounds;
        var lift = bobHeight * 0.5f * (1f - MathF.Cos(_time / bobPeriod * MathF.PI * 2f));
        Transform.Position = new Vector3(b.Center.X, b.YMax + gap + lift, Transform.Position.Z);
    }
}
