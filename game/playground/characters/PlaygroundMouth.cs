/*
 * Dragging only opens or resets the face; the drop hands the food to its own OnEat, whose callback
 * starts the chewing. From there the steps chain themselves: the end of the chew tween calls Burp,
 * and the end of the cloud's flight calls Settle. IsDisabled is raised when chewing starts and
 * lowered in Settle, and in between the drag handlers leave the face alone. Both tweens advance
 * only in Update, so without it the mouth would stay disabled.
 */
using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Characters;

/// <summary>
/// A playground character's mouth: it opens when food is carried to it and eats it when the child lets go close by,
/// chews for two seconds with a crunch, then burps a little cloud.
/// </summary>
public sealed class PlaygroundMouth : PlaygroundCharacterPart
{
    public const float ChewLeg = 0.5f;
    /// <summary>
    /// Four legs of 0.5 s make the 2 s of chewing; an even count brings the swelling back to where
    /// it began.
    /// </summary>
    public const int ChewLegs = 4;
    public const float BurpDuration = 1f;

    /// <summary>One face the mouth can make.</summary>
    public sealed class Model
    {
        public string id = "";
        public Sprite? sprite;
    }

    /// <summary>Scene data.</summary>
    public SpriteView? mouthSprite;
    public List<Model> models = [];
    public float distToEat = 1f;
    public string openId = "open";
    public string chewId = "chew";
    public string burpId = "burp";
    public SpriteView? burpCloudSprite;
    public string sfxEatId = "bite";
    public string sfxBurpId = "burp";

    readonly Dictionary<string, Model> _models = new(StringComparer.Ordinal);
    Sprite? _initSprite;
    IEdible? _edible;
    readonly TweenSlot _pingPong = new();
    readonly TweenSlot _tw = new();
    Vector2 _initBurpPos;
    ISceneAudioController? _sfxManager;

    /// <summary>True while chewing or burping: no new food is taken.</summary>
    public bool IsDisabled { get; set; }

    public string? Showing { get; private set; }
    public IEdible? Edible => _edible;
    public bool IsChewing => _pingPong.IsRunning;
    public bool IsBurping => _tw.IsRunning;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        _models.Clear();
        // When two faces share an id, the later one in the list wins.
        foreach (var m in models) _models[m.id] = m;
        _initSprite = mouthSprite?.Sprite;
        // The resting face is read again when the game starts, so a sprite set after Init becomes
        // the one ResetSprite returns to.
        if (character.GameController is { } gc) gc.OnStartGame += () => _initSprite = mouthSprite?.Sprite;
        _sfxManager = character.GameController?.SceneStarter?.GetController<ISceneAudioController>(false);
        if (burpCloudSprite is not null)
        {
            var p = burpCloudSprite.Transform.LocalPosition;
            _initBurpPos = new Vector2(p.X, p.Y);
            burpCloudSprite.SceneObject.SetActive(false);
        }
    }

    public void AnimateMouth(string id)
    {
        // An unknown id leaves the face as it is. Without a chew face, Chew is not reached either,
        // so there is no burp and the mouth is not disabled.
        if (!_models.TryGetValue(id, out var model)) return;
        Showing = id;
        if (id == chewId) Chew();
        if (mouthSprite is not null) mouthSprite.Sprite = model.sprite;
    }

    public void ResetSprite()
    {
        Showing = null;
        if (mouthSprite is not null) mouthSprite.Sprite = _initSprite;
    }

    public override bool HandleDragStart(ICanDrag draggable)
    {
        if (IsDisabled) return false;
        _edible = draggable.DragGameObject.Get<IEdible>();
        return _edible is not null;
    }

    public override bool HandleDragging(ICanDrag draggable, bool isHandled)
    {
        if (isHandled)
        {
            // While chewing or burping, a reset here would wipe the face that the running
            // animation has set.
            if (!IsDisabled) ResetSprite();
            return true;
        }
        if (_edible is null || IsDisabled) return false;
        var p = Transform.Position;
        if (Vector2.Distance(draggable.Pos, new Vector2(p.X, p.Y)) < distToEat)
        {
            // Showing is compared first so that the open face is set once, not again at each move
            // within reach.
            if (Showing != openId) AnimateMouth(openId);
            return true;
        }
        if (Showing is not null) ResetSprite();
        return false;
    }

    public override void HandleDragEnd(ICanDrag draggable, bool shouldHandle)
    {
        if (!shouldHandle)
        {
            if (!IsDisabled) ResetSprite();
            _edible = null;
            return;
        }
        var edible = _edible;
        // The field is emptied before OnEat runs, so this food cannot be eaten a second time by a
        // later drop.
        _edible = null;
        if (edible is not null && Character is { } ch) edible.OnEat(ch, Transform, () => AnimateMouth(chewId));
    }

    public override void OnDragEndCanceled()
    {
        if (!IsDisabled) ResetSprite();
    }

    void Chew()
    {
        IsDisabled = true;
        _sfxManager?.Play(sfxEatId);
        var chew = new PingPong(0f, 1f, ChewLeg, ChewLegs);
        chew.Current += t =>
        {
            if (mouthSprite is null) return;
            // t runs between 0 and 1, so the mouth swells from its normal size to 1.1 times and
            // back.
            var s = 1f + 0.1f * t;
            mouthSprite.Transform.LocalScale = new Vector3(s, s, 1);
        };
        _pingPong.Start(chew, Burp);
    }

    void Burp()
    {
        AnimateMouth(burpId);
        _sfxManager?.Play(sfxBurpId);
        // Without a cloud there is no second tween to wait for, so Settle is called directly;
        // otherwise the mouth would never take food again.
        if (burpCloudSprite is not { } fx)
        {
            Settle();
            return;
        }
        fx.SceneObject.SetActive(true);
        fx.Transform.LocalPosition = new Vector3(_initBurpPos, 0);
        var to = _initBurpPos + new Vector2(0, 3);
        // The third point bends the path to the side: from (0, 0) the cloud rises to (0, 3), and
        // the middle (0, 1.5) is shifted to (1, 2.5).
        var curve = new BezierCurve(_initBurpPos, to, (_initBurpPos + to) * 0.5f + new Vector2(1, 1), BurpDuration);
        curve.Cur += p => fx.Transform.LocalPosition = new Vector3(p, 0);
        // The cloud fades from opaque to invisible over its flight; setting the colour from t also
        // undoes the fade left by an earlier burp.
        curve.Time += t => fx.Color = Color.White.WithAlpha(1f - t);
        _tw.Start(curve, Settle);
    }

    void Settle()
    {
        // Both ways out of Burp end here, so the resting face is back before new food is accepted.
        ResetSprite();
        burpCloudSprite?.SceneObject.SetActive(false);
        IsDisabled = false;
    }

    public override void Update(float dt)
    {
        _pingPong.Run(dt);
        _tw.Run(dt);
    }
}
