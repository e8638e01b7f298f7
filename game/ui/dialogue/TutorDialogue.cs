using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// The tutor's speech bubble: it shows the dialogue controller's text, offers skip while typing and next when the
/// tutorial allows it, and flies in and out of the screen along a short curve. The owl beside it is in
/// TutorDialogue.Owl.cs.
/// </summary>
public sealed partial class TutorDialogue : Component, IPointerClickHandler, IPointerSurface
{
    /// <summary>Tutor text types at up to 50 letters a second: quick enough for a parent reading aloud.</summary>
    public const float TypeDuration = 0.02f;

    const float MoveDuration = 0.2f;

    /// <summary>Scene data.</summary>
    public TextLabel? txt;
    public SceneObject? btnNext;
    public SceneObject? btnSkip;
    /// <summary>Scene data: the speech bubble's drawings and the tutor's, measured for <see cref="ShowClear"/>.</summary>
    public List<SpriteView> bubbleSprite = [];
    public SpriteView? tutorSprite;
    /// <summary>Scene data: world units kept between the bubble and the view's edges.</summary>
    public float viewMargin = 0.2f;
    /// <summary>
    /// Scene data: the smallest letters the tutor speaks in, in pixels at a 1136 x 640 window (larger windows
    /// scale it). A bubble made small to fit a narrow strip of sky keeps its letters this large.
    /// </summary>
    public float minTextPixels = 28f;

    /// <summary>
    /// Scene data: how the bubble grows wider for long words: its middle band stretches sideways, its right end and
    /// the buttons on that side move along; <see cref="extraWidths"/> are the widths beyond its rest one (in the
    /// dialogue's own units) that a placement may choose.
    /// </summary>
    public Transform? bubbleBand;
    public Transform? bubbleRight;
    public float[] extraWidths = [0f];

    static readonly Vector2 ReferenceWindow = new(1136f, 640f);

    /// <summary>A line of text is this many font sizes tall, as the window draws it.</summary>
    const float LineHeight = 1.15f;

    /// <summary>Frames after a resize in which a bubble at a fixed place looks again at what it keeps clear of.</summary>
    const int FramesAfterResize = 3;

    /// <summary>
    /// What a bubble placed with <see cref="ShowClear"/> keeps clear of, asked afresh at every placement; a bubble at a
    /// fixed place keeps clear of its <see cref="BubblePlacement.Surroundings.KeepClear"/> part.
    /// </summary>
    public Func<BubblePlacement.Surroundings>? surroundings;

    Camera2D? _renderCamera;
    LocaleSystem? _localeSys;
    readonly TweenSlot _mover = new();
    readonly List<SpriteView> _renderers = [];
    float _initFontSize;
    float _wantedFontSize;
    float _initScale = 1f;
    bool _canNext = true;
    BubblePlacement.Shape _shape;
    Rect? _placedIn;
    Pin? _pin;
    Rect? _pinnedIn;
    int _afterResize;
    float _fitAsked;
    readonly List<string> _chunkTexts = [];
    Widening _rest;
    float _extraWidth;

    /// <summary>A bubble shown at a fixed place: a point of the view, the side of the bubble put there, and how far off.</summary>
    readonly record struct Pin(Vector2 Viewport, Vector2 Pivot, float Offset);

    /// <summary>Where the parts that follow the bubble's width stand at its rest width.</summary>
    readonly record struct Widening(Vector3 BandScale, float BandWidth, Vector3 Right, Vector3 Next, Vector3 Skip, Vector3 Text, Vector2 Box);

    public event Action? OnTap;

    public DialogueController Controller { get; private set; } = new(new DialogueController.Options());

    public bool IsMoving => _mover.IsRunning;

    public bool CanNext
    {
        get => _canNext;
        set
        {
            _canNext = value;
            RefreshNext();
        }
    }

    public void Init(ISceneStarter sceneStarter, Camera2D? camera)
    {
        _renderCamera = camera;
        _localeSys = sceneStarter.Engine?.GetSystem<LocaleSystem>(true);
        _renderers.Clear();
        _renderers.AddRange(SceneObject.GetAllInChildren<SpriteView>());
        Controller = new DialogueController(new DialogueController.Options { TypeDuration = TypeDuration });
        Controller.CurText.Subscribe(ShowText);
        Controller.OnNext += _ =>
        {
            btnSkip?.SetActive(true);
            RefreshNext();
        };
        Controller.OnWriterDone += _ =>
        {
            btnSkip?.SetActive(false);
            RefreshNext();
        };
        Controller.OnComplete += _ => btnNext?.SetActive(false);
        if (btnNext?.Get<BubbleButton>() is { } next) next.OnTap += Next;
        if (btnSkip?.Get<BubbleButton>() is { } skip) skip.OnTap += Skip;
        _initScale = Transform.LocalScale.X;
        _initFontSize = txt?.FontSize ?? 0f;
        _wantedFontSize = _initFontSize;
        _shape = MeasureShape();
        _rest = MeasureWidening();
        _extraWidth = 0f;
        if (txt is not null) txt.Text = "";
        SceneObject.SetActive(false);
        InitOwl(sceneStarter);
    }

