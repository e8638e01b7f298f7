using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The part of a character that bounces on the trampoline: it hops onto the mat, then springs up and lands again
/// near the middle, for ever, pulling a happy face at every bounce, until the child grabs it. In the air its shadow
/// stays on the mat under it, smaller and paler the higher it springs.
/// </summary>
public sealed class TrampolineJumper : PlaygroundCharacterPart
{
    public const float HopDuration = 0.2f;

    /// <summary>Scene data.</summary>
    public PlaygroundMouth? mouth;
    public List<string> mouthAnimIds = [];
    public SpriteView? shadow;

    IHasLayer? _layerable;
    IJumpPlatform? _platform;
    readonly TweenSlot _bezier = new();
    RideArc _projectile;
    Vector2 _targetPos;
    float _matY;
    AirShadow? _shadow;

    /// <summary>Where each bounce lands; tests give a seeded one.</summary>
    public Random Random { get; set; } = MathExtensions.GetRandom();

    public IJumpPlatform? Platform => _platform;
    public bool IsBouncing => _projectile.IsRunning;
    public RideArc Flight => _projectile;

    /// <summary>The bounce point in the character's parent's space.</summary>
    public Vector2 TargetPos => _targetPos;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        mouth ??= character.GetComponentOf<PlaygroundMouth>();
        _layerable = character;
        if (shadow is not null) _shadow = new AirShadow(shadow);
        character.OnStartDrag += Clear;
    }

    public void Jump(IJumpPlatform platform)
    {
        if (Character is not { } ch) return;
        _platform = platform;
        if (_layerable is not null) _layerable.IsLayerDisabled = true;
        var parent = ch.Transform.Parent;
        _matY = platform.BouncePos.Y;
        _targetPos = parent is null ? platform.BouncePos : parent.InverseTransformPoint(platform.BouncePos);
        var p = ch.Transform.LocalPosition;
        var from = new Vector2(p.X, p.Y);
        var hop = new BezierCurve(from, _targetPos, (from + _targetPos) * 0.5f + new Vector2(0f, 2f), HopDuration);
        hop.Cur += at => ch.Transform.LocalPosition = new Vector3(at, ch.Transform.LocalPosition.Z);
        _bezier.Start(hop, Launch);
        KeepInFront();
    }

    void Launch()
    {
        if (Character is not { } ch || _platform is not { } platform) return;
        if (mouth is { IsDisabled: false } && mouthAnimIds.Count > 0) mouth.AnimateMouth(mouthAnimIds[Random.Next(mouthAnimIds.Count)]);
        platform.OnBounce(ch.SceneObject);
        var p = ch.Transform.LocalPosition;
        var to = _targetPos + new Vector2(RideArc.Between(Random, -1f, 1f), 0f);
        _projectile = new RideArc(new Vector2(p.X, p.Y), to, RideArc.Between(Random, 0.5f, 0.8f), RideArc.Between(Random, 4f, 6f));
    }

    /// <summary>Stops bouncing where it is (the child took it).</summary>
    public void Clear()
    {
        _bezier.Clear();
        _projectile.Stop();
        _shadow?.Land();
        if (_platform is null) return;
        _platform = null;
        if (mouth is { IsDisabled: false }) mouth.ResetSprite();
    }

    /// <summary>The bouncer is drawn just in front of the trampoline, whatever order the scene gives it.</summary>
    void KeepInFront()
    {
        if (Character?.SortGroup is not { } group || _platform?.SortGroup is not { } ride) return;
        group.SortingLayerName = ride.SortingLayerName;
        group.SortingOrder = ride.SortingOrder + 1;
    }

    public override void Update(float dt)
    {
        if (_platform is null) return;
        _bezier.Run(dt);
        if (!_projectile.IsRunning || Character is not { } ch) return;
        KeepInFront();
        var landed = _projectile.Step(dt);
        ch.Transform.LocalPosition = new Vector3(_projectile.Position, ch.Transform.LocalPosition.Z);
        if (landed) Launch();
    }

    /// <summary>In the air the shadow lies on the mat under the bouncer, drawn with it in front of the trampoline.</summary>
    public override void LateUpdate(float dt)
    {
        if (_platform is not null && _projectile.IsRunning && Character is { } ch) _shadow?.Follow(ch, _matY);
    }
}
