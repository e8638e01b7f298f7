using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Vexo;
using Vexo.Core;
using Vexo.Tween;

namespace Zaru;

/// <summary>
/// The speech bubble: it shows the dialogue controller's text, offers skip while typing and next when the
/// tutorial allows it, and flies in and out of the screen along a short curve.
/// </summary>
public class ZaruDialogue : Component, IPointerClickHandler
{
    /// <summary>Tutor text types at up to 50 letters a second: quick enough for a parent reading aloud.</summary>
    public const float TypeDuration = 0.02f;

    const float MoveDuration = 0.2f;

    /// <summary>Scene data.</summary>
    public TextLabel? txt;
    public SceneObject? btnNext;
    public SceneObject? btnSkip;
    /// <summary>Scene data: the speech bubble's drawing and the tutor's, measured for <see cref="ShowClear"/>.</summary>
    public SpriteView? srBubble;
    public SpriteView? srTutor;
    /// <summary>Scene data: world units kept between the bubble and the view's edges.</summary>
    public float viewMargin = 0.2f;

    /// <summary>What a bubble placed with <see cref="ShowClear"/> keeps clear of, asked afresh at every placement.</summary>
    public Func<ZaruBubblePlacement.Surroundings>? surroundings;

    protected Camera2D? _renderCamera;
    VLocaleSystem? _localeSys;
    VBezierCurve? _mover;
    readonly List<SpriteView> _renderers = [];
    float _initFontSize;
    float _initScale = 1f;
    bool _canNext = true;
    ZaruBubblePlacement.Shape _shape;
    Rect? _placedIn;

    public event Action? OnTap;

    public ZaruDialogueController Controller { get; private set; } = new(new ZaruDialogueController.Options());

    public bool IsMoving => _mover is not null;

    public bool CanNext
    {
        get => _canNext;
        set
        {
            _canNext = value;
            RefreshNext();
        }
    }

    public virtual void Init(ISceneStarter sceneStarter, Camera2D? camera)
    {
        _renderCamera = camera;
        _localeSys = sceneStarter.Engine?.GetSystem<VLocaleSystem>(true);
        _renderers.Clear();
        _renderers.AddRange(SceneObject.GetAllInChildren<SpriteView>());
        Controller = new ZaruDialogueController(new ZaruDialogueController.Options { TypeDuration = TypeDuration });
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
        if (btnNext?.Get<ZaruDialogueButton>() is { } next) next.OnTap += Next;
        if (btnSkip?.Get<ZaruDialogueButton>() is { } skip) skip.OnTap += Skip;
        _initScale = Transform.LocalScale.X;
        _initFontSize = txt?.FontSize ?? 0f;
        _shape = MeasureShape();
        if (txt is not null) txt.Text = "";
        SceneObject.SetActive(false);
    }

    /// <summary>Gives the controller the chunks in the child's language (or the nearest one written).</summary>
    public ZaruDialogue SetModel(ZaruDialogueConfig? config)
    {
        var lang = _localeSys?.SelectedLang.Value;
        var model = config?.GetModelWithFallback(lang, _localeSys?.DefaultLang);
        if (model is null) Runtime.Log.Warn($"{SceneObject.Path}: the dialogue has no text in any language");
        Controller.SetChunks(model?.chunks);
        return this;
    }

    public void StartTyping() => Controller.Start();
    public void Next() => Controller.Next();
    public void Skip() => Controller.Skip();

    public ZaruDialogue EnableNext(bool flag)
    {
        CanNext = flag;
        return this;
    }

    public ZaruDialogue SetFontSize(float size)
    {
        if (txt is not null) txt.FontSize = size;
        return this;
    }

    public ZaruDialogue SetScale(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
        return this;
    }

