using System.Text.Json.Nodes;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.Tests.Select;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Builder;

/// <summary>
/// A saved character that names drawings, colour ranges or parts the game no longer has (an older version, a
/// hand-edited file): it shows on both screens, stays editable, and nothing fails.
/// </summary>
public sealed class BadSavedCharacterTests : IDisposable
{
    readonly CharacterScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Writes the first saved character's parts as given, the way a file from elsewhere would hold them.</summary>
    void SaveWithParts(string partsJson)
    {
        _game.Prepare(system =>
        {
            CharacterScreens.Owning(0)(system);
            system.UnlockedCharacters.Add(Constants.DefaultCharModel());
        });
        var root = JsonNode.Parse(File.ReadAllText(_game.ProgressPath))!;
        root["ch"]![0]!["parts"] = JsonNode.Parse(partsJson);
        File.WriteAllText(_game.ProgressPath, root.ToJsonString());
    }

    const string Stale = """
        [ {"id":"body","spriteId":"zz","color":{"id":"teal","value":0.5}},
          {"id":"hair","spriteId":"a","color":{"id":"blue","value":7.5}},
          {"id":"tail","spriteId":"a","color":{"id":"","value":0}},
          {"id":"hand","spriteId":"../../x","color":{"id":"blue","value":0.5}},
          {"id":"foot","spriteId":"a","color":{"id":"dark_blue","value":0.5}} ]
        """;

    SpriteView View(string prefix, string piece) => _game.Host.Get(prefix + piece).Get<SpriteView>()!;

    [Fact]
    public void The_builder_shows_the_first_drawing_and_white_for_what_is_gone_and_every_part_can_still_be_edited()
    {
        SaveWithParts(Stale);
        _game.Boot(BuilderScene.Id);
        var model = _game.System.SelectedCharacter!;
        const string on = "Stage/Character/";

        Assert.Equal("characters/parts/body_a", View(on, CharacterTemplate.Body).Sprite!.Path);
        Assert.Equal(Color.White, View(on, CharacterTemplate.Body).Color);
        Assert.Equal("characters/parts/hand_a_l", View(on, CharacterTemplate.HandL).Sprite!.Path);
        Assert.Null(model.GetPart("tail"));
        // Parts the file lacks are added with their first drawing, so the row offers every part.
        Assert.Equal(["body", "hair", "hand", "foot", "mouth", "eyes"], _game.Builder.btnContainer!.Items.Select(b => b.Id));
        Assert.Equal("characters/parts/eyes_a", View(on, CharacterTemplate.Eyes).Sprite!.Path);

        // The gone colour ticks no swatch and offers no shade; choosing one mends it.
        _game.Tap("Canvas/Parts/Part_body/Tab/Circle");
        var colours = _game.Host.Get("Canvas/Panel/Colours").Get<BuilderColorPicker>()!;
        Assert.Null(colours.SelectedItem);
        Assert.False(_game.Host.IsVisible("Canvas/Panel/Colours/Shade"));
        _game.Tap(colours.Items.Single(i => i.Id == "green").SceneObject.Path);
        Assert.Equal("green", _game.ReadProgress().ch[0].GetPart("body")!.color!.id);
        Assert.True(_game.Host.IsVisible("Canvas/Panel/Colours/Shade"));

        // A shade beyond the range is shown at the range's end.
        _game.Tap("Canvas/Parts/Part_hair");
        _game.Tap("Canvas/Parts/Part_hair/Tab/Circle");
        var top = _game.System.CharacterConfig.GetPartModel("hair")!.GetRangeData("blue")!.topLimit;
        Assert.Equal(top, View(on, CharacterTemplate.Hair).Color);

        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_select_screen_shows_such_a_character_and_opens_it()
    {
        SaveWithParts(Stale);
        _game.Boot(Constants.SceneSelectCharacter);
        Assert.True(_game.Host.IsVisible("Row/Podium_1"));
        _game.Tap("Row/Podium_1");
        Assert.True(_game.WaitFor(BuilderScene.Id));
        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_character_with_no_parts_at_all_gets_every_part()
    {
        SaveWithParts("[]");
        _game.Boot(BuilderScene.Id);
        Assert.Equal(6, _game.Builder.btnContainer!.Items.Count);
        _game.Tap("Canvas/Back");
        Assert.True(_game.WaitFor(Constants.SceneSelectCharacter));
        Assert.Equal(6, _game.ReadProgress().ch[0].parts.Count);
    }
}
