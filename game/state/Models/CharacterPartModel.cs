namespace Numbo.Game.State.Models;

/// <summary>One body part of a character: which drawing of the part, and its tint (none for untinted parts).</summary>
public partial class CharacterPartModel : SaveRecord
{
    public string id = "";
    public string spriteId = "";
    public ColorModel? color;

    public CharacterPartModel() { }

    public CharacterPartModel(string id, string spriteId, ColorModel? color)
    {
        this.id = id;
        this.spriteId = spriteId;
        this.color = color;
    }
}