    public ZaruDialogue ResetTransform()
    {
        SetFontSize(_initFontSize);
        return SetScale(_initScale);
    }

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
        var mover = new VBezierCurve(from, to, (from + to) / 2f + control, MoveDuration);
        mover.Cur += SetPosition;
        mover.OnDone += () =>
        {
            _mover = null;
            onDone?.Invoke();
        };
        _mover = mover;
    }

    public void Show(Vector2 pos, Vector2 offset, Action? onDone)
    {
        SceneObject.SetActive(true);
        MoveTo(pos + offset, pos, new Vector2(0, 1), onDone);
    }

    public void ShowAtRight(SpriteView srBounds)
    {
        var b = srBounds.WorldBounds;
        var pos = new Vector2(b.XMax + Bounds.Width / 2f, b.Center.Y);
        Show(pos, new Vector2(1, 0), null);
    }

    public void ShowAtBottomScreen(float offset, Action? onDone = null) =>
        Show(GetAnchorPos(new Vector2(0.5f, 0f), new Vector2(0, 1), new Vector2(0, offset)), new Vector2(0, -1), onDone);

    public void ShowAtTopScreen(float offset, Action? onDone = null) =>
        Show(GetAnchorPos(new Vector2(0.5f, 1f), new Vector2(0, -1), new Vector2(0, offset)), new Vector2(0, 1), onDone);

    public void Hide()
    {
        _mover = null;
        _placedIn = null;
        SceneObject.SetActive(false);
    }

    // ---- placement clear of what the tutor talks about -----------------------------------------------

    /// <summary>The bubble and the tutor as boxes around the dialogue's position, at scale 1.</summary>
    public ZaruBubblePlacement.Shape Shape => _shape;

    /// <summary>Where the speech bubble (with its buttons) stands in the world now.</summary>
    public Rect BubbleBounds => _shape.BubbleAt(Position2, Transform.LocalScale.X);

    /// <summary>Where the tutor beside it stands in the world now.</summary>
    public Rect TutorBounds => _shape.TutorAt(Position2, Transform.LocalScale.X);

    /// <summary>Flies in from below to the best spot clear of <see cref="surroundings"/>, sized to the space there.</summary>
    public void ShowClear(Action? onDone = null)
    {
        var spot = FindSpot();
        SetScale(spot.Scale);
        Show(spot.Position, new Vector2(0, -2f), onDone);
    }

    /// <summary>Glides to a new spot when what it must keep clear of has changed (the arrow came, the view moved).</summary>
    public void MoveClear(Action? onDone = null)
    {
        var spot = FindSpot();
        SetScale(spot.Scale);
        MoveTo(Position2, spot.Position, Vector2.Zero, onDone);
    }

    ZaruBubblePlacement.Spot FindSpot()
    {
        var view = _renderCamera?.WorldView ?? new Rect(-16, -9, 32, 18);
        _placedIn = view;
        var around = surroundings?.Invoke() ?? new ZaruBubblePlacement.Surroundings([], [], new Vector2(view.Center.X, view.Y));
        return ZaruBubblePlacement.Find(view, _shape, around, viewMargin);
    }

    ZaruBubblePlacement.Shape MeasureShape()
    {
        var scale = MathF.Max(Transform.LocalScale.X, 1e-4f);
        var origin = Position2;
        Rect Local(Rect r) => new((r.X - origin.X) / scale, (r.Y - origin.Y) / scale, r.Width / scale, r.Height / scale);
        var bubble = new List<SpriteView>();
        if (srBubble is not null) bubble.Add(srBubble);
        foreach (var button in new[] { btnNext, btnSkip })
            if (button?.GetInChildren<SpriteView>(true) is { } view) bubble.Add(view);
        var bubbleBox = bubble.Count > 0 ? SpriteRendererExtensions.MaxBounds(bubble) : Bounds;
        var tutorBox = srTutor?.WorldBounds ?? bubbleBox;
        return new ZaruBubblePlacement.Shape(Local(bubbleBox), Local(tutorBox));
    }

    public override void LateUpdate(float dt)
    {
        // A bubble placed clear of things stays clear when the window changes shape.
        if (_placedIn is not { } placed || _mover is not null || _renderCamera is null) return;
        var view = _renderCamera.WorldView;
        if (MathF.Abs(view.Width - placed.Width) < 1e-3f && MathF.Abs(view.Height - placed.Height) < 1e-3f
            && Vector2.DistanceSquared(view.Center, placed.Center) < 1e-6f) return;
        var spot = FindSpot();
        SetScale(spot.Scale);
        SetPosition(spot.Position);
    }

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
        _mover?.Update(dt);
    }

    void SetPosition(Vector2 p) => Transform.Position = new Vector3(p, Transform.Position.Z);

    void RefreshNext() => btnNext?.SetActive(_canNext && !Controller.IsLastChunk);

    // The label breaks lines at "\n"; the typewriter marks them the rich-text way.
    void ShowText(string text)
    {
        if (txt is not null) txt.Text = text.Replace(ZaruTypewriter.LineBreak, "\n");
    }
}
