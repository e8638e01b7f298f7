using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbo.Game.State.Models;

/// <summary>
/// A record of a save file. Fields it does not know (written by a later version of the game) are kept as they were
/// read and written back with it, so going back to an older version and forward again loses nothing.
/// </summary>
public abstract class SaveRecord
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? laterFields;
}
