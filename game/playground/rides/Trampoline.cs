using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The trampoline: a character let go over it (or just beside it) jumps onto the mat and bounces for ever. At each
/// bounce the trampoline swells a little with a "boing", and stays swollen until the next press anywhere in the
/// scene, which lets it ease back.
/// </summary>
public sealed class Trampoline : Ride, IJumpPlatform
{
    /// <summary>A character is taken when its feet are above this far below the mat and this near across.</summary>
    public const float ReachBelow = 2f, ReachAcross = 4f;
    public const float Swell = 0.05f, SwellDuration = 0.1f;

    /// <summary>Scene data.</summary>
    public SpriteView? boundsSprite;
    public Transform? bouncePos;
    public string sfxBounce = "boing";

    float _initScale = 1f;
    float _scaleFrom, _scaleTo, _scaleTime = -1f;

    public override string PlayId => Constants.PlayObjTrampoline;

    /// <summary>Its drawing, with the base line raised a unit so a bouncer standing on the mat is drawn in front.</summary>
    public override Rect LayerBounds => boundsSprite?.WorldBounds is { } b ? new Rect(b.X, b.Y + 1f, b.Width, b.Height - 1f) : default;

    public Vector2 BouncePos => bouncePos is null ? Pos : WorldPos(bouncePos);
    public float InitScale => _initScale;
    public float Scale => Transform.LocalScale.X;

    protected override void OnInitRide(PlaygroundController gc)
    {
        _initScale = Transform.LocalScale.X;
        gc.OnDragStart += _ => EaseTo(Transform.LocalScale.X, _initScale);
    }

    // Just above the mat, well inside the reach the ride takes a jumper from.
    protected override Vector2? Boarding => BouncePos + new Vector2(0f, 1f);

    protected override bool TryBoard(PlaygroundCharacter ch)
    {
        if (ch.GetComponentOf<TrampolineJumper>() is not { } jumper) return false;
        var at = WorldPos(jumper.Transform);
        var bounce = BouncePos;
        if (at.Y <= bounce.Y - ReachBelow || Math.Abs(at.X - bounce.X) >= ReachAcross) return false;
        jumper.Jump(this);
        return true;
    }

    public void OnBounce(SceneObject passenger)
    {
        Play(sfxBounce);
        EaseTo(_initScale, _initScale + Swell);
    }

    void EaseTo(float from, float to)
    {
        _scaleFrom = from;
        _scaleTo = to;
        _scaleTime = 0f;
    }

    public override void Update(float dt)
    {
        if (_scaleTime < 0f) return;
        _scaleTime = Math.Min(_scaleTime + dt, SwellDuration);
        var s = _scaleFrom + (_scaleTo - _scaleFrom) * (_scaleTime / SwellDuration);
        Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
        if (_scaleTime >= SwellDuration) _scaleTime = -1f;
    }
}