    /// <summary>Gives the controller the chunks in the child's language (or the nearest one written).</summary>
    public TutorDialogue SetModel(DialogueConfig? config)
    {
        var lang = _localeSys?.SelectedLang.Value;
        var model = config?.GetModelWithFallback(lang, _localeSys?.DefaultLang);
        if (model is null) Runtime.Log.Warn($"{SceneObject.Path}: the dialogue has no text in any language");
        Controller.SetChunks(model?.chunks);
        _chunkTexts.Clear();
        foreach (var chunk in model?.chunks ?? [])
            if (chunk is not null) _chunkTexts.Add(string.Join("\n", chunk.texts.Where(t => t is not null).Select(t => t.text)));
        return this;
    }

    public void StartTyping() => Controller.Start();
    public void Next() => Controller.Next();
    public void Skip() => Controller.Skip();

    public TutorDialogue EnableNext(bool flag)
    {
        CanNext = flag;
        return this;
    }

    public TutorDialogue SetFontSize(float size)
    {
        _wantedFontSize = size;
        KeepReadable();
        return this;
    }

    public TutorDialogue SetScale(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
        KeepReadable();
        return this;
    }

    /// <summary>The letters' height in window pixels now.</summary>
    public float TextPixels => txt is null ? 0f : txt.FontSize * PixelsPerTextUnit(Transform.LocalScale.X);

    /// <summary>Window pixels per text unit with the dialogue drawn at <paramref name="scale"/>.</summary>
    float PixelsPerTextUnit(float scale)
    {
        if (txt is null || _renderCamera is null) return 0f;
        var now = MathF.Abs(Transform.LocalScale.X);
        return now > 1e-6f ? MathF.Abs(txt.Transform.LossyScale.Y) / now * MathF.Abs(scale) * _renderCamera.PixelsPerUnit : 0f;
    }

    /// <summary>The font size asked for, raised where the bubble is drawn so small that its letters would be hard to read.</summary>
    float ReadableFontSize(float scale)
    {
        var perUnit = PixelsPerTextUnit(scale);
        var screen = Runtime.Screen;
        var least = minTextPixels * MathF.Min(screen.Width / ReferenceWindow.X, screen.Height / ReferenceWindow.Y);
        return perUnit > 0f && least > 0f ? MathF.Max(_wantedFontSize, least / perUnit) : _wantedFontSize;
    }

    void KeepReadable()
    {
        if (txt is not null) txt.FontSize = ReadableFontSize(Transform.LocalScale.X);
    }

    /// <summary>Whether every chunk of the dialogue, at a readable size, fits the text box of a bubble that large and that wide.</summary>
    bool WordsFit(float scale, float extra)
    {
        if (txt is null || _chunkTexts.Count == 0) return true;
        var font = ReadableFontSize(scale);
        var width = _rest.Box.X + extra / TextLocalScale;
        var lines = (int)MathF.Floor(_rest.Box.Y / (font * LineHeight) + 1e-3f);
        foreach (var text in _chunkTexts)
            if (TextLayout.Lines(RichText.Parse(text, txt.Color), font, width, Runtime.TextMeasurer).Count > lines) return false;
        return true;
    }

    /// <summary>
    /// For a bubble shown at a fixed place (the top or the bottom of the view): the narrowest of its widths at which
    /// every chunk fits at a readable size, made smaller only as far as the bubble and the tutor need to fit the view.
    /// </summary>
    public TutorDialogue FitWords()
    {
        var view = _renderCamera?.WorldView ?? new Rect(-16, -9, 32, 18);
        var room = new Vector2(view.Width - 2f * viewMargin, view.Height - 2f * viewMargin);
        var asked = Transform.LocalScale.X;
        // Remembered so the bubble can be fitted again from the same size when the window changes shape.
        _fitAsked = asked;
        (float Scale, float Extra)? onScreen = null;
        foreach (var k in BubblePlacement.Scales)
            foreach (var extra in extraWidths)
            {
                var scale = asked * k;
                var whole = _shape.Widened(extra).Whole;
                if (whole.Width * scale > room.X || whole.Height * scale > room.Y) continue;
                onScreen ??= (scale, extra);
                if (!WordsFit(scale, extra)) continue;
                return SetWidth(extra).SetScale(scale);
            }
        // No width holds every chunk (a tiny window): the largest bubble that stays whole on screen.
        return onScreen is { } fit ? SetWidth(fit.Extra).SetScale(fit.Scale) : this;
    }

