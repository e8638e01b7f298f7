/*
 * Follows one carried edible from pick-up to drop and shows the matching face. HandleDragStart
 * stores it in _edible, HandleDragging opens or closes the mouth by distance, and HandleDragEnd
 * feeds it to the character. Faces are found by id and announced through OnAnimate, where a
 * subclass can start its own animation and set IsDisabled. While that flag is set, the drag
 * handlers do not reset the sprite.
 */
using System.Numerics;
using Platform.Rendering;

namespace Zaru.Playable;

/// <summary>A mouth that opens when food is carried to it and eats it when the child lets go close by.</summary>
public class ZPlayCharacterMouth : ZPlayCharacterComponentBase
{
    /// <summary>One face the mouth can make.</summary>
    public sealed class Model
    {
        public string id = "";
        public Sprite? sprite;
    }

    /// <summary>Scene data.</summary>
    public SpriteView? srMouth;
    public List<Model> models = [];
    public float distToEat = 1f;
    public string openId = "open";
    public string chewId = "chew";
    public string burpId = "burp";

    readonly Dictionary<string, Model> _models = new(StringComparer.Ordinal);
    Sprite? _initSprite;
    IEdible? _edible;

    public event Action<string>? OnAnimate;

    /// <summary>True while chewing or burping: no new food is taken.</summary>
    public bool IsDisabled { get; set; }

    public string? Showing { get; private set; }
    public IEdible? Edible => _edible;

    public override void Init(ZPlayCharacter character)
    {
        base.Init(character);
        _models.Clear();
        // With duplicate ids the later entry wins; ids are case-sensitive.
        foreach (var m in models) _models[m.id] = m;
        _initSprite = srMouth?.Sprite;
        // Reads the rest face again at game start, so a sprite set after Init is the one
        // ResetSprite restores.
        if (character.GameController is { } gc) gc.OnStartGame += () => _initSprite = srMouth?.Sprite;
    }

    public void AnimateMouth(string id)
    {
        // An id without a model changes nothing and raises no event, so chewing needs a chewId
        // entry in models.
        if (!_models.TryGetValue(id, out var model)) return;
        Showing = id;
        // Handlers run before the sprite is assigned, so a sprite they set here is overwritten
        // below.
        OnAnimate?.Invoke(id);
        if (srMouth is not null) srMouth.Sprite = model.sprite;
    }

    public void ResetSprite()
    {
        Showing = null;
        if (srMouth is not null) srMouth.Sprite = _initSprite;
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
            if (!IsDisabled) ResetSprite();
            // Passes the handled flag on, so parts farther from the object relax too.
            return true;
        }
        if (_edible is null || IsDisabled) return false;
        var p = Transform.Position;
        if (Vector2.Distance(draggable.Pos, new Vector2(p.X, p.Y)) < distToEat)
        {
            // Checked so that OnAnimate is raised once on opening, not on each drag move.
            if (Showing != openId) AnimateMouth(openId);
            return true;
        }
        if (Showing is not null) ResetSprite();
        return false;
    }

    public override void HandleDragEnd(ICanDrag draggable, bool shouldHandle)
    {
        // The character decides shouldHandle with DropReach (2), not distToEat (1): if the mouth
        // is the nearest part, food dropped 1.5 away is still eaten.
        if (!shouldHandle)
        {
            if (!IsDisabled) ResetSprite();
            _edible = null;
            return;
        }
        var edible = _edible;
        _edible = null;
        // The chew face waits for the callback, which ZPlayAbilityEdible invokes when the food's
        // move into the mouth is done.
        if (edible is not null && Character is { } ch) edible.OnEat(ch, Transform, () => AnimateMouth(chewId));
    }

    public override void OnDragEndCanceled()
    {
        if (!IsDisabled) ResetSprite();
    }
}
