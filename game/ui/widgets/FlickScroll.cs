namespace Numbo.Game.UI.Widgets;

/// <summary>
/// One-axis dragging with a flick: the value follows the finger inside its limits, and a quick release keeps
/// it gliding for a moment. The owner feeds it the finger and calls <see cref="Update"/> each frame.
/// </summary>
public sealed partial class FlickScroll
{
    /// <summary>Speed lost per second while gliding.</summary>
    public const float Friction = 100f;

    const float MinReleaseDelta = 0.1f;
    const float MinSpeed = 0.01f;

    readonly Options _options;
    float _initVelocity;
    float _scrollVelocity;
    int _scrollDirection;
    bool _shouldScroll;
    bool _hasDragged;
    float _lastDragPos;
    bool _isFocus;

    public FlickScroll(Options options) => _options = options;

    public bool IsGliding => _shouldScroll;
    public bool IsFocused => _isFocus;
    public float Speed => _scrollVelocity;

    /// <summary>Writes the value clamped to the limits; true only when it lies strictly between them.</summary>
    public bool Scroll(float to)
    {
        var clamped = Math.Clamp(to, Math.Min(_options.MinLimit, _options.MaxLimit), Math.Max(_options.MinLimit, _options.MaxLimit));
        _options.OnScroll(clamped);
        return to > _options.MinLimit && to < _options.MaxLimit;
    }

    public bool AddScroll(float delta) => Scroll(_options.CurValue() + delta);

    public void OnFocus(float pos)
    {
        _shouldScroll = false;
        _isFocus = true;
        _lastDragPos = pos;
    }

    public void OnDrag(float pos)
    {
        if (!_isFocus) return;
        // The very first drag only learns where the finger is, so nothing jumps.
        if (_hasDragged) Scroll(_options.CurValue() - (_lastDragPos - pos));
        _hasDragged = true;
        _lastDragPos = pos;
    }

    public void OnUnfocus(float delta)
    {
        if (_isFocus && Math.Abs(delta) > MinReleaseDelta)
        {
            _initVelocity = Math.Abs(delta) * _options.Velocity;
            _scrollVelocity = _initVelocity;
            _scrollDirection = Math.Sign(delta);
            _shouldScroll = true;
        }
        _isFocus = false;
    }

    public void Clear() => _shouldScroll = false;

    public void Update(float dt)
    {
        if (!_shouldScroll) return;
        var inside = Scroll(_options.CurValue() - _scrollVelocity * _scrollDirection * dt);
        _scrollVelocity -= Friction * dt;
        if (_scrollVelocity < MinSpeed || !inside) _shouldScroll = false;
    }
}