    public TutorDialogue ResetTransform()
    {
        SetWidth(0f);
        SetFontSize(_initFontSize);
        return SetScale(_initScale);
    }

    /// <summary>Draws the bubble <paramref name="extra"/> units wider than at rest (in the dialogue's own units), growing to the right.</summary>
    public TutorDialogue SetWidth(float extra)
    {
        extra = MathF.Max(extra, 0f);
        _extraWidth = extra;
        if (bubbleBand is not null && _rest.BandWidth > 0f)
            bubbleBand.LocalScale = _rest.BandScale with { X = _rest.BandScale.X * (_rest.BandWidth + extra) / _rest.BandWidth };
        if (bubbleRight is not null) bubbleRight.LocalPosition = _rest.Right + new Vector3(extra / ParentScale(bubbleRight), 0, 0);
        if (btnNext is not null) btnNext.Transform.LocalPosition = _rest.Next + new Vector3(extra, 0, 0);
        if (btnSkip is not null) btnSkip.Transform.LocalPosition = _rest.Skip + new Vector3(extra, 0, 0);
        if (txt is not null)
        {
            txt.Transform.LocalPosition = _rest.Text + new Vector3(extra / 2f, 0, 0);
            txt.BoxSize = _rest.Box with { X = _rest.Box.X + extra / TextLocalScale };
        }
        return this;
    }

    /// <summary>Each chunk of the dialogue as the bubble shows it, its lines broken at "\n".</summary>
    public IReadOnlyList<string> ChunkTexts => _chunkTexts;

    /// <summary>How much wider than at rest the bubble is drawn now.</summary>
    public float ExtraWidth => _extraWidth;

    Widening MeasureWidening()
    {
        var band = bubbleBand?.SceneObject.Get<SpriteView>();
        var bandWidth = band is null ? 0f : band.LocalBounds.Width * band.Transform.LossyScale.X / MathF.Max(Transform.LossyScale.X, 1e-4f);
        return new Widening(bubbleBand?.LocalScale ?? Vector3.One, bandWidth, bubbleRight?.LocalPosition ?? Vector3.Zero,
            btnNext?.Transform.LocalPosition ?? Vector3.Zero, btnSkip?.Transform.LocalPosition ?? Vector3.Zero,
            txt?.Transform.LocalPosition ?? Vector3.Zero, txt?.BoxSize ?? Vector2.Zero);
    }

    // The parts that follow the width are the dialogue's children or its bubble's, neither of them turned.
    float ParentScale(Transform t) => t.Parent is { } p && p != Transform ? MathF.Max(MathF.Abs(p.LocalScale.X), 1e-4f) : 1f;

    float TextLocalScale => txt is null ? 1f : MathF.Max(MathF.Abs(txt.Transform.LocalScale.X), 1e-4f);

    // ---- placement ---------------------------------------------------------------------------------

    /// <summary>The bubble's box in the world, everything drawn for it together.</summary>
    public Rect Bounds => SpriteRendererExtensions.MaxBounds(_renderers);

    Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A viewport point in the world, moved by half the bubble's size times the pivot, plus an offset.</summary>
    public Vector2 GetAnchorPos(Vector2 viewportPos, Vector2 pivot, Vector2 offset)
    {
        var w = _renderCamera?.ViewportToWorldPoint(viewportPos) ?? Vector3.Zero;
        var size = Bounds.Size;
        // The bubble's box need not be centred on its position (the tutor stands to one side): anchor the box.
        var centreOffset = Bounds.Center - Position2;
        return new Vector2(w.X, w.Y) + new Vector2(pivot.X * size.X / 2f, pivot.Y * size.Y / 2f) + offset - centreOffset;
    }

    public void MoveTo(Vector2 from, Vector2 to, Vector2 control, Action? onDone)
    {
        SetPosition(from);
        var mover = new BezierCurve(from, to, (from + to) / 2f + control, MoveDuration);
        mover.Cur += SetPosition;
        _mover.Start(mover, onDone);
    }

