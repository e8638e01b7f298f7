/*
 * Slides the wheel's button in from below the view and passes taps on to the wheel's controller.
 * Init comes first, since the controller it stores supplies the spinning state, the camera and the
 * tap handler. Show then creates a curve that Update advances each frame, and while that curve
 * exists CanTap is false. A press only shrinks the button; the release decides whether the tap
 * counts.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Vexo;
using Vexo.Tween;

namespace Zaru;

/// <summary>The wheel's big button: greyed while the wheel turns, and deaf to taps until it has stopped.</summary>
public sealed class ZaruLuckySpinBtn : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Scene data.</summary>
    public List<SpriteView> tapRenderers = [];
    public TextLabel? txt;
    public Color matGrayed = new(0.62f, 0.62f, 0.66f);

    ZaruLuckySpin? _controller;
    VBezierCurve? _mover;
    readonly List<Color> _initColors = [];
    float _initScale = 1f;

    /// <summary>
    /// With no controller the pattern fails, so the button takes no taps before Init.
    /// </summary>
    public bool CanTap => _mover is null && _controller is { IsSpinning.Value: false };

    public void Init(ZaruLuckySpin controller)
    {
        _controller = controller;
        _initScale = Transform.LocalScale.X;
        _initColors.Clear();
        // Colours are stored by index to match tapRenderers, so a renderer added after Init would
        // have no colour to return to.
        foreach (var sr in tapRenderers) _initColors.Add(sr.Color);
        controller.IsSpinning.Subscribe(spinning =>
        {
            for (var i = 0; i < tapRenderers.Count; i++) tapRenderers[i].Color = spinning ? matGrayed : _initColors[i];
        });
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CanTap) SetScale(_initScale - 0.05f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!CanTap) return;
        SetScale(_initScale);
        var camera = _controller?.RenderCamera;
        if (camera is null) return;
        var p = camera.ScreenToWorldPoint(eventData.Position);
        // A finger that slid off the pictures before lifting does not count as a tap.
        if (SpriteRendererExtensions.Contains(tapRenderers, new Vector2(p.X, p.Y), true)) _controller!.OnTapSpin();
    }

    public void Show(Action? onDone)
    {
        var camera = _controller?.RenderCamera;
        var bottom = camera?.ViewportToWorldPoint(new Vector2(0.5f, 0f)) ?? Vector3.Zero;
        var height = SpriteRendererExtensions.MaxBounds(tapRenderers).Height;
        // With the view's bottom at -9 and a height of 2, the slide runs from -11 to -7.5.
        var from = new Vector2(bottom.X, bottom.Y - height);
        var to = new Vector2(bottom.X, bottom.Y + 1.5f);
        SceneObject.SetActive(true);
        Transform.Position = new Vector3(from, Transform.Position.Z);
        var mover = new VBezierCurve(from, to, (from + to) / 2f + new Vector2(1f, 1f), 0.3f);
        mover.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        mover.OnDone += () =>
        {
            // Cleared before the callback, so code run by onDone no longer finds taps blocked by
            // the slide.
            _mover = null;
            onDone?.Invoke();
        };
        _mover = mover;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetText(string t)
    {
        if (txt is not null) txt.Text = t;
    }

    public override void Update(float dt) => _mover?.Update(dt);

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
