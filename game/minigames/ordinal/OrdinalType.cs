namespace Numbo.Game.Minigames.Ordinal;

/// <summary>The side of the line-up from which places are counted.</summary>
public enum OrdinalType
{
    Left = 0,
    Right = 1,
}