    public void Show(Vector2 pos, Vector2 offset, Action? onDone)
    {
        SceneObject.SetActive(true);
        MoveTo(pos + offset, pos, new Vector2(0, 1), onDone);
    }

    public void ShowAtRight(SpriteView boundsSprite)
    {
        var b = boundsSprite.WorldBounds;
        var pos = new Vector2(b.XMax + Bounds.Width / 2f, b.Center.Y);
        Show(pos, new Vector2(1, 0), null);
    }

    /// <summary>
    /// Shows the bubble at the bottom of the view. When <see cref="surroundings"/> are given and the bubble there would
    /// cover what must stay clear, it stands in the nearest clear spot instead, no larger than it was fitted.
    /// </summary>
    public void ShowAtBottomScreen(float offset, Action? onDone = null) =>
        ShowPinned(new Pin(new Vector2(0.5f, 0f), new Vector2(0, 1), offset), new Vector2(0, -1), onDone);

    /// <summary>Shows the bubble at the top of the view, clear of <see cref="surroundings"/> as at the bottom.</summary>
    public void ShowAtTopScreen(float offset, Action? onDone = null) =>
        ShowPinned(new Pin(new Vector2(0.5f, 1f), new Vector2(0, -1), offset), new Vector2(0, 1), onDone);

    void ShowPinned(Pin pin, Vector2 flyFrom, Action? onDone)
    {
        _placedIn = null;
        _pin = pin;
        Show(PinnedSpot(), flyFrom, onDone);
    }

    /// <summary>Glides to its fixed place again when what it must keep clear of has moved (the arrow pointed elsewhere).</summary>
    public void MovePinned(Action? onDone = null)
    {
        if (_pin is null || !SceneObject.ActiveSelf) return;
        FitAgain();
        MoveTo(Position2, PinnedSpot(), Vector2.Zero, onDone);
    }

    // From the size the tutorial asked for, not the size the last fit left.
    void FitAgain()
    {
        if (_fitAsked > 0f) SetScale(_fitAsked).FitWords();
    }

    /// <summary>The fixed place, or the nearest spot to it clear of what must stay clear; the size may shrink for it.</summary>
    Vector2 PinnedSpot()
    {
        var view = _renderCamera?.WorldView ?? new Rect(-16, -9, 32, 18);
        _pinnedIn = view;
        if (_pin is not { } pin) return Position2;
        var pos = GetAnchorPos(pin.Viewport, pin.Pivot, new Vector2(0, pin.Offset));
        if (surroundings?.Invoke() is not { } around) return pos;
        var scale = Transform.LocalScale.X;
        var shape = _shape.Widened(_extraWidth);
        if (BubblePlacement.IsClear(shape, pos, scale, around.KeepClear)) return pos;
        var spot = BubblePlacement.Find(view, _shape, around with { Preferred = pos }, viewMargin, extraWidths, WordsFit, scale);
        SetWidth(spot.ExtraWidth).SetScale(spot.Scale);
        return spot.Position;
    }

    public void Hide()
    {
        _mover.Clear();
        _placedIn = null;
        Unpin();
        SceneObject.SetActive(false);
    }

    // ---- placement clear of what the tutor talks about -----------------------------------------------

    /// <summary>The bubble and the tutor as boxes around the dialogue's position, at scale 1.</summary>
    public BubblePlacement.Shape Shape => _shape;

    /// <summary>Where the speech bubble (with its buttons) stands in the world now.</summary>
    public Rect BubbleBounds => _shape.Widened(_extraWidth).BubbleAt(Position2, Transform.LocalScale.X);

    /// <summary>Where the tutor beside it stands in the world now.</summary>
    public Rect TutorBounds => _shape.TutorAt(Position2, Transform.LocalScale.X);

    /// <summary>Flies in from below to the best spot clear of <see cref="surroundings"/>, sized to the space there.</summary>
    public void ShowClear(Action? onDone = null)
    {
        Unpin();
        var spot = FindSpot();
        SetWidth(spot.ExtraWidth).SetScale(spot.Scale);
        Show(spot.Position, new Vector2(0, -2f), onDone);
    }

    /// <summary>Glides to a new spot when what it must keep clear of has changed (the arrow came, the view moved).</summary>
    public void MoveClear(Action? onDone = null)
    {
        Unpin();
        var spot = FindSpot();
        SetWidth(spot.ExtraWidth).SetScale(spot.Scale);
        MoveTo(Position2, spot.Position, Vector2.Zero, onDone);
    }

