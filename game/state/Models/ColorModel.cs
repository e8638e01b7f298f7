namespace Numbo.Game.State.Models;

/// <summary>A tint choice for one body part: a colour range of the part and a point inside it.</summary>
public partial class ColorModel : SaveRecord
{
    /// <summary>A fresh pick sits in the middle of its range.</summary>
    public const float FreshValue = 0.5f;

    public string id = "";
    public float value = FreshValue;

    public ColorModel() { }

    public ColorModel(string id, float value)
    {
        this.id = id;
        this.value = value;
    }
}
