using System.Numerics;

namespace Numbo.Platform.Input;

public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>A raw pointer sample: the mouse is pointer 0, touches keep their ids. Screen pixels, origin bottom-left.</summary>
public readonly record struct PointerSample(int PointerId, PointerPhase Phase, Vector2 Position);

/// <summary>Raw pointer samples for this frame, filled by the backend (or a test) and drained by the event system.</summary>
public sealed class PointerQueue
{
    readonly List<PointerSample> _samples = [];

    public IReadOnlyList<PointerSample> Samples => _samples;

    public void Push(PointerSample sample) => _samples.Add(sample);
    public void Push(int pointerId, PointerPhase phase, Vector2 position) => _samples.Add(new PointerSample(pointerId, phase, position));

    /// <summary>Where the mouse rests over the window with no button down (screen pixels, origin bottom-left); none when it is elsewhere.</summary>
    public Vector2? Hover { get; set; }

    public void Clear() => _samples.Clear();
}