    BubblePlacement.Spot FindSpot()
    {
        var view = _renderCamera?.WorldView ?? new Rect(-16, -9, 32, 18);
        _placedIn = view;
        var around = surroundings?.Invoke() ?? new BubblePlacement.Surroundings([], [], new Vector2(view.Center.X, view.Y));
        return BubblePlacement.Find(view, _shape, around, viewMargin, extraWidths, WordsFit);
    }

    BubblePlacement.Shape MeasureShape()
    {
        var scale = MathF.Max(Transform.LocalScale.X, 1e-4f);
        var origin = Position2;
        Rect Local(Rect r) => new((r.X - origin.X) / scale, (r.Y - origin.Y) / scale, r.Width / scale, r.Height / scale);
        var bubble = new List<SpriteView>(bubbleSprite);
        foreach (var button in new[] { btnNext, btnSkip })
            if (button?.GetInChildren<SpriteView>(true) is { } view) bubble.Add(view);
        var bubbleBox = bubble.Count > 0 ? SpriteRendererExtensions.MaxBounds(bubble) : Bounds;
        var tutorBox = tutorSprite?.WorldBounds ?? bubbleBox;
        return new BubblePlacement.Shape(Local(bubbleBox), Local(tutorBox));
    }

    public override void LateUpdate(float dt)
    {
        // The window may have changed size: the letters keep a readable size in it.
        KeepReadable();
        if (_mover.IsRunning || _renderCamera is null) return;
        var view = _renderCamera.WorldView;
        // A bubble at a fixed place is fitted to the window again when it changes shape, and stands in its place.
        if (_pinnedIn is { } pinned && !SameView(view, pinned))
        {
            FitAgain();
            SetPosition(PinnedSpot());
            _afterResize = FramesAfterResize;
            return;
        }
        // What it keeps clear of is laid out for the new window a frame or two later: the bubble makes way then.
        // Only then, so a settled screen asks for nothing each frame.
        if (_afterResize > 0)
        {
            _afterResize--;
            if (surroundings?.Invoke() is { } around
                && !BubblePlacement.IsClear(_shape.Widened(_extraWidth), Position2, Transform.LocalScale.X, around.KeepClear))
            {
                MovePinned();
                return;
            }
        }
        // A bubble placed clear of things stays clear when the window changes shape.
        if (_placedIn is not { } placed || SameView(view, placed)) return;
        var spot = FindSpot();
        SetWidth(spot.ExtraWidth).SetScale(spot.Scale);
        SetPosition(spot.Position);
    }

    void Unpin()
    {
        _pin = null;
        _pinnedIn = null;
        _afterResize = 0;
    }

    static bool SameView(Rect a, Rect b) =>
        MathF.Abs(a.Width - b.Width) < 1e-3f && MathF.Abs(a.Height - b.Height) < 1e-3f && Vector2.DistanceSquared(a.Center, b.Center) < 1e-6f;

    public void HideToTop(Action? onDone = null) =>
        MoveTo(Position2, GetAnchorPos(new Vector2(0.5f, 1f), new Vector2(0, 1), Vector2.Zero), new Vector2(0, -2), () =>
        {
            Hide();
            onDone?.Invoke();
        });

    public void HideToBottom(Action? onDone = null) =>
        MoveTo(Position2, GetAnchorPos(new Vector2(0.5f, 0f), new Vector2(0, 1), Vector2.Zero), new Vector2(0, 2), () =>
        {
            Hide();
            onDone?.Invoke();
        });

    // ---- frame -------------------------------------------------------------------------------------

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();

    public override void Update(float dt)
    {
        Controller.Update(dt);
        _mover.Run(dt);
        UpdateOwl();
    }

    void SetPosition(Vector2 p) => Transform.Position = new Vector3(p, Transform.Position.Z);

    /// <summary>
    /// The next button shows once the owl has said its chunk to the end (at once when nothing is heard): a child who
    /// cannot read hears the whole instruction before it can go on. A tap on the bubble still shows all the words.
    /// </summary>
    void RefreshNext() => btnNext?.SetActive(_canNext && !Controller.IsLastChunk && !IsSpeakingChunk);

    // The label breaks lines at "\n"; the typewriter marks them the rich-text way.
    void ShowText(string text)
    {
        if (txt is not null) txt.Text = text.Replace(Typewriter.LineBreak, "\n");
    }
}
