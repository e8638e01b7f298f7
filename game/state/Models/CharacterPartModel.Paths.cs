using System.Text.Json.Serialization;

namespace Numbo.Game.State.Models;

public partial class CharacterPartModel
{
    /// <summary>The drawing's name without side or size: "body_b". Worked out, never saved.</summary>
    [JsonIgnore]
    public string SpritePath => id + "_" + spriteId;

    /// <summary>True when the part carries a tint choice (an empty range id means untinted). Worked out, never saved.</summary>
    [JsonIgnore]
    public bool HasColor => color is { id.Length: > 0 };
}
