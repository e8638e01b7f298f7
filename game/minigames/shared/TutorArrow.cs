using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>The tutor's pointing arrow: it sits beside what the child should tap and bobs towards it and back.</summary>
public sealed class TutorArrow : Component
{
    /// <summary>Scene data: seconds per leg of the bob.</summary>
    public float durationMove = 1f;

    SpriteView? _renderer;
    readonly TweenSlot _pulser = new();
    Vector2 _from;
    Vector2 _offset;

    public Vector2 Size => _renderer?.Size ?? Vector2.Zero;
    public float Width => Size.X;
    public float Height => Size.Y;
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The world box the arrow covers while it bobs: where it rests and where it nods to, together.</summary>
    public Rect Sweep
    {
        get
        {
            var size = Size;
            Rect At(Vector2 c) => new(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
            return At(_from).Encapsulate(At(_from + _offset));
        }
    }

    public void Init()
    {
        _renderer = Get<SpriteView>() ?? SceneObject.GetInChildren<SpriteView>(true);
        Hide();
    }

    public void Hide()
    {
        _pulser.Clear();
        SceneObject.SetActive(false);
    }

    public void Show(Vector2 pos, Vector2 offset)
    {
        _from = pos;
        _offset = offset;
        Place(0f);
        var pulser = new PingPong(0f, 1f, durationMove);
        // Eased at both ends so the arrow seems to nod at its target.
        pulser.Current += t => Place(t * t * (3f - 2f * t));
        _pulser.Start(pulser);
        SceneObject.SetActive(true);
    }

    public void ShowTop(SpriteView target) => ShowAt(target, 0f, b => new Vector2(b.Center.X, b.YMax + Height / 2f), new Vector2(0, 1));
    public void ShowBottom(SpriteView target) => ShowAt(target, 180f, b => new Vector2(b.Center.X, b.Y - Height / 2f), new Vector2(0, -1));
    public void ShowLeft(SpriteView target) => ShowAt(target, 90f, b => new Vector2(b.X - Width / 2f, b.Center.Y), new Vector2(-1, 0));
    public void ShowRight(SpriteView target) => ShowAt(target, -90f, b => new Vector2(b.XMax + Width / 2f, b.Center.Y), new Vector2(1, 0));

    void ShowAt(SpriteView target, float rotation, Func<Rect, Vector2> at, Vector2 offset)
    {
        Transform.LocalRotation = rotation;
        Show(at(target.WorldBounds), offset);
    }

    public override void Update(float dt) => _pulser.Run(dt);

    void Place(float t)
    {
        var p = _from + _offset * t;
        Transform.Position = new Vector3(p, Transform.Position.Z);
    }
}
