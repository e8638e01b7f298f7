using Numbo.Game.State.Models;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Parts;

/// <summary>One drawn piece of a character that follows one body part of the record.</summary>
public interface ICharacterPart
{
    string Id { get; }

    /// <summary>Setting it recolours the piece, then shows the record's drawing.</summary>
    CharacterPartModel? Model { get; set; }

    SpriteView? Renderer { get; }

    void InitPart(Character ch, string suffix);

    /// <summary>Shows a drawing of the part and writes its id into the part record.</summary>
    void UpdateSprite(string spriteId);

    /// <summary>Tints the piece from the record's colour choice.</summary>
    void UpdateColor();
}
