/*
 * Checks the tint at three levels: a part's own ranges, the lookup of a part in the configuration,
 * and the colour on the sprites of a dressed character. A colour choice names a range by id and a
 * position in it from 0 to 1, which is blended between the bottom and top limits. Whenever part,
 * range or choice is missing, the result is white, which leaves a multiplied drawing unchanged.
 */
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>How a part's colour choice becomes the tint its drawing is multiplied by.</summary>
public sealed class TintTests : IDisposable
{
    readonly CharacterStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The limits differ in every channel, and alpha falls while the others rise, so a mixed-up
    /// channel or a swapped end shows in the results.
    /// </summary>
    static readonly Color Bottom = new(0.2f, 0.4f, 0.0f, 1f);
    static readonly Color Top = new(1.0f, 0.8f, 0.6f, 0.5f);

    static CharPartSelectionModel Body() => new()
    {
        id = "body",
        path = ["a", "b"],
        colors = [new ColorRangeData { id = "sunset", bottomLimit = Bottom, topLimit = Top }],
    };

    /// <summary>
    /// The halfway row, channel by channel: red (0.2 + 1.0) / 2 = 0.6, green (0.4 + 0.8) / 2 = 0.6,
    /// blue (0 + 0.6) / 2 = 0.3, alpha (1 + 0.5) / 2 = 0.75. Alpha is blended like the rest, and
    /// positions outside 0 to 1 are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData("sunset", 0f, 0.2f, 0.4f, 0.0f, 1f)]
    [InlineData("sunset", 0.5f, 0.6f, 0.6f, 0.3f, 0.75f)]
    [InlineData("sunset", 1f, 1.0f, 0.8f, 0.6f, 0.5f)]
    [InlineData("sunset", 1.7f, 1.0f, 0.8f, 0.6f, 0.5f)]    // past the end: the top colour
    [InlineData("sunset", -3f, 0.2f, 0.4f, 0.0f, 1f)]       // before the start: the bottom colour
    [InlineData("gold", 0.5f, 1f, 1f, 1f, 1f)]              // a range the part does not have
    [InlineData("", 0.5f, 1f, 1f, 1f, 1f)]                  // no tint chosen
    public void A_colour_choice_picks_a_point_in_its_range_or_white(string range, float value, float r, float g, float b, float a)
    {
        var tint = Body().GetColor(new ColorModel(range, value));
        AssertColor(new Color(r, g, b, a), tint);
    }

    [Fact]
    public void No_colour_at_all_or_an_unknown_or_untinted_part_is_white()
    {
        var config = new BuilderConfig { partModels = [Body(), new CharPartSelectionModel { id = "eyes", path = ["a"] }] };

        // The cast gives the null a type, so the call is bound to the overload that takes a
        // ColorModel.
        Assert.Equal(Color.White, Body().GetColor((ColorModel?)null));
        // Three ways through the lookup: "tail" is no configured part, "eyes" is one without
        // ranges, and "body" has the range and gives its top limit at 1.
        Assert.Equal(Color.White, config.GetPartColor("tail", new ColorModel("sunset", 1f)));
        Assert.Equal(Color.White, config.GetPartColor("eyes", new ColorModel("sunset", 1f)));
        AssertColor(Top, config.GetPartColor("body", new ColorModel("sunset", 1f)));
    }

    [Theory]
    [InlineData(0f, 0x2B, 0x80, 0xF0)]
    [InlineData(1f, 0x86, 0xC6, 0xFF)]
    public void A_dressed_character_shows_the_shipped_blue_at_the_ends_of_its_range(float value, int r, int g, int b)
    {
        var model = Constants.DefaultCharModel();
        // Set before dressing, because Dress is what turns the record's colour into a tint here.
        model.GetPart("body")!.color = new ColorModel("blue", value);

        var character = _stage.Dress(model);

        // The values arrive as int and are cast for FromBytes; all of them fit in a byte.
        AssertColor(Color.FromBytes((byte)r, (byte)g, (byte)b), _stage.View(character, CharacterTemplate.Body).Color);
    }

    [Fact]
    public void Recolouring_a_part_in_the_record_retints_every_piece_of_it()
    {
        var model = Constants.DefaultCharModel();
        var character = _stage.Dress(model);
        var hands = model.GetPart("hand")!;

        // This changes the part object inside the model, and UpdatePartColor then brings the
        // sprites in line with it. Position 0 selects the bottom limit of the range, and both
        // hands take it from the single hand record.
        hands.color = new ColorModel("red", 0f);
        character.UpdatePartColor(hands);

        var red = Color.FromBytes(0xE5, 0x39, 0x45);
        AssertColor(red, _stage.View(character, CharacterTemplate.HandL).Color);
        AssertColor(red, _stage.View(character, CharacterTemplate.HandR).Color);
    }

    [Fact]
    public void Fresh_picks_sit_in_the_middle_of_a_range()
    {
        var range = Body().colors[0];
        Assert.Equal(0.5f, new ColorModel(range).value);
        Assert.Equal("sunset", new ColorModel(range).id);
        Assert.Equal(0.5f, new ColorModel().value);
        Assert.Equal("sunset", Body().GetFirstColorOrDefault()!.id);
        // A part without ranges gives null from both pickers, the same "no tint" that GetColor
        // turns into white.
        Assert.Null(new CharPartSelectionModel { id = "mouth" }.GetFirstColorOrDefault());
        Assert.Null(new CharPartSelectionModel { id = "mouth" }.GetRandomColor());
    }

    static void AssertColor(Color expected, Color actual)
    {
        // Blended floats may be slightly off, so three decimals are compared. That is still finer
        // than one byte step, 1/255 or about 0.004, so a shipped colour that is off by one is
        // caught.
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
