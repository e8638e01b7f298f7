using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters.Select;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Tray;

/// <summary>
/// The tray at the bottom of the screen where the child's characters wait: it makes one playground character per
/// owned character when the scene starts, keeps the ones on it in a centred row, takes characters dropped back onto
/// it, and slides up and down with its button. It starts hidden. In a narrow window the panel narrows (and its row
/// with it) so that, still centred, it keeps clear of the button in the corner. Open over the garden, it pushes the
/// world up just enough that neither the panel nor the friends on it hide anything in front of the beds (the seed
/// packets, fallen fruit).
/// </summary>
public sealed class CharacterTray : Component, IPlayObject, IPreloader, IPlayableDragEndHandler, IPlayCover
{
    /// <summary>How far below the view's bottom edge the hidden tray's highest drawing stays.</summary>
    public const float HideMargin = 0.5f;
    public const float SlideDuration = 0.3f;

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public SpriteView? boundsSprite;
    public Template? characterTemplate;
    public Transform? parentCharacter;
    public float spacing = 1f;
    public TrayButton? toggler;
    public float charPosY = 1.7f;
    public float durationRealign = 0.15f;

    /// <summary>Scene data: how much of the tray's width the row may use before the characters stand closer together.</summary>
    public float rowWidth = 15f;

    /// <summary>Scene data: the layer the tray and its characters are drawn in, in front of the playground.</summary>
    public string sortingLayer = "Front";

    /// <summary>
    /// Scene data: the world, and the part of it (in its own space, from its bottom line up) the open panel must not
    /// hide: the garden's front, where the seed packets stand and fruit falls.
    /// </summary>
    public Transform? world;
    public Rect keepInSight = new(0f, -1e6f, 0f, 0f);

    /// <summary>
    /// The world stands fully raised while the garden's middle is this near the tray's, and has settled back down this
    /// much further away, before the wheel, whose top must stay below the coins, comes to the middle of the view.
    /// </summary>
    public const float LiftNear = 2f, LiftFalloff = 3f;

    Vector2 _initPos;
    Vector2 _hidePos;
    readonly TweenSlot _tw = new();
    readonly List<PlaygroundCharacter> _allChars = [];
    readonly List<PlaygroundCharacter> _charInPlatform = [];
    PlaygroundCharacter? _releasedChar;
    float _charWidth;
    float _reach;
    float _narrowing = 1f;
    Rect _alignedTo;

