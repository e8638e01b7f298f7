using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Characters;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The part of a character that sits on a seat (a ferris cabin, the rocking horse): it hops into the seat with a
/// soft plop and smiles; when the child picks it up again it lets go of the seat.
/// </summary>
public sealed class SeatRider : PlaygroundCharacterPart
{
    /// <summary>Scene data.</summary>
    public float durationSit = 0.1f;
    public PlaygroundMouth? mouth;
    public string mouthAnimId = "smile";
    public string sfxSitId = "sit";

    ISeatPlatform? _platform;
    ISceneAudioController? _sfxManager;
    readonly TweenSlot _move = new();
    float _fromRot;

    public ISeatPlatform? Seat => _platform;
    public bool IsSeated => _platform is not null;
    public bool IsSitting => _move.IsRunning;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        mouth ??= character.GetComponentOf<PlaygroundMouth>();
        _sfxManager = character.GameController?.SceneStarter?.GetController<ISceneAudioController>(false);
        character.OnStartDrag += Release;
    }

    /// <summary>Hops from where it is to the middle of its new parent, the seat, straightening up on the way.</summary>
    public void Sit(ISeatPlatform seat)
    {
        if (Character is not { } ch) return;
        _platform = seat;
        _sfxManager?.Play(sfxSitId);
        var p = ch.Transform.LocalPosition;
        var from = new Vector2(p.X, p.Y);
        _fromRot = ch.Transform.LocalRotation;
        var curve = new BezierCurve(from, Vector2.Zero, from * 0.5f + new Vector2(0f, 1f), durationSit);
        curve.Cur += at => ch.Transform.LocalPosition = new Vector3(at, ch.Transform.LocalPosition.Z);
        curve.Time += t => ch.Transform.LocalRotation = _fromRot * (1f - t);
        _move.Start(curve);
        if (mouth is { IsDisabled: false }) mouth.AnimateMouth(mouthAnimId);
    }

    void Release()
    {
        _move.Clear();
        if (_platform is not { } seat) return;
        _platform = null;
        if (mouth is { IsDisabled: false }) mouth.ResetSprite();
        seat.OnReleaseSeatObject();
    }

    public override void Update(float dt) => _move.Run(dt);
}
