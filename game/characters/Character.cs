using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters;

/// <summary>
/// A character on screen, composed from a record: every part component below it shows the drawing and tint
/// its part record names. It plays its animator's states by name and travels along curves.
/// </summary>
public partial class Character : Component
{
    /// <summary>Scene data: plays the character's animation states (none for a still character).</summary>
    public Animator? animator;

    protected CharacterModel? _model;
    protected readonly List<ICharacterPart> _parts = [];
    readonly TweenSlot _bezier = new();

    public BuilderConfig Config { get; private set; } = new();

    /// <summary>The size suffix of the drawings shown ("_sm" for the small twins), "" for full size.</summary>
    public string Suffix { get; private set; } = "";

    public bool IsMoving => _bezier.IsRunning;

    // ---- composition ------------------------------------------------------------------------------------

    /// <summary>Dresses the character from a record and shows it.</summary>
    public virtual void InitCharacter(BuilderConfig config, CharacterModel model, string suffix)
    {
        Config = config ?? new BuilderConfig();
        Suffix = suffix ?? "";
        _parts.Clear();
        foreach (var part in SceneObject.GetAllInChildren<ICharacterPart>(includeInactive: true))
        {
            part.InitPart(this, Suffix);
            _parts.Add(part);
        }
        Model = model;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The record shown. Each part of it goes to every component with that part id; components whose part the
    /// record lacks keep the template's drawing.
    /// </summary>
    public CharacterModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            if (value?.parts is null) return;
            foreach (var part in value.parts)
            {
                if (part is null) continue;
                foreach (var component in _parts)
                    if (SaveIds.Same(component.Id, part.id)) component.Model = part;
            }
        }
    }

    public IReadOnlyList<ICharacterPart> Parts => _parts;

    public List<ICharacterPart> GetParts(string id) => _parts.FindAll(p => SaveIds.Same(p.Id, id));

    public void UpdatePartSprite(string partId, string spriteId)
    {
        foreach (var part in GetParts(partId)) part.UpdateSprite(spriteId);
    }

    public void UpdatePartColor(CharacterPartModel m)
    {
        foreach (var part in GetParts(m.id)) part.UpdateColor();
    }

    public List<SpriteView> PartRenderers
    {
        get
        {
            var list = new List<SpriteView>(_parts.Count);
            foreach (var part in _parts)
                if (part.Renderer is { } r) list.Add(r);
            return list;
        }
    }

    /// <summary>The box around every part's drawing in the world (the character's position when nothing is drawn).</summary>
    public Rect MaxBounds
    {
        get
        {
            Rect? box = null;
            foreach (var part in _parts)
                if (part.Renderer is { Sprite: not null } r)
                    box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
            var p = Transform.Position;
            return box ?? new Rect(p.X, p.Y, 0, 0);
        }
    }

    public Vector2 Size => MaxBounds.Size;
    public float Width => MaxBounds.Width;
    public float Height => MaxBounds.Height;

    // ---- animation --------------------------------------------------------------------------------------

    public void PlayAnim(string id)
    {
        if (animator is null) return;
        animator.Enabled = true;
        animator.Play(id);
    }

    public void EnableAnim(string id, bool flag)
    {
        if (animator is null) return;
        animator.Enabled = true;
        animator.SetBool(id, flag);
    }

    // ---- travel -----------------------------------------------------------------------------------------

    public Character MoveWorldPos(Vector2 to, float duration = 0.1f, Vector2 control = default, Action? onDone = null) =>
        MoveWorldPos(new MoveOptions { To = to, Duration = duration, Control = control, OnDone = onDone });

    public Character MoveWorldPos(MoveOptions options) => StartMove(options, local: false);

    public Character MoveLocalPos(Vector2 to, float duration = 0.1f, Vector2 control = default, Action? onDone = null) =>
        MoveLocalPos(new MoveOptions { To = to, Duration = duration, Control = control, OnDone = onDone });

    public Character MoveLocalPos(MoveOptions options) => StartMove(options, local: true);

    /// <summary>A new move replaces the one in progress, which then never reports its end.</summary>
    Character StartMove(MoveOptions options, bool local)
    {
        var p = local ? Transform.LocalPosition : Transform.Position;
        var from = new Vector2(p.X, p.Y);
        // The control point is the midpoint of the two ends pushed by the option's offset.
        var curve = new BezierCurve(from, options.To, (from + options.To) * 0.5f + options.Control, options.Duration);
        curve.Cur += point => Place(point, local);
        if (options.Progress is { } progress) curve.Time += progress;
        // The slot lets go of the move before the callback, so a move started from it carries on.
        _bezier.Start(curve, options.OnDone);
        return this;
    }

    void Place(Vector2 point, bool local)
    {
        if (local) Transform.LocalPosition = new Vector3(point, Transform.LocalPosition.Z);
        else Transform.Position = new Vector3(point, Transform.Position.Z);
    }

    public override void Update(float dt) => StepMotion(dt);

    /// <summary>Advances the move in progress; subclasses that take over the frame step call it first.</summary>
    protected void StepMotion(float dt) => _bezier.Run(dt);
}
