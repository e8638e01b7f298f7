namespace Zaru.CharacterBuilding;

/// <summary>
/// Drags the row of podiums sideways and lets it glide on after the finger lifts, slowing down until it stops
/// or meets an end of the row. The value is read and written through the options, so the owner decides what
/// moves (the row's x).
/// </summary>
public sealed class ZChRowScroller
{
    public sealed class Options
    {
        public float MinLimit;
        public float MaxLimit;

        /// <summary>Release movement of one frame times this is the starting glide speed.</summary>
        public float Velocity = 25f;

        /// <summary>Units per second the glide loses every second.</summary>
        public float Friction = 100f;

        public Func<float> CurValue = () => 0f;
        public Action<float> OnScroll = _ => { };
    }

    /// <summary>A release that moved less than this in its last frame does not glide.</summary>
    const float GlideThreshold = 0.1f;

    /// <summary>Below this speed the glide is over.</summary>
    const float StopSpeed = 0.01f;

    readonly Options _options;
    float _speed;
    int _direction;
    bool _gliding;
    bool _hasDragged;
    float _lastDragPos;
    bool _isFocus;

    public ZChRowScroller(Options options) => _options = options;

    public bool IsGliding => _gliding;
    public float MinLimit => _options.MinLimit;
    public float MaxLimit => _options.MaxLimit;

    /// <summary>Writes <paramref name="to"/> clamped to the limits; true only when it lies strictly inside them.</summary>
    public bool Scroll(float to)
    {
        var clamped = Math.Clamp(to, Math.Min(_options.MinLimit, _options.MaxLimit), _options.MaxLimit);
        _options.OnScroll(clamped);
        return to > _options.MinLimit && to < _options.MaxLimit;
    }

    public void OnFocus(float pos)
    {
        _gliding = false;
        _isFocus = true;
        _lastDragPos = pos;
    }

    /// <summary>The row follows the finger; the very first drag only takes the finger's place.</summary>
    public void OnDrag(float pos)
    {
        if (!_isFocus) return;
        if (_hasDragged) Scroll(_options.CurValue() - (_lastDragPos - pos));
        _hasDragged = true;
        _lastDragPos = pos;
    }

    /// <summary><paramref name="delta"/>: the value one frame ago minus the value now.</summary>
    public void OnUnfocus(float delta)
    {
        if (_isFocus && MathF.Abs(delta) > GlideThreshold)
        {
            _gliding = true;
            _speed = MathF.Abs(delta) * _options.Velocity;
            _direction = Math.Sign(delta);
        }
        _isFocus = false;
    }

    public void Clear() => _gliding = false;

    public void Update(float dt)
    {
        if (!_gliding) return;
        var inside = Scroll(_options.CurValue() - _speed * _direction * dt);
        _speed -= _options.Friction * dt;
        if (_speed < StopSpeed || !inside) _gliding = false;
    }
}
