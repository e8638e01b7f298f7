/*
 * Checks the builder configuration and the character layout from two sides: the shipped data must
 * load without complaint and point at sprites that exist, and damaged text must give a usable
 * result instead of an exception. CharacterStage supplies the shipped configuration and its
 * resources, while the damaged cases call the parsers directly with a RecordingLog. Bad data is
 * dropped or replaced piece by piece, and the log shows that it was noticed.
 */
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>The builder's configuration as the art ships it, and what a damaged file gives.</summary>
public sealed class BuilderConfigReaderTests : IDisposable
{
    readonly CharacterStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_shipped_file_offers_six_parts_with_five_drawings_each_and_colours_on_four()
    {
        var config = _stage.Config;

        Assert.Equal("characters/parts", config.partResourcePath);
        Assert.Equal("characters/icons", config.partIconPath);
        Assert.Equal(["body", "hair", "mouth", "eyes", "hand", "foot"], config.partModels.Select(p => p.id));
        Assert.All(config.partModels, p => Assert.Equal(["a", "b", "c", "d", "e"], p.path));
        Assert.Empty(config.GetPartModel("mouth")!.colors);
        Assert.Empty(config.GetPartModel("eyes")!.colors);
        var blue = config.GetPartModel("body")!.GetRangeData("blue")!;
        Assert.Equal(Color.FromBytes(0x2B, 0x80, 0xF0), blue.bottomLimit);
        Assert.Equal(Color.FromBytes(0x86, 0xC6, 0xFF), blue.topLimit);
        // Counts whatever the host logged above or below Info, so a warning raised while the stage
        // loads its data fails the test too.
        Assert.Equal(0, _stage.Host.Log.Entries.Count(e => e.Level != LogLevel.Info));
    }

    [Fact]
    public void Every_offered_drawing_and_every_part_icon_exists()
    {
        var resources = _stage.Host.Runtime.Resources;
        foreach (var part in _stage.Config.partModels)
        {
            Assert.NotNull(_stage.Config.GetMainPartIconSprite(new CharacterPartModel(part.id, "", null)));
            // Hands and feet have a left and a right drawing, the other parts a single one without
            // a side. With the plain and the "_sm" sprite, one hand drawing needs 2 * 2 = 4 files
            // and one body drawing 2.
            string[] sides = part.id is "hand" or "foot" ? ["l", "r"] : [""];
            foreach (var drawing in part.path)
                foreach (var side in sides)
                    foreach (var suffix in new[] { "", "_sm" })
                    {
                        var path = PartSpritePath.Join(_stage.Config.partResourcePath, PartSpritePath.Name(part.id, drawing, side, suffix));
                        // The path doubles as the failure message, so a missing sprite is named.
                        Assert.True(resources.Exists<Sprite>(path), path);
                    }
        }
    }

    /// <summary>
    /// The cases fail at different depths: no content, broken JSON, valid JSON with the wrong root,
    /// and a "parts" value that is not a list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"parts\": 7}")]
    public void A_file_that_cannot_be_used_gives_an_empty_configuration(string json)
    {
        var log = new RecordingLog();
        var config = BuilderConfigReader.Parse(json, log);

        Assert.Empty(config.partModels);
        Assert.NotEmpty(log.Entries);
    }

    [Fact]
    public void Bad_entries_are_skipped_and_the_rest_is_kept()
    {
        // Mixes unusable entries with good ones: ids and drawings that climb out of the folder,
        // repeats, a number among the names and a colour without an id.
        const string json = """
            { "partResourcePath": "characters/parts",
              "parts": [
                { "id": "../evil", "path": ["a"] },
                { "id": "body", "path": ["a", "../../x", "a", 5, "b"],
                  "colors": [ { "id": "blue", "bottom": "#2B80F0", "top": "bad" }, { "id": "blue" }, { "bottom": "#000000FF" } ] },
                { "id": "body", "path": ["z"] },
                { "id": "eyes" } ] }
            """;
        var log = new RecordingLog();
        var config = BuilderConfigReader.Parse(json, log);

        Assert.Equal(["body", "eyes"], config.partModels.Select(p => p.id));
        // The first entry for an id wins, so the later body with drawing "z" adds nothing.
        // Drawings keep their order once the path, the repeat and the number are gone.
        var body = config.GetPartModel("body")!;
        Assert.Equal(["a", "b"], body.path);
        Assert.Equal(["blue"], body.colors.Select(c => c.id));
        Assert.Equal(Color.FromBytes(0x2B, 0x80, 0xF0), body.colors[0].bottomLimit);
        // An unreadable limit costs only that limit: it becomes white, while the range and its
        // bottom colour are kept.
        Assert.Equal(Color.White, body.colors[0].topLimit);
        // A part without a drawing list is kept with an empty one, so callers need not expect
        // null.
        Assert.Empty(config.GetPartModel("eyes")!.path);
        Assert.True(log.Entries.Count >= 6);
    }

    /// <summary>
    /// Alpha comes last and is 255 when left out: "#FF000080" is red with alpha 0x80 = 128. The
    /// hash is optional, case does not matter and surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData(" #2b80f0ff ", 0x2B, 0x80, 0xF0, 255)]
    public void Hex_colours_read_with_or_without_alpha(string text, int r, int g, int b, int a)
    {
        Assert.True(BuilderConfigReader.TryParseHex(text, out var c));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void Other_colour_texts_are_refused(string text) => Assert.False(BuilderConfigReader.TryParseHex(text, out _));

    [Fact]
    public void The_layout_places_every_piece_and_a_damaged_layout_falls_back_to_the_built_in_one()
    {
        var log = new RecordingLog();
        var shipped = CharacterLayout.Load(_stage.Host.Runtime.Resources, log);
        Assert.Empty(log.Entries);
        Assert.Equal(CharacterLayout.Default[CharacterLayout.HandR], shipped[CharacterLayout.HandR]);

        var damaged = CharacterLayout.Parse("{ \"body\": { \"x\": 1, \"y\": \"high\", \"order\": 9 } }", log);
        // The fallback works per field: x and order come from the text, while the unreadable y
        // takes the built-in 0.27. A slot that is absent, or text that is no JSON at all, gives
        // the built-in slots.
        Assert.Equal(new CharacterLayoutSlot(new System.Numerics.Vector2(1, 0.27f), 9), damaged[CharacterLayout.Body]);
        Assert.Equal(CharacterLayout.Default[CharacterLayout.Hair], damaged[CharacterLayout.Hair]);
        Assert.Equal(CharacterLayout.Default[CharacterLayout.Eyes], CharacterLayout.Parse("][", log)[CharacterLayout.Eyes]);
    }
}
