/*
 * Plays what follows a meal as a chain of two tweens stepped by Update. The base mouth raises
 * OnAnimate with chewId, which starts Chew; its end starts Burp, and the end of that calls Settle.
 * IsDisabled stays true along the chain, so the base class turns away newly picked-up food and
 * does not reset the face in between.
 */
using System.Numerics;
using Platform.Rendering;
using Vexo.Audio;
using Vexo.Tween;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>The character's mouth in the playground: it chews for two seconds with a crunch, then burps a little cloud.</summary>
public sealed class ZNPlaygroundCharacterMouth : ZPlayCharacterMouth
{
    public const float ChewLeg = 0.5f;
    public const int ChewLegs = 4;
    public const float BurpDuration = 1f;

    /// <summary>Scene data.</summary>
    public SpriteView? srBurpFx;
    public string sfxEatId = "bite";
    public string sfxBurpId = "burp";

    VPingPong? _pingPong;
    VBezierCurve? _tw;
    Vector2 _initBurpPos;
    ISceneAudioController? _sfxManager;

    public bool IsChewing => _pingPong is not null;
    public bool IsBurping => _tw is not null;

    public override void Init(ZPlayCharacter character)
    {
        base.Init(character);
        _sfxManager = character.GameController?.SceneStarter?.GetController<ISceneAudioController>(false);
        if (srBurpFx is not null)
        {
            var p = srBurpFx.Transform.LocalPosition;
            // Kept because each burp moves the drawing, and the next one must start from the same
            // place.
            _initBurpPos = new Vector2(p.X, p.Y);
            srBurpFx.SceneObject.SetActive(false);
        }
        OnAnimate += id =>
        {
            if (id == chewId) Chew();
        };
    }

    void Chew()
    {
        IsDisabled = true;
        _sfxManager?.Play(sfxEatId);
        var chew = new VPingPong(0f, 1f, ChewLeg, ChewLegs);
        chew.Current += t =>
        {
            if (srMouth is null) return;
            // Swells the mouth with t: 0 gives scale 1, 0.5 gives 1.05 and 1 gives 1.1.
            var s = 1f + 0.1f * t;
            srMouth.Transform.LocalScale = new Vector3(s, s, 1);
        };
        chew.OnDone += () =>
        {
            _pingPong = null;
            Burp();
        };
        _pingPong = chew;
    }

    void Burp()
    {
        AnimateMouth(burpId);
        _sfxManager?.Play(sfxBurpId);
        if (srBurpFx is not { } fx)
        {
            // With no cloud there is no tween to wait for, so the mouth is reset and enabled again
            // within this call.
            Settle();
            return;
        }
        fx.SceneObject.SetActive(true);
        fx.Transform.LocalPosition = new Vector3(_initBurpPos, 0);
        var to = _initBurpPos + new Vector2(0, 3);
        // The third point is the midpoint shifted by (1, 1): from (0, 0) to (0, 3) it is (1, 2.5),
        // which bends the path sideways.
        var curve = new VBezierCurve(_initBurpPos, to, (_initBurpPos + to) * 0.5f + new Vector2(1, 1), BurpDuration);
        curve.Cur += p => fx.Transform.LocalPosition = new Vector3(p, 0);
        curve.Time += t => fx.Color = Platform.Rendering.Color.White.WithAlpha(1f - t);
        curve.OnDone += () =>
        {
            _tw = null;
            Settle();
        };
        _tw = curve;
    }

    void Settle()
    {
        ResetSprite();
        srBurpFx?.SceneObject.SetActive(false);
        IsDisabled = false;
    }

    public override void Update(float dt)
    {
        // The chew is stepped first; if it ends here, Burp sets _tw and the next line already
        // advances the cloud by the same dt.
        _pingPong?.Update(dt);
        _tw?.Update(dt);
    }
}