    public string ObjectId => SceneObject.Name;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);
    public IReadOnlyList<PlaygroundCharacter> AllCharacters => _allChars;
    public IReadOnlyList<PlaygroundCharacter> OnTray => _charInPlatform;
    public bool IsSliding => _tw.IsRunning;
    public Vector2 ShownPos => _initPos;
    public Vector2 HiddenPos => _hidePos;

    /// <summary>A press on the tray's panel is the tray's: it may take a character sitting on it, nothing behind it.</summary>
    public bool Covers(Vector2 world) => boundsSprite is { } panel && panel.SceneObject.ActiveInHierarchy && panel.WorldBounds.Contains(world);

    public bool Holds(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == SceneObject) return true;
        return false;
    }

    public void InitPreload(PlaygroundController gc)
    {
        Align();
        var builder = gc.Engine?.GetSystem<IBuilderDataProvider>(false);
        var models = builder?.UnlockedCharacters ?? [];
        var config = CharacterScenery.BuilderConfig(Runtime);
        var n = models.Count;
        var x = 0f;
        for (var i = 0; i < n; i++)
        {
            var model = models[i];
            if (characterTemplate is null || gc.scrollGroup is null) break;
            var ch = characterTemplate.Instantiate(gc.scrollGroup, model.id).GetInChildren<PlaygroundCharacter>(includeInactive: true)!;
            ch.InitCharacter(config, model, "_sm");
            ch.InitSortingGroup(i, gc.maxDragSortIdx);
            ch.IsLayerDisabled = true;
            SetTrayOrder(ch);
            if (i == 0)
            {
                _charWidth = ch.Width;
                x = FirstX(n);
            }
            ch.Transform.SetParent(parentCharacter);
            ch.Transform.LocalPosition = new Vector3(x, charPosY, 0);
            x += Step(n);
            _charInPlatform.Add(ch);
            _allChars.Add(ch);
        }
        MeasureReach();
        Align();
        Transform.Position = new Vector3(_hidePos, Transform.Position.Z);
        toggler?.IsOpened.Subscribe(Show);
    }

    public void InitObject(PlaygroundController gc)
    {
        foreach (var ch in _allChars)
        {
            var c = ch;
            c.OnStartDrag += () => RemoveCharFromPlatform(c);
        }
    }

    /// <summary>The tray's place at the bottom centre of the view, and its hidden place just below it.</summary>
    public void Align()
    {
        if (renderCamera is null || boundsSprite is null) return;
        _alignedTo = renderCamera.WorldView;
        Narrow(_alignedTo.Width);
        var bottom = renderCamera.ViewportToWorldPoint(new Vector2(0.5f, 0f));
        _initPos = new Vector2(bottom.X, bottom.Y + boundsSprite.Size.Y / 2f);
        // Hidden, the tray and the heads of the characters standing on it are all under the bottom edge.
        _hidePos = _initPos - new Vector2(0, boundsSprite.Size.Y / 2f + Math.Max(_reach, boundsSprite.Size.Y / 2f) + HideMargin);
        Transform.Position = new Vector3(_initPos, Transform.Position.Z);
    }

    /// <summary>
    /// The panel at its full width where there is room; otherwise as wide as leaves, on each side, a strip as wide as
    /// the corner button and its margins.
    /// </summary>
    void Narrow(float viewWidth)
    {
        if (boundsSprite is null) return;
        var full = boundsSprite.LocalBounds.Width;
        var button = toggler?.sr is { } b ? b.Size.X + 2f * TrayButton.Margin : 0f;
        var room = viewWidth - 2f * button;
        _narrowing = full > 0f ? Math.Clamp(room / full, 0.3f, 1f) : 1f;
        var t = boundsSprite.Transform;
        t.LocalScale = new Vector3(_narrowing, t.LocalScale.Y, t.LocalScale.Z);
    }

    /// <summary>How high above the tray's middle its characters reach.</summary>
    void MeasureReach()
    {
        var y = Transform.Position.Y;
        _reach = 0f;
        foreach (var ch in _allChars) _reach = Math.Max(_reach, ch.MaxBounds.YMax - y);
    }

    /// <summary>After the window changed shape: back to the bottom of the new view, open or hidden as it was.</summary>
    void Realign()
    {
        var narrowing = _narrowing;
        Align();
        if (narrowing != _narrowing) RealignChars();
        _tw.Clear();
        var open = toggler?.IsOpened.Value ?? false;
        Transform.Position = new Vector3(open ? _initPos : _hidePos, Transform.Position.Z);
        FollowLift();
    }

    public void Show(bool flag)
    {
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var to = flag ? _initPos : _hidePos;
        _tw.Start(0f, 1f, SlideDuration, t => Transform.Position = new Vector3(Vector2.Lerp(from, to, t), Transform.Position.Z));
    }

    /// <summary>
    /// The world rises with the tray as it slides up, but only while the garden stands over the panel: as the child
    /// scrolls away it settles back down.
    /// </summary>
    void FollowLift()
    {
        if (world is null || boundsSprite is null) return;
        var span = _initPos.Y - _hidePos.Y;
        var open = span > 0f ? Math.Clamp((Transform.Position.Y - _hidePos.Y) / span, 0f, 1f) : 0f;
        var off = Math.Abs(keepInSight.Center.X + world.LocalPosition.X - Transform.Position.X);
        var near = Math.Clamp(1f - (off - LiftNear) / LiftFalloff, 0f, 1f);
        // Up to the heads of the friends standing on the panel, so none stands in front of a packet.
        var top = _initPos.Y + Math.Max(_reach, boundsSprite.Size.Y / 2f);
        var lift = open * near * Math.Max(0f, top - keepInSight.Y);
        var p = world.LocalPosition;
        if (p.Y != lift) world.LocalPosition = new Vector3(p.X, lift, p.Z);
    }

    public bool HandleDragEnd(ICanDrag dragObject)
    {
        if (dragObject.DragGameObject.Get<PlaygroundCharacter>() is not { } ch) return false;
        if (boundsSprite is null || !ch.MaxBounds.Overlaps(boundsSprite.WorldBounds))
        {
            if (_releasedChar is not null)
            {
                RealignChars();
                _releasedChar = null;
            }
            return false;
        }
        AddCharToPlatform(ch);
        return true;
    }

    public void AddCharToPlatform(PlaygroundCharacter ch)
    {
        ch.IsLayerDisabled = true;
        SetTrayOrder(ch);
        ch.Transform.SetParent(parentCharacter);
        _charInPlatform.Remove(ch);
        var nearest = _charInPlatform.GetNearest(ch.Pos, 0f);
        if (nearest is null) _charInPlatform.Add(ch);
        else
        {
            var at = _charInPlatform.IndexOf(nearest);
            _charInPlatform.Insert(ch.Pos.X > nearest.Pos.X ? at + 1 : at, ch);
        }
        _releasedChar = null;
        RealignChars();
    }

    public void RemoveCharFromPlatform(PlaygroundCharacter ch)
    {
        if (!_charInPlatform.Remove(ch)) return;
        _releasedChar = ch;
        RealignChars();
    }

    public void RealignChars()
    {
        var n = _charInPlatform.Count;
        var x = FirstX(n);
        foreach (var ch in _charInPlatform)
        {
            ch.MoveLocalPos(new Vector2(x, charPosY), durationRealign);
            x += Step(n);
        }
    }

    void SetTrayOrder(PlaygroundCharacter ch)
    {
        if (ch.SortGroup is not { } group) return;
        group.SortingLayerName = sortingLayer;
        group.SortingOrder = (boundsSprite?.SortingOrder ?? 0) + 1;
    }

    /// <summary>The distance from one character's middle to the next: closer together when the row would not fit.</summary>
    float Step(int n)
    {
        var step = _charWidth + spacing;
        var row = rowWidth * _narrowing;
        return n > 1 && n * step - spacing > row ? (row - _charWidth) / (n - 1) : step;
    }

    float FirstX(int n) => n <= 0 ? 0f : -(n - 1) * Step(n) / 2f;

    public override void Update(float dt)
    {
        _tw.Run(dt);
        FollowLift();
    }

    // The window may change shape while the playground is open.
    public override void LateUpdate(float dt)
    {
        if (renderCamera is not null && renderCamera.WorldView != _alignedTo) Realign();
    }
}
