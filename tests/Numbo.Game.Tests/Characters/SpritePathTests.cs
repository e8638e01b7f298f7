/*
 * Follows a drawing id from the record to the file that a piece loads. The first tests check the
 * two pure string helpers, Name and Join, and the rest dress a character on the stage and read the
 * path of the sprite each piece ended up with. One record for hand or foot serves two pieces,
 * which differ only by the side in the file name.
 */
using Numbo.Game.Characters.Figure;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>Which drawing file each piece of a character loads.</summary>
public sealed class SpritePathTests : IDisposable
{
    readonly CharacterStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Name puts an underscore before the drawing and before the side, but the suffix brings its
    /// own: foot, a, r and "_sm" give "foot_a_r_sm". A null or empty side or suffix adds nothing,
    /// not even an underscore.
    /// </summary>
    [Theory]
    [InlineData("body", "b", null, null, "body_b")]
    [InlineData("body", "b", "", "_sm", "body_b_sm")]
    [InlineData("hand", "a", "l", null, "hand_a_l")]
    [InlineData("foot", "a", "r", "_sm", "foot_a_r_sm")]
    [InlineData("eyes", "e", null, "_sm", "eyes_e_sm")]
    public void A_drawing_is_named_part_drawing_side_then_size(string part, string drawing, string? side, string? suffix, string expected) =>
        Assert.Equal(expected, PartSpritePath.Name(part, drawing, side, suffix));

    /// <summary>
    /// A trailing slash on the folder is not doubled, and an empty folder gives the bare name
    /// without a leading slash.
    /// </summary>
    [Theory]
    [InlineData("characters/parts", "body_b", "characters/parts/body_b")]
    [InlineData("characters/parts/", "body_b", "characters/parts/body_b")]
    [InlineData("", "body_b", "body_b")]
    public void Folder_and_name_join_with_a_forward_slash(string folder, string name, string expected) =>
        Assert.Equal(expected, PartSpritePath.Join(folder, name));

    /// <summary>
    /// The left and right rows read the same hand or foot record, so they would catch a side that
    /// is swapped or dropped. The suffix is given once to the whole character and reaches each
    /// piece's file name.
    /// </summary>
    [Theory]
    [InlineData("", CharacterTemplate.Body, "characters/parts/body_c")]
    [InlineData("", CharacterTemplate.HandL, "characters/parts/hand_e_l")]
    [InlineData("", CharacterTemplate.HandR, "characters/parts/hand_e_r")]
    [InlineData("", CharacterTemplate.FootR, "characters/parts/foot_a_r")]
    [InlineData("_sm", CharacterTemplate.FootR, "characters/parts/foot_a_r_sm")]
    [InlineData("_sm", CharacterTemplate.FootL, "characters/parts/foot_a_l_sm")]
    [InlineData("_sm", CharacterTemplate.Hair, "characters/parts/hair_d_sm")]
    [InlineData("_sm", CharacterTemplate.Eyes, "characters/parts/eyes_b_sm")]
    public void Each_piece_of_a_dressed_character_loads_its_own_file(string suffix, string piece, string expectedPath)
    {
        // The record leaves out mouth, which must not disturb the other parts. The green on body
        // affects the tint and not the path.
        var model = new CharacterModel
        {
            parts =
            [
                new("body", "c", new ColorModel("green", 0.5f)),
                new("hair", "d", null),
                new("eyes", "b", null),
                new("hand", "e", null),
                new("foot", "a", null),
            ],
        };
        var character = _stage.Dress(model, suffix);

        Assert.Equal(expectedPath, _stage.View(character, piece).Sprite?.Path);
    }

    [Fact]
    public void Changing_a_drawing_writes_it_into_the_record_and_shows_it_on_both_hands()
    {
        var model = Constants.DefaultCharModel();
        var character = _stage.Dress(model);

        character.UpdatePartSprite("hand", "c");

        // The model handed to Dress is the one being changed, so a caller that saves it afterwards
        // saves the new drawing.
        Assert.Equal("c", model.GetPart("hand")!.spriteId);
        Assert.Equal("characters/parts/hand_c_l", _stage.View(character, CharacterTemplate.HandL).Sprite?.Path);
        Assert.Equal("characters/parts/hand_c_r", _stage.View(character, CharacterTemplate.HandR).Sprite?.Path);
    }

    [Fact]
    public void Every_drawing_load_asks_the_engine_to_free_unused_textures()
    {
        var requests = 0;
        // Subscribed after the stage is built and before dressing, so the count covers just the
        // loads made by this one character.
        _stage.Host.Runtime.Resources.UnloadUnusedRequested += () => requests++;

        _stage.Dress(Constants.DefaultCharModel());

        // One request per piece and not per part: six parts, of which hand and foot count twice.
        Assert.Equal(8, requests);   // eight pieces: body, hair, eyes, mouth, two hands, two feet
    }
}
