namespace Zaru.Playable;

/// <summary>One object-specific value of a saved play object, such as what a hand holds.</summary>
public class ZPlayKVModel
{
    public string k = "";
    public string v = "";
}
