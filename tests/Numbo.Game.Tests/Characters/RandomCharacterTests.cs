/*
 * Makes random characters from a small configuration built in code and checks them against it,
 * then looks at how one is written to disk. Most tests read the models straight from the
 * configuration's random methods, so no host or drawing is involved. Seeded generators make the
 * checks on chosen drawings and colours repeatable.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>Random characters are made only of what the builder offers.</summary>
public sealed class RandomCharacterTests
{
    /// <summary>
    /// Each part covers a different case: body has drawings and colours, mouth has no colours, hair
    /// has a colour but no drawings, and eyes mixes one plain id with two that contain path
    /// separators.
    /// </summary>
    static BuilderConfig Config() => new()
    {
        partResourcePath = "characters/parts",
        partModels =
        [
            new CharPartSelectionModel
            {
                id = "body",
                path = ["a", "b", "c"],
                colors = [new ColorRangeData { id = "blue" }, new ColorRangeData { id = "pink" }],
            },
            new CharPartSelectionModel { id = "mouth", path = ["a", "d"] },
            new CharPartSelectionModel { id = "hair", path = [], colors = [new ColorRangeData { id = "brown" }] },
            new CharPartSelectionModel { id = "eyes", path = ["b", "../../secret", "x/y"] },
        ],
    };

    [Fact]
    public void Every_part_gets_a_configured_drawing_and_range_and_all_of_them_turn_up()
    {
        var config = Config();
        // With 300 characters and at most three choices per part, a choice that never turns up
        // points to a broken pick and not to bad luck. The fixed seed keeps the outcome the same
        // on each run.
        var characters = config.GetRandomCharModels(300, new Random(5));

        Assert.Equal(300, characters.Count);
        foreach (var character in characters)
        {
            // Parts come in the order of the configuration, one for each entry, even for hair,
            // which has no drawing to offer.
            Assert.Equal(["body", "mouth", "hair", "eyes"], character.parts.Select(p => p.id));
            foreach (var part in character.parts)
            {
                var selection = config.GetPartModel(part)!;
                // No drawings gives an empty id, while no colours gives a null colour, so callers
                // must handle the two differently.
                if (selection.path.Count == 0) Assert.Equal("", part.spriteId);
                else Assert.Contains(part.spriteId, selection.path);
                if (selection.colors.Count == 0) Assert.Null(part.color);
                else
                {
                    Assert.Contains(part.color!.id, selection.colors.Select(c => c.id));
                    // Only the range is random; the position within it starts in the middle.
                    Assert.Equal(0.5f, part.color.value);
                }
            }
        }
        // Sorting the distinct ids makes this a comparison of sets, whatever order they were drawn
        // in.
        Assert.Equal(["a", "b", "c"], characters.Select(c => c.GetPart("body")!.spriteId).Distinct().Order());
        Assert.Equal(["blue", "pink"], characters.Select(c => c.GetPart("body")!.color!.id).Distinct().Order());
        Assert.Equal(["a", "d"], characters.Select(c => c.GetPart("mouth")!.spriteId).Distinct().Order());
    }

    [Fact]
    public void A_drawing_id_that_could_leave_the_folder_is_never_drawn()
    {
        var eyes = Config().GetRandomCharModels(100, new Random(9)).Select(c => c.GetPart("eyes")!.spriteId).Distinct();
        Assert.Equal(["b"], eyes);
    }

    [Fact]
    public void Characters_get_distinct_ids_even_when_made_together()
    {
        // No generator is passed here. All 500 are made in one quick run, so ids taken from the
        // clock alone could collide.
        var ids = Config().GetRandomCharModels(500).Select(c => c.id).ToList();

        Assert.All(ids, id => Assert.StartsWith(CharacterModel.IdPrefix, id));
        Assert.All(ids, id => Assert.DoesNotContain('/', id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    /// <summary>
    /// A negative count is treated like zero: an empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Asking_for_no_characters_gives_none(int count) => Assert.Empty(Config().GetRandomCharModels(count));

    [Fact]
    public void An_empty_configuration_makes_a_character_without_parts() =>
        Assert.Empty(new BuilderConfig().GetRandomCharModel().parts);

    [Fact]
    public void A_saved_random_character_keeps_only_its_fields_and_an_untinted_part_as_an_empty_colour()
    {
        using var dir = new TempDir();
        var character = Config().GetRandomCharModel(new Random(3));
        var path = dir.File("zn.json");

        SaveSerializer.Create().Save(new ProgressSystem.ProgressModel { ch = [character] }, path, isPrettyPrint: false);
        var text = File.ReadAllText(path);

        // Mouth has no colours, so its colour is null in memory, yet the file holds an object with
        // an empty id and value 0. The match relies on field order and on compact output, which is
        // why pretty printing is off.
        Assert.Contains("{\"id\":\"mouth\",\"spriteId\":\"" + character.GetPart("mouth")!.spriteId + "\",\"color\":{\"id\":\"\",\"value\":0}}", text);
        // These two names must stay out of the file, so that the saved part holds id, spriteId and
        // color alone.
        Assert.DoesNotContain("SpritePath", text);
        Assert.DoesNotContain("HasColor", text);
    }
}
