using Numbo.Game.State.Progress;

namespace Numbo.Game.State.Models;

public partial class CharacterModel
{
    /// <summary>The first part with this id (trimmed, any case), or none.</summary>
    public CharacterPartModel? GetPart(string id)
    {
        foreach (var part in parts)
            if (part is not null && SaveIds.Same(part.id, id)) return part;
        return null;
    }
}
