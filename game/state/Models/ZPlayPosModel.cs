namespace Zaru.Playable;

/// <summary>A saved local position in whole units (truncated toward zero).</summary>
public class ZPlayPosModel
{
    public int x;
    public int y;
}
