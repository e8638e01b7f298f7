using System.Numerics;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// Each change the child makes on the lawn is on disk within a second, in one write (not one a frame) however
/// many frames the gesture took, without going home or closing; and the next visit shows it as it was left.
/// </summary>
public sealed class PlaygroundSaveOnChangeTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    const float MakerX = PlaygroundScene.IceCreamMakerX;

    // The finger's places are in the view's space: after LookAt the maker is in the middle of the screen.

    /// <param name="Act">The change, by a finger frame by frame, up to the frame the finger lifts.</param>
    /// <param name="Where">Where the thing moved is a second later (in the world's space), to compare with what is saved and shown.</param>
    /// <param name="Saved">What the file must hold.</param>
    /// <param name="Shown">What the next visit must show.</param>
    public sealed record Change(string Name, Action<GardenPlay> Act, Func<GardenPlay, Vector2> Where, Action<ProgressSystem.ProgressModel, Vector2> Saved, Action<GardenPlay, Vector2> Shown)
    {
        public override string ToString() => Name;
    }

    static Vector2 Local(Transform t) => new(t.LocalPosition.X, t.LocalPosition.Y);

    static (int, int) Whole(Vector2 p) => ((int)p.X, (int)MathF.Floor(p.Y));

    public static TheoryData<Change> Changes => new()
    {
        new("a friend put down on the lawn",
            garden =>
            {
                garden.LookAt(MakerX);
                garden.Play.OpenTray();
                garden.Carry(garden.Play.Character("kid0"), new Vector2(-6f, PlaygroundScenery.GroundTop - 2f));
            },
            garden => Local(garden.Play.Character("kid0").Transform),
            (saved, at) =>
            {
                var record = PlaygroundGame.Record(saved, "kid0")!;
                Assert.Equal(Whole(at), (record.pos!.x, record.pos.y));
                Assert.Contains(record.kv, kv => kv.k == "lawn" && kv.v == "1");
            },
            (garden, at) =>
            {
                var kid = garden.Play.Character("kid0");
                Assert.DoesNotContain(kid, garden.Play.Tray.OnTray);
                Assert.Same(garden.Play.Game.scrollGroup, kid.Transform.Parent);
                Assert.Equal(Whole(at), Whole(Local(kid.Transform)));
            }),
        new("a fruit moved on the grass",
            garden =>
            {
                garden.LookAt(MakerX);
                garden.Carry(garden.Play.Fruit("Fruit1").GetAbility<ICanDrag>()!, new Vector2(-3f, PlaygroundScenery.GroundTop - 3f));
            },
            garden => Local(garden.Play.Fruit("Fruit1").Transform),
            (saved, at) => Assert.Equal(Whole(at), (PlaygroundGame.Record(saved, "Fruit1")!.pos!.x, PlaygroundGame.Record(saved, "Fruit1")!.pos!.y)),
            (garden, at) => Assert.Equal(Whole(at), Whole(Local(garden.Play.Fruit("Fruit1").Transform)))),
        new("a fruit dropped into the maker's bowl",
            garden =>
            {
                garden.LookAt(MakerX);
                garden.Carry(garden.Play.Fruit("Fruit1").GetAbility<ICanDrag>()!, garden.Maker.slots[0].Pos + new Vector2(0f, 0.3f));
            },
            _ => default,
            (saved, _) => Assert.Contains(PlaygroundGame.Record(saved, "IceCreamMaker")!.kv, kv => kv.v == "Fruit1"),
            (garden, _) => Assert.Same(garden.Play.Fruit("Fruit1"), garden.Maker.slots[0].Fruit)),
        new("a seed planted",
            garden => garden.CarrySeed("pear", GardenPlay.At(garden.Soil(1).sr!.Transform) + new Vector2(0f, -1f)),
            _ => default,
            (saved, _) => Assert.Equal("pear", saved.plantProgress.Single(p => p.id == "Soil1").plantId),
            (garden, _) => Assert.Equal("pear", garden.Soil(1).Record.plantId)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_on_disk_within_a_second_in_one_write_and_is_there_at_the_next_visit(Change change)
    {
        GardenPlay.Prepare(_dir.Path, [], null, PlaygroundGame.Fruit("Fruit1", (int)MakerX - 6, -5, "apple"));
        var garden = GardenPlay.Start(_dir.Path);
        var saves = 0;
        garden.Play.System.Store.Saving += () => saves++;

        change.Act(garden);
        garden.Play.Run(60);

        // One save for the gesture, not one a frame; a seed plants before the finger lifts, and on a slow machine the
        // wall's half second may run out between the two.
        Assert.InRange(saves, 1, 2);
        var at = change.Where(garden);
        change.Saved(garden.Play.Saved(), at);
        change.Shown(GardenPlay.Start(_dir.Path), at);
    }
}
