using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State.Models;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>
/// Saved characters come from a file the child's device kept: drawings and colours that no longer exist,
/// or ids edited by hand, still show a whole character and never reach outside the drawings folder.
/// </summary>
public sealed class SavedCharacterFallbackTests : IDisposable
{
    readonly CharacterStage _stage = new();

    public void Dispose() => _stage.Dispose();

    static CharacterModel WithBody(string spriteId, ColorModel? color = null) => new()
    {
        parts = [new CharacterPartModel("body", spriteId, color), new CharacterPartModel("eyes", "c", null)],
    };

    [Theory]
    [InlineData("z")]                 // a drawing the game no longer offers
    [InlineData("../../ui/logo")]     // climbing out of the folder
    [InlineData("a/../b")]
    [InlineData("..")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_drawing_that_is_not_offered_shows_the_first_offered_one_and_the_record_is_mended(string saved)
    {
        var model = WithBody(saved);
        var character = _stage.Dress(model);

        Assert.Equal("characters/parts/body_a", _stage.View(character, CharacterTemplate.Body).Sprite?.Path);
        Assert.Equal("a", model.GetPart("body")!.spriteId);
        Assert.Equal("characters/parts/eyes_c", _stage.View(character, CharacterTemplate.Eyes).Sprite?.Path);
        Assert.Equal(1, _stage.Warnings("is not offered"));
    }

    [Fact]
    public void An_offered_drawing_whose_file_is_missing_keeps_the_template_drawing()
    {
        var config = BuilderConfigReader.LoadShipped(_stage.Host.Runtime.Resources, _stage.Host.Log);
        config.GetPartModel("body")!.path.Add("q");
        var character = _stage.Dress(WithBody("q"), config: config);

        var body = _stage.View(character, CharacterTemplate.Body);
        Assert.Equal("characters/parts/body_b", body.Sprite?.Path);
        Assert.Equal(1, _stage.Warnings("Can't load Resources from path = characters/parts/body_q"));
    }

    [Theory]
    [InlineData("gold")]     // a range the body does not have
    [InlineData("")]
    public void A_colour_whose_range_is_gone_tints_white(string range)
    {
        var character = _stage.Dress(WithBody("b", new ColorModel(range, 0.3f)));
        Assert.Equal(Color.White, _stage.View(character, CharacterTemplate.Body).Color);
    }

    [Fact]
    public void Unknown_parts_missing_parts_and_holes_in_the_list_change_nothing_else()
    {
        var model = new CharacterModel
        {
            parts = [null!, new CharacterPartModel("tail", "a", null), new CharacterPartModel(" Hair ", "c", new ColorModel("blonde", 1f))],
        };
        var character = _stage.Dress(model);

        // Hair is matched trimmed and in any case; everything the record lacks wears the template's drawing, untinted.
        Assert.Equal("characters/parts/hair_c", _stage.View(character, CharacterTemplate.Hair).Sprite?.Path);
        Assert.Equal(Color.FromBytes(0xFF, 0xE8, 0xA0), _stage.View(character, CharacterTemplate.Hair).Color);
        Assert.Equal("characters/parts/body_b", _stage.View(character, CharacterTemplate.Body).Sprite?.Path);
        Assert.Equal(Color.White, _stage.View(character, CharacterTemplate.Body).Color);
        Assert.Equal("characters/parts/foot_a_l", _stage.View(character, CharacterTemplate.FootL).Sprite?.Path);
    }

    [Theory]
    [InlineData("c", "characters/parts/body_c")]         // a plain id is used as saved
    [InlineData("../ui/logo", "characters/parts/body_b")] // never a path: the template drawing stays
    public void Without_a_configuration_only_plain_ids_are_used(string saved, string expected)
    {
        var config = new BuilderConfig { partResourcePath = "characters/parts" };
        var character = _stage.Dress(WithBody(saved), config: config);

        Assert.Equal(expected, _stage.View(character, CharacterTemplate.Body).Sprite?.Path);
        Assert.Equal(Color.White, _stage.View(character, CharacterTemplate.Body).Color);
    }

    [Fact]
    public void A_character_with_no_record_at_all_wears_the_template()
    {
        var character = _stage.Template.Instantiate();
        character.InitCharacter(_stage.Config, null!, null!);

        Assert.Equal("characters/parts/body_b", _stage.View(character, CharacterTemplate.Body).Sprite?.Path);
        _stage.Host.Run(3);
    }
}
