namespace Numbo.Platform.Animation;

/// <summary>How a keyframe travels to the next one. Motion eases in and out unless a key asks otherwise.</summary>
public enum Ease
{
    /// <summary>Slow start and slow stop: the default for everything a child watches.</summary>
    InOut,
    /// <summary>Slow start, fast arrival: falling back to the ground.</summary>
    In,
    /// <summary>Fast start, slow arrival: leaving the ground.</summary>
    Out,
    /// <summary>Goes a little past the next value and settles back: landings and pops.</summary>
    BackOut,
    /// <summary>Constant speed; for colours and steady spins.</summary>
    Linear,
    /// <summary>Keeps this key's value until the next key, then jumps.</summary>
    Hold,
}
