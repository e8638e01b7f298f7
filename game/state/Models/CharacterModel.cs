using Numbo.Framework.Core.Utils;

namespace Numbo.Game.State.Models;

/// <summary>A character the child owns: an id and its body parts, in the order of the builder's configuration.</summary>
public partial class CharacterModel : SaveRecord
{
    public const string IdPrefix = "Char_";

    public string id = NewId();
    public List<CharacterPartModel> parts = [];

    /// <summary>"Char_" and a short id from a fresh GUID, so two characters made in the same instant still differ.</summary>
    public static string NewId()
    {
        var text = Convert.ToBase64String(MathExtensions.NewGuid().ToByteArray());
        return IdPrefix + text.Replace("/", "").Replace("+", "").Replace("=", "");
    }
}
