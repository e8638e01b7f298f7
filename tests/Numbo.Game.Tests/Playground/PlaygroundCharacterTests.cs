/*
 * Drives characters with simulated drags on the headless playground and checks how they fall, get
 * caught, hold a fruit and eat one. Each test prepares a save with one character, kid0, starts the
 * scene and opens the tray before picking the character off it. The hand and mouth tests first use
 * PutInScene to stand the character on the ground, then carry a fruit to the body part. Going home
 * writes the layout, which those tests read back from the save, and the hand test also starts a
 * second run on it.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The child's characters in the playground: carried, falling, holding and eating, by drags on the real scene.</summary>
public sealed class PlaygroundCharacterTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A character taken off the open tray and let go at <paramref name="at"/> (feet), then left to settle.</summary>
    static PlaygroundCharacter PutInScene(PlaygroundGame play, string id, Vector2 at)
    {
        var ch = play.Character(id);
        var grip = PlaygroundGame.Grip(ch);
        // The finger holds the middle of the body while positions are given at the feet, so this
        // gap is added to the drop point; without it the feet would end up too low.
        var offset = grip - ch.Pos;
        play.Drag(grip, at + offset);
        // A hop follows the fall, so both must be over before hand or mouth positions are read.
        // The drag's last frame has already started the fall, so the wait cannot end too early.
        play.RunUntil(() => ch.GetComponentOf<CharacterGravity>() is { IsFalling: false, IsBouncing: false });
        return ch;
    }

    [Fact]
    public void A_character_let_go_in_the_air_falls_in_about_a_fifth_of_a_second_and_hops_five_percent_of_the_fall()
    {
        PlaygroundGame.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var ch = play.Character("kid0");
        var gravity = ch.GetComponentOf<CharacterGravity>()!;
        var grip = PlaygroundGame.Grip(ch);
        var high = new Vector2(-2f, 4f);
        play.Down(grip);
        play.MoveTo(grip, high + (grip - ch.Pos));
        Assert.True(((PlaygroundCharacter)ch).InDragPose);
        // Measured in the world's own space, as the landing is: the world stands raised while the tray is open.
        var fell = play.Game.ScrollSpacePosition(ch.Transform).Y;
        play.Up(high + (grip - ch.Pos));

        Assert.True(gravity.IsFalling);
        // Counting starts at one because lifting the finger has already stepped a frame. The limit
        // of 60 ends the loop if the fall never does.
        var frames = 1;
        while (gravity.IsFalling && frames < 60)
        {
            play.Run(1);
            frames++;
        }
        // 5 x 1/60 s a frame: twelve frames reach the end, and the fall ends on the frame that passes it.
        Assert.InRange(frames, 12, 13);
        var landed = ch.Transform.LocalPosition.Y;
        Assert.InRange(landed, PlaygroundScenery.GroundTop - 1f - 1e-3f, PlaygroundScenery.GroundTop - 0.1f + 1e-3f);
        var peak = landed;
        while (gravity.IsBouncing) { play.Run(1); peak = Math.Max(peak, ch.Transform.LocalPosition.Y); }
        // A fall of 6 units should hop 0.3. The peak is only sampled once a frame and can miss the
        // true top, hence the tolerance.
        Assert.Equal((fell - landed) * 0.05f, peak - landed, 0.02);
        Assert.Equal(landed, ch.Transform.LocalPosition.Y, 3);
        play.Run(2);
        Assert.False(((PlaygroundCharacter)ch).InDragPose);
    }

    [Fact]
    public void A_character_grabbed_in_mid_fall_stops_falling_at_once()
    {
        PlaygroundGame.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var ch = play.Character("kid0");
        var gravity = ch.GetComponentOf<CharacterGravity>()!;
        var grip = PlaygroundGame.Grip(ch);
        var high = new Vector2(3f, 5f) + (grip - ch.Pos);
        play.Drag(grip, high);
        // With the frame stepped on release this makes five of the roughly twelve a fall takes, so
        // the character is still in the air when grabbed.
        play.Run(4);
        Assert.True(gravity.IsFalling);

        // The grip is worked out again because the body has moved since it was let go.
        var now = PlaygroundGame.Grip(ch);
        play.Down(now);
        Assert.False(gravity.IsFalling);
        Assert.True(play.Game.IsHolding(ch));
        play.Run(10);
        Assert.Equal(now.Y, PlaygroundGame.Grip(ch).Y, 0.2);
        play.Up(now);
    }

    [Fact]
    public void A_fruit_handed_to_a_character_is_held_and_still_in_its_hand_after_a_restart()
    {
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", -8, -4));
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var ch = PutInScene(play, "kid0", new Vector2(2f, -3f));
        var hand = ch.Components.OfType<PlaygroundHand>().First(h => h.handId == "handR");
        var fruit = play.Fruit("Fruit1");
        var drag = fruit.GetAbility<ICanDrag>()!;
        var grip = drag.DragBounds.Center;
        var offset = grip - drag.Pos;
        var toHand = new Vector2(hand.holdArea!.Position.X, hand.holdArea.Position.Y);

        play.Down(grip);
        // Stopping 0.3 beside the hand with the finger still down shows that the hand reaches out
        // before the release, not because of it.
        play.MoveTo(grip, toHand + new Vector2(0.3f, 0f) + offset);
        Assert.True(hand.IsReaching);
        play.Up(toHand + offset);
        play.Run(20);

        Assert.Same(fruit.GetAbility<IHoldable>(), hand.Holding);
        Assert.Same(hand.holdArea.SceneObject, fruit.SceneObject.Parent);
        play.Home();
        // The link is stored on the character's record, with the hand's id as key and the fruit's
        // id as value; the restart below restores the hold from it.
        Assert.Equal("Fruit1", PlaygroundGame.Record(play.Saved(), "kid0")!.kv.Single(p => p.k == "handR").v);

        var again = PlaygroundGame.Start(_dir.Path);
        var heldAgain = again.Character("kid0").Components.OfType<PlaygroundHand>().First(h => h.handId == "handR");
        Assert.Same(again.Fruit("Fruit1").GetAbility<IHoldable>(), heldAgain.Holding);

        // Taken out of the hand again, the fruit is the child's to carry, and the hand forgets it.
        var g2 = again.Fruit("Fruit1").GetAbility<ICanDrag>()!.DragBounds.Center;
        again.Drag(g2, new Vector2(-6f, -4f));
        Assert.Null(heldAgain.Holding);
        // The key must go along with the hold, or a later start could put the fruit back in the
        // hand.
        Assert.DoesNotContain(again.Character("kid0").SaveModel.kv, p => p.k == "handR");
    }

    [Fact]
    public void A_fruit_fed_to_a_character_is_eaten_with_chewing_and_a_burp_and_is_gone_from_the_save()
    {
        PlaygroundGame.Prepare(_dir.Path, 1, PlaygroundGame.Fruit("Fruit1", -8, -4));
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var ch = PutInScene(play, "kid0", new Vector2(2f, -3f));
        var mouth = ch.GetComponentOf<PlaygroundMouth>()!;
        var drag = play.Fruit("Fruit1").GetAbility<ICanDrag>()!;
        var grip = drag.DragBounds.Center;
        var offset = grip - drag.Pos;
        var toMouth = new Vector2(mouth.Transform.Position.X, mouth.Transform.Position.Y);

        play.Down(grip);
        play.MoveTo(grip, toMouth + offset);
        // The mouth opens while the fruit is still being carried, so this has to be checked before
        // the finger lifts.
        Assert.Equal(mouth.openId, mouth.Showing);
        play.Up(toMouth + offset);
        play.Run(12);

        Assert.Null(play.Game.GetActiveObject("Fruit1"));
        Assert.True(mouth.IsChewing);
        // The mouth stays disabled from the bite until after the burp, so the waits below follow
        // that order: first the burp, then the mouth being usable again with no drawing showing.
        Assert.True(mouth.IsDisabled);
        Assert.True(play.RunUntil(() => mouth.IsBurping, 200));
        Assert.True(play.RunUntil(() => !mouth.IsDisabled, 120));
        Assert.Null(mouth.Showing);
        Assert.Equal(1, play.Host.Audio.History.Count(p => p.Path.EndsWith("/bite", StringComparison.Ordinal)));
        Assert.Equal(1, play.Host.Audio.History.Count(p => p.Path.EndsWith("/burp", StringComparison.Ordinal)));

        play.Home();
        Assert.Null(PlaygroundGame.Record(play.Saved(), "Fruit1"));
    }
}
