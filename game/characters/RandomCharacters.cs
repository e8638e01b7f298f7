using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;

namespace Numbo.Game.Characters;

/// <summary>Characters drawn at random from what the builder offers.</summary>
public static class RandomCharacters
{
    /// <summary>
    /// <paramref name="count"/> new characters: every configured part, in order, with one of its drawings and one of
    /// its colour ranges at the middle value (no colour for parts that are never tinted).
    /// </summary>
    public static List<CharacterModel> GetRandomCharModels(this BuilderConfig config, int count, Random? random = null)
    {
        var rng = random ?? MathExtensions.GetRandom();
        var list = new List<CharacterModel>(Math.Max(count, 0));
        for (var i = 0; i < count; i++)
        {
            var model = new CharacterModel();
            foreach (var selection in config.partModels)
            {
                if (selection is null) continue;
                var drawings = selection.path.FindAll(PartSpritePath.IsSafeId);
                var spriteId = drawings.Count == 0 ? "" : drawings[rng.Next(drawings.Count)];
                model.parts.Add(new CharacterPartModel(selection.id, spriteId, selection.GetRandomColor(rng)));
            }
            list.Add(model);
        }
        return list;
    }

    public static CharacterModel GetRandomCharModel(this BuilderConfig config, Random? random = null) =>
        GetRandomCharModels(config, 1, random)[0];
}
