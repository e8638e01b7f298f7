/*
 * Drives the move methods of a dressed character on a headless host and reads back where it
 * stands, in world and in parent space. xUnit builds a new instance for each test case, so the
 * constructor gives each one its own stage and character and runs one frame before the test
 * begins. Tests then start a move, advance time in steps of 0.1 s, and check position, callbacks
 * and progress.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>Characters travelling along curves, in the world and under a parent.</summary>
public sealed class CharacterMoveTests : IDisposable
{
    const float Dt = 0.1f;

    readonly CharacterStage _stage = new();
    readonly Character _character;

    public CharacterMoveTests()
    {
        _character = _stage.Dress(Constants.DefaultCharModel());
        _stage.Host.Step(Dt);
    }

    public void Dispose() => _stage.Dispose();

    Vector2 World => new(_character.Transform.Position.X, _character.Transform.Position.Y);

    void Steps(int n) => _stage.Host.Run(n, Dt);

    [Fact]
    public void A_move_follows_the_curve_bent_by_its_control_and_lands_exactly()
    {
        var done = 0;
        var progress = new List<float>();
        var returned = _character.MoveWorldPos(new Character.MoveOptions
        {
            To = new Vector2(4, 0), Duration = 1f, Control = new Vector2(0, 2), OnDone = () => done++, Progress = progress.Add,
        });
        Assert.Same(_character, returned);

        // Five steps are 0.5 s of a 1 s move. The straight midpoint is (2, 0), and half the
        // control (0, 2) adds (0, 1), giving (2, 1).
        Steps(5);
        Assert.Equal(2f, World.X, 3);   // half way the curve is at the midpoint, lifted half the control
        Assert.Equal(1f, World.Y, 3);
        Assert.Equal(0, done);

        // Eleven steps in all, one more than 1 s needs, so rounding in the summed 0.1 steps can't
        // leave the move short. The spare frame also shows that OnDone does not fire again.
        Steps(6);
        Assert.Equal(new Vector2(4, 0), World);
        Assert.Equal(1, done);
        Assert.False(_character.IsMoving);
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy, so progress never falls; repeated values would pass.
        Assert.Equal(progress.Order(), progress);
    }

    [Fact]
    public void A_new_move_replaces_the_one_in_progress()
    {
        var firstDone = 0;
        _character.MoveWorldPos(new Vector2(10, 0), 1f, Vector2.Zero, () => firstDone++);
        Steps(3);
        var secondDone = 0;
        _character.MoveWorldPos(new Vector2(-2, 3), 0.5f, Vector2.Zero, () => secondDone++);
        // Two seconds outlast both the 0.5 s move and the 0.7 s left of the first, so a first move
        // still alive would have fired its callback by now.
        Steps(20);

        Assert.Equal(0, firstDone);
        Assert.Equal(1, secondDone);
        Assert.Equal(new Vector2(-2, 3), World);
    }

    [Fact]
    public void A_local_move_is_relative_to_the_parent_and_its_end_may_start_the_next()
    {
        var seat = new SceneObject("Seat");
        seat.Transform.LocalPosition = new Vector3(5, 5, 0);
        _character.SceneObject.SetParent(seat, worldPositionStays: false);
        var legs = 0;
        _character.MoveLocalPos(new Vector2(0, 1.25f), 0.3f, new Vector2(0, 2), () =>
        {
            legs++;
            // Starts from inside the end callback, so finishing the first leg must not wipe out
            // the move begun here.
            _character.MoveLocalPos(new Vector2(1, 1.25f), 0.2f, default, () => legs++);
        });
        Steps(10);

        Assert.Equal(2, legs);
        Assert.Equal(new Vector3(1, 1.25f, 0), _character.Transform.LocalPosition);
        // The seat stands at x = 5 and the character at local x = 1, so world x is 6.
        Assert.Equal(6f, World.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_move_without_time_arrives_on_the_next_frame(float duration)
    {
        var done = 0;
        _character.MoveWorldPos(new Vector2(3, 3), duration, Vector2.Zero, () => done++);
        Steps(1);

        Assert.Equal(new Vector2(3, 3), World);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_character_is_about_three_units_tall_and_its_bounds_hold_every_piece()
    {
        var bounds = _character.MaxBounds;
        Assert.InRange(bounds.Height, 3f, 3.6f);
        Assert.InRange(bounds.Width, 2.5f, 3.5f);
        Assert.Equal(8, _character.PartRenderers.Count);
        foreach (var view in _character.PartRenderers)
        {
            // The box is axis-aligned, so holding both extreme corners means holding the whole
            // piece. The path names the piece that fails.
            Assert.True(bounds.Contains(view.WorldBounds.Min) && bounds.Contains(view.WorldBounds.Max), view.SceneObject.Path);
        }
    }
}
