/*
 * Steps one sprite animation at a time: Play picks it by id and resets the frame index, pass
 * counter and timers, and the owner must then keep calling Update. Update first waits out any
 * delay, then moves at most one frame and raises CurSprite. A finite animation ends in Finish.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Timer = Numbo.Framework.Core.Timers.Timer;

namespace Numbo.Framework.Pools;

/// <summary>
/// Plays frame-by-frame sprite animations by id, stepped by its owner's frame: it raises
/// <see cref="CurSprite"/> with the frame to show on every step, and calls back when a finite animation ends.
/// </summary>
public sealed class CAnimations
{
    readonly Dictionary<string, AnimData> _anims = new(StringComparer.Ordinal);
    AnimData? _curAnim;
    int _curIdx;
    int _counter;
    readonly TweenSlot _timerDelay = new();
    Timer _timer = new(0f);
    Action? _onDone;
    bool _isBackwards;

    /// <summary>The sprite to show now.</summary>
    public event Action<Sprite>? CurSprite;

    /// <summary>Animations without frames and repeated ids are data errors: they are left out, with a line in the game's log.</summary>
    public CAnimations(IEnumerable<AnimData> anims)
    {
        foreach (var anim in anims)
        {
            if (anim.sprites is not { Count: > 0 })
            {
                Runtime.CurrentOrNull?.Log.Error($"anim {anim.id} has no sprites; left out");
                continue;
            }
            if (!_anims.TryAdd(anim.id, anim)) Runtime.CurrentOrNull?.Log.Error($"anim id {anim.id} is used twice; the first one is kept");
        }
    }

    public AnimData? Current => _curAnim;
    public int CurrentIndex => _curIdx;
    public bool IsPlaying => _curAnim is not null;

    /// <summary>
    /// An unknown id leaves the running animation alone; a known one replaces it, and the earlier
    /// onDone is dropped uncalled. The frame time is drawn once here, while the delay is drawn anew
    /// for each pass.
    /// </summary>
    public void Play(string id, Action? onDone = null)
    {
        if (!_anims.TryGetValue(id, out var anim))
        {
            Print.Error("Can't find anim with id=" + id);
            return;
        }
        _curAnim = anim;
        _isBackwards = false;
        StartDelay();
        _timer = new Timer(anim.duration.GetRand());
        _curIdx = 0;
        _counter = 0;
        _onDone = onDone;
    }

    public void Update(float dt)
    {
        if (_curAnim is not { } anim) return;
        if (_timerDelay.IsRunning)
        {
            _timerDelay.Run(dt);
            return;
        }

        var count = anim.sprites.Count;
        if (!_timer.UpdateTimer(dt))
        {
            _timer.Reset();
            _curIdx += _isBackwards ? -1 : 1;
            var ranOff = _isBackwards ? _curIdx < 0 : _curIdx >= count;
            if (anim.loop != 0 && ranOff)
            {
                // With three frames, the index reaches 3, the direction flips and the clamp below
                // brings it back to 2, so the end frame shows for two steps.
                if (anim.pingPong) _isBackwards = !_isBackwards;
                else _curIdx = 0;
                _counter++;
                StartDelay();
            }
            _curIdx = Math.Clamp(_curIdx, 0, count - 1);
        }

        // The counter rises after each pass, so loop 2 ends when it reaches 3, after three passes;
        // a ping-pong pass is one direction.
        if (anim.loop > 0 && _counter > anim.loop)
        {
            Finish();
            return;
        }
        CurSprite?.Invoke(anim.sprites[_curIdx]);
        // Loop 0 ends as soon as the last frame is raised, without waiting out its time.
        if (anim.loop == 0 && _curIdx == count - 1) Finish();
    }

    void StartDelay()
    {
        _timerDelay.Clear();
        if (_curAnim is null || _curAnim.delay.max <= 0f) return;
        _timerDelay.Start(new ObservableTimer(_curAnim.delay.GetRand()));
    }

    void Finish()
    {
        // Taken and cleared before the call, so the callback can start another animation with Play
        // without this method wiping it.
        var done = _onDone;
        _onDone = null;
        _curAnim = null;
        _timerDelay.Clear();
        done?.Invoke();
    }
}
