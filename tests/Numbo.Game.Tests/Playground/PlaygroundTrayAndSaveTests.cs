/*
 * Drives the real playground scene through its tray and its saved layout. Each test first writes a
 * save into its own folder with Prepare, then opens the scene on it with Start, acts with finger
 * moves or direct changes, and lets frames run. The save tests then leave through Home or Quit and
 * read the file back with Saved. Some call Start again on the same folder, so what they check has
 * passed through the file and not through memory.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The character tray, and the layout kept between visits, on the real scene and the files it writes.</summary>
public sealed class PlaygroundTrayAndSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no layout carries over from
    /// one test to the next.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Local X keeps the tray's own place out of the numbers, and the order is that of OnTray, so
    /// index 0 is the first in the row.
    /// </summary>
    static float[] RowX(PlaygroundGame play) => play.Tray.OnTray.Select(c => c.Transform.LocalPosition.X).ToArray();

    [Fact]
    public void The_tray_starts_hidden_slides_with_its_button_and_keeps_a_centred_row()
    {
        PlaygroundGame.Prepare(_dir.Path, 3);
        var play = PlaygroundGame.Start(_dir.Path);
        var tray = play.Tray;
        Assert.Equal(tray.HiddenPos.Y, tray.Transform.Position.Y, 3);
        var w = tray.OnTray[0].Width;
        var row = RowX(play);
        Assert.Equal(3, row.Length);
        // Neighbours stand one width plus a gap of 1 apart, centred on 0. With a width of 2 the
        // three would be at -3, 0 and 3.
        Assert.Equal(-(w + 1f), row[0], 0.01);
        Assert.Equal(0f, row[1], 0.01);
        Assert.Equal(w + 1f, row[2], 0.01);
        Assert.All(tray.OnTray, c => Assert.Equal(1.7f, c.Transform.LocalPosition.Y, 3));

        play.OpenTray();
        Assert.Equal(tray.ShownPos.Y, tray.Transform.Position.Y, 3);
        Assert.Same(play.Button.sprClose, play.Button.sr!.Sprite);
        // The same call as before now slides the tray away, and the button's sprite changes back
        // with it.
        play.OpenTray();
        Assert.Equal(tray.HiddenPos.Y, tray.Transform.Position.Y, 3);
        Assert.Same(play.Button.sprOpen, play.Button.sr!.Sprite);
    }

    [Fact]
    public void A_character_taken_off_closes_the_gap_and_one_dropped_back_right_of_the_middle_goes_after_it()
    {
        PlaygroundGame.Prepare(_dir.Path, 3);
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var first = play.Character("kid0");
        var w = first.Width;
        var grip = PlaygroundGame.Grip(first);
        play.Down(grip);
        play.MoveTo(grip, new Vector2(0f, 4f));
        play.Run(12);
        Assert.Equal(new[] { "kid1", "kid2" }, play.Tray.OnTray.Select(c => c.ObjectId));
        // Two characters centred on 0 stand half a step to each side: with a width of 2, at -1.5
        // and 1.5.
        Assert.Equal(-(w + 1f) / 2f, RowX(play)[0], 0.05);

        // Let go just right of the middle character, over the tray.
        var middle = play.Character("kid1");
        // The point is taken from where kid1 stands now, after the gap has closed. Being 0.8 to
        // its right puts kid0 after it and before kid2, in the middle place, where X is 0 again.
        var over = new Vector2(middle.Pos.X + 0.8f, PlaygroundGame.Grip(middle).Y);
        play.MoveTo(new Vector2(0f, 4f), over);
        play.Up(over);
        play.Run(12);
        Assert.Equal(new[] { "kid1", "kid0", "kid2" }, play.Tray.OnTray.Select(c => c.ObjectId));
        Assert.Equal(0f, RowX(play)[1], 0.05);
    }

    [Fact]
    public void Going_home_saves_every_object_where_it_was_in_whole_units_and_counts_a_play()
    {
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", 1, -3));
        var play = PlaygroundGame.Start(_dir.Path);
        var fruit = play.Fruit("Fruit1");
        fruit.Transform.LocalPosition = new Vector3(-2.9f, 4.99f, 0);
        var plays = play.System.PlayCounter;
        play.Home();
        Assert.Equal(plays + 1, play.System.PlayCounter);
        var saved = PlaygroundGame.Record(play.Saved(), "Fruit1")!;
        // X loses its fraction towards zero, so -2.9 becomes -2, where rounding down would give
        // -3. Y goes from 4.99 to 4.
        Assert.Equal((-2, 4), (saved.pos!.x, saved.pos.y));
        Assert.Equal("fruit", saved.facId);

        var again = PlaygroundGame.Start(_dir.Path);
        Assert.Equal(new Vector3(-2, 4, 0), again.Fruit("Fruit1").Transform.LocalPosition);
        // A character never taken off the tray starts on it again.
        Assert.Contains(again.Character("kid0"), again.Tray.OnTray);
    }

    [Fact]
    public void Closing_the_window_in_the_playground_saves_as_home_does()
    {
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", 1, -3));
        var play = PlaygroundGame.Start(_dir.Path);
        var fruit = play.Fruit("Fruit1");
        var grip = fruit.GetAbility<ICanDrag>()!.DragBounds.Center;
        play.Drag(grip, new Vector2(7.5f, -5.5f));
        play.Run(30);
        // The resting place is read before quitting, so the test need not know where the fruit
        // settles after the drop.
        var at = fruit.Transform.LocalPosition;
        play.Host.Runtime.Quit();
        var saved = PlaygroundGame.Record(play.Saved(), "Fruit1")!;
        // X is cut towards zero but Y is rounded down, which differs below zero: a Y of -5.5 is
        // saved as -6, while a cast would give -5.
        Assert.Equal(((int)at.X, (int)MathF.Floor(at.Y)), (saved.pos!.x, saved.pos.y));
    }

    [Fact]
    public void A_damaged_layout_still_opens_keeps_what_it_can_and_says_what_it_mended()
    {
        // Only "Good" is a sound record. The others bring a repeated id, a place far outside the
        // scene, sprite paths that are not fruit drawings, an unknown kind, and hands or
        // characters that refer to things that do not exist.
        var records = new[]
        {
            PlaygroundGame.Fruit("Good", 2, -3),
            PlaygroundGame.Fruit("Twin", 3, -3),
            PlaygroundGame.Fruit("Twin", 5, -4, "pear"),
            PlaygroundGame.Fruit("Far", 5000, -300),
            PlaygroundGame.Fruit("Climber", 4, -3, sprite: "../../x"),
            PlaygroundGame.Fruit("Root", 6, -3, sprite: "/etc/passwd"),
            new PlayObjectSaveModel { id = "Rocket1", facId = "rocket", pos = new PlayPositionModel { x = 1, y = 1 } },
            new PlayObjectSaveModel { id = "kid0", kv = [new PlayKeyValueModel { k = "handL", v = "Nothing" }] },
            new PlayObjectSaveModel { id = "kidGone", kv = [new PlayKeyValueModel { k = "handR", v = "Good" }] },
        };
        PlaygroundGame.Prepare(_dir.Path, 1, records);
        var play = PlaygroundGame.Start(_dir.Path);

        var fruits = play.Game.Objects.OfType<GardenFruit>().ToList();
        // All six fruit records become fruits, as damage to a record is mended rather than costing
        // the child the object.
        Assert.Equal(6, fruits.Count);
        // One of the two twins keeps its id and the other gets a new one beginning with "Fruit",
        // so both count here.
        Assert.Equal(2, fruits.Count(f => f.ObjectId == "Twin" || f.ObjectId.StartsWith("Fruit", StringComparison.Ordinal)));
        Assert.All(fruits, f => Assert.True(PlaygroundScene.SceneBounds.Contains(new Vector2(f.Transform.LocalPosition.X, f.Transform.LocalPosition.Y))));
        Assert.All(fruits, f => Assert.True(PlaygroundDrawings.IsFruitDrawing(f.SpritePath), f.SpritePath));
        Assert.Null(play.Character("kid0").Components.OfType<PlaygroundHand>().First(h => h.handId == "handL").Holding);

        var said = string.Join("\n", play.Warnings);
        foreach (var mention in new[] { "'Twin'", "'Far'", "../../x", "/etc/passwd", "'rocket'", "'Nothing'", "'kidGone'" })
            Assert.Contains(mention, said);

        // What could not be made is kept for a later version of the game; the record of the unknown kind survives a save.
        play.Home();
        var saved = play.Saved();
        // Rocket1 has no object in the scene, so its record can be in the new save only if it was
        // carried over from the loaded one.
        Assert.NotNull(PlaygroundGame.Record(saved, "Rocket1"));
        Assert.Equal(2, saved.play.objs.Count(o => o.facId == "fruit" && (o.id == "Twin" || o.id.StartsWith("Fruit", StringComparison.Ordinal))));
    }
}
