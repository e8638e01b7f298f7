namespace Numbo.Platform.Desktop;

/// <summary>
/// Keeps the window to a steady beat of 60 frames a second, however late a frame or a wake-up was. Raylib waits
/// after each frame's picture until its target time has passed since the frame began, and reads the input only
/// then, so a tap is read just before the step that uses it. That wait alone never gives back time once lost: a
/// sleep that woke a millisecond late or a frame that ran long left the game behind for good, and on a busy
/// computer the window showed 58 frames a second with every frame well within its time. The pacer keeps the beat
/// and tells Raylib, frame by frame, the rate whose wait ends on the next beat: a frame that began late waits that
/// much less. Where the display's vertical sync already holds the frames back, the wait is nil.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The beat, frames a second.</summary>
    public const int Rate = 60;

    const double Period = 1.0 / Rate;

    /// <summary>
    /// Further behind than this (the window was minimised or dragged, a scene took long to build) the beat starts
    /// again from the frame's start, rather than hurrying frames out to make up for time nobody saw.
    /// </summary>
    const double MostBehind = 4 * Period;

    /// <summary>A wait shorter than this is not worth a sleep.</summary>
    const double LeastWait = 0.0002;

    /// <summary>When the next frame is due to begin (seconds on Raylib's clock); none before the first frame.</summary>
    double _due = double.NaN;

    /// <summary>
    /// The frame rate to ask Raylib for in the frame that began at <paramref name="frameStart"/> (seconds, Raylib's
    /// clock): the wait Raylib makes after its picture then ends on the next beat. 0 (no wait) when the next beat has
    /// come already. The rate is whole, so the wait ends on the beat or a fraction of a millisecond before it, never
    /// after; the beat itself does not move with it.
    /// </summary>
    public int RateFor(double frameStart)
    {
        if (double.IsNaN(_due) || frameStart - _due > MostBehind) _due = frameStart;
        _due += Period;
        var wait = _due - frameStart;
        // A hair of slack, so a sum of periods that came out a trifle short does not ask for 61.
        return wait < LeastWait ? 0 : (int)Math.Ceiling(1 / wait - 1e-6);
    }
}
