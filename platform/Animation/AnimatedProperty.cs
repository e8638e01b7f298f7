namespace Numbo.Platform.Animation;

/// <summary>
/// What a clip moves on a child. Clips move a child relative to the pose it was built in: positions and
/// rotation are added to it, scales multiply it, so one clip fits every layout.
/// </summary>
public enum AnimatedProperty
{
    /// <summary>World units added to the local x.</summary>
    PositionX,
    /// <summary>World units added to the local y.</summary>
    PositionY,
    /// <summary>Degrees added to the local rotation, counter-clockwise.</summary>
    Rotation,
    /// <summary>Multiplies the local x scale.</summary>
    ScaleX,
    /// <summary>Multiplies the local y scale.</summary>
    ScaleY,
}
