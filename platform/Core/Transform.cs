using System.Numerics;
using Numbo.Platform.UI;

namespace Numbo.Platform.Core;

/// <summary>
/// Placement of a scene object: a local position, a rotation about z in degrees and a scale, relative
/// to its parent. World objects use world units with y up. Objects with a <see cref="UiRect"/> are
/// placed by their anchors instead, and their world space is the window's pixels (y down).
/// </summary>
public sealed class Transform
{
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => SceneObject.Parent?.Transform;
    public UiRect? Rect { get; internal set; }

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Rotation about z in degrees, counter-clockwise in world space.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public void SetParent(Transform? parent, bool worldPositionStays = true) => SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var offset = Rect is null ? new Vector2(_localPosition.X, _localPosition.Y) : Rect.PivotPositionInParent();
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                 * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(offset);
        }
    }

    /// <summary>Local space to world space (world units for scene objects, window pixels for UI).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (SceneObject.Get<Canvas>() is { } canvas) return canvas.CanvasToScreen;
            var parent = Parent;
            return parent is null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position; z is carried along unchanged for callers that keep depth.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var parentToWorld = Parent?.LocalToWorld ?? Matrix3x2.Identity;
            if (!Matrix3x2.Invert(parentToWorld, out var worldToParent)) return;
            var local = Vector2.Transform(new Vector2(value.X, value.Y), worldToParent);
            if (Rect is not null)
            {
                Rect.AnchoredPosition += local - Rect.PivotPositionInParent();
                return;
            }
            _localPosition = new Vector3(local, value.Z - (Parent?.WorldZ ?? 0f));
        }
    }

    float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>Rotation in world space in degrees (exact for uniform scales).</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => _localRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The world scale of this object, ignoring rotation.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public int SiblingIndex => SceneObject.SiblingIndex;
    public void SetAsLastSibling() => SceneObject.SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SceneObject.SetSiblingIndex(0);
    public void SetSiblingIndex(int index) => SceneObject.SetSiblingIndex(index);

    public int ChildCount => SceneObject.Children.Count;
    public Transform GetChild(int index) => SceneObject.Children[index].Transform;
}
