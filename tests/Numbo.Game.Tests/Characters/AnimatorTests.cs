/*
 * Checks how the animator applies clips, fades, transitions and end events, by reading the
 * transform and colour they leave on one arm. The constructor builds the rig, sets a controller of
 * small clips, collects ended states and runs one frame. A test then plays a state or sets a bool,
 * lets frames pass through Seconds and compares the arm with its built pose. The clips are linear
 * so that expected values can be worked out by hand.
 */
using System.Numerics;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using static Numbo.Platform.Animation.AnimatedProperty;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>The animator on a small rig: an arm with a drawing under a root, frames of 0.1 s.</summary>
public sealed class AnimatorTests : IDisposable
{
    const float Dt = 0.1f;
    static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host, the rig and the
    /// list of ended states start fresh.
    /// </summary>
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    readonly Animator _animator;
    readonly SceneObject _arm;
    readonly SpriteView _view;
    readonly List<string> _ended = [];

    static Keyframe L(float t, float v) => new(t, v, Ease.Linear);

    /// <summary>
    /// Key values are relative to the built pose: positions and rotations are added to it, scales
    /// and tints multiply it. Hold ends at 3 and the arm is built at Y 3, so it comes to rest at 6.
    /// </summary>
    static AnimatorController Controller() =>
        new AnimatorController("Still")
            .AddState("Still", new AnimationClip("Still", 1f, loop: true))
            .AddState("Swing", new AnimationClip("Swing", 1f, loop: true).Animate("Arm", Rotation, L(0, 0), L(0.5f, 90), L(1, 0)))
            .AddState("Pop", new AnimationClip("Pop", 0.5f, loop: false).Scale("Arm", L(0, 1), L(0.5f, 2)), nextState: "Still")
            .AddState("Hold", new AnimationClip("Hold", 0.5f, loop: false).Animate("Arm", PositionY, L(0, 0), L(0.5f, 3)))
            .AddState("Flash", new AnimationClip("Flash", 1f, loop: true).Tint("Arm", new ColorKeyframe(0, Color.White, Ease.Linear), new ColorKeyframe(1, new Color(0f, 0f, 0f, 0f))))
            .AddState("Lost", new AnimationClip("Lost", 1f, loop: true).Animate("Nowhere", PositionX, L(0, 0), L(1, 1)).Animate("Arm", PositionX, L(0, 0), L(1, 1)))
            .AddBool("Held")
            .AddTransition(null, "Swing", new AnimatorCondition("Held", true), fade: 0f)
            .AddTransition("Swing", "Still", new AnimatorCondition("Held", false), fade: 0f);

    public AnimatorTests()
    {
        _host = new HeadlessHost(_dir.Path);
        var root = new SceneObject("Puppet");
        _arm = new SceneObject("Arm", root);
        // The built pose differs from zero and one on purpose of the asserts: a clip that
        // overwrote the pose instead of building on it would give other numbers.
        _arm.Transform.LocalPosition = new Vector3(2, 3, 0);
        _arm.Transform.LocalRotation = 10;
        _arm.Transform.LocalScale = new Vector3(2, 2, 1);
        _view = _arm.Add<SpriteView>();
        _view.Color = Red;
        _animator = root.Add<Animator>();
        _animator.Controller = Controller();
        _animator.OnStateEnd += _ended.Add;
        _host.Step(Dt);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Rounds the frame count instead of cutting it off, so that float error in the division cannot
    /// lose a frame.
    /// </summary>
    void Seconds(float s) => _host.Run((int)MathF.Round(s / Dt), Dt);

    [Fact]
    public void It_starts_in_the_default_state()
    {
        Assert.Equal("Still", _animator.CurrentStateName);
        Assert.Equal(new Vector3(2, 3, 0), _arm.Transform.LocalPosition);
    }

    /// <summary>
    /// Swing rises 90 degrees in 0.5 s and falls back in the next 0.5 s: 0.2 s gives 90 * 0.2 / 0.5
    /// = 36, and 0.7 s gives 90 * 0.3 / 0.5 = 54.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 36f)]
    [InlineData(0.4f, 72f)]
    [InlineData(0.7f, 54f)]     // on the way back
    [InlineData(1.2f, 36f)]     // looped: as 0.2 s after the start
    [InlineData(3.2f, 36f)]
    public void A_looping_state_starts_over_and_never_ends(float seconds, float degreesAboveRest)
    {
        _animator.Play("Swing", fade: 0f);
        Seconds(seconds);

        // The float as third argument is a tolerance of half a degree; the whole numbers passed
        // elsewhere are decimal places.
        Assert.Equal(10f + degreesAboveRest, _arm.Transform.LocalRotation, 0.5f);
        Assert.Equal("Swing", _animator.CurrentStateName);
        Assert.False(_animator.IsStateFinished);
        Assert.Empty(_ended);
    }

    [Fact]
    public void A_one_shot_with_a_next_state_ends_once_and_goes_on_to_it()
    {
        _animator.Play("Pop", fade: 0f);
        Seconds(0.3f);
        // Pop scales from 1 to 2 in 0.5 s, so 0.3 s gives 1.6, on top of the built scale of 2.
        Assert.Equal(2f * 1.6f, _arm.Transform.LocalScale.X, 3);
        Assert.Empty(_ended);

        Seconds(0.3f);
        Assert.Equal(["Pop"], _ended);
        Assert.Equal("Still", _animator.CurrentStateName);

        // The extra second shows that the end is not reported again, and gives the blend into
        // Still time to finish.
        Seconds(1f);
        Assert.Equal(["Pop"], _ended);
        Assert.Equal(new Vector3(2, 2, 1), _arm.Transform.LocalScale);   // back to the built pose after the blend
    }

    [Fact]
    public void A_one_shot_without_a_next_state_holds_its_last_pose()
    {
        _animator.Play("Hold", fade: 0f);
        // Four times the clip's length: the end must still be reported once, and the pose must not
        // fall back.
        Seconds(2f);

        Assert.Equal("Hold", _animator.CurrentStateName);
        Assert.True(_animator.IsStateFinished);
        Assert.Equal(1f, _animator.NormalizedTime);
        Assert.Equal(6f, _arm.Transform.LocalPosition.Y, 3);
        Assert.Equal(["Hold"], _ended);
    }

    [Fact]
    public void Playing_the_running_loop_goes_on_but_a_one_shot_starts_again()
    {
        _animator.Play("Swing", fade: 0f);
        Seconds(0.3f);
        _animator.Play("Swing");
        // The second Play must leave the clock of a running loop alone, so the time is still the
        // 0.3 s already played.
        Assert.Equal(0.3f, _animator.StateTime, 3);

        _animator.Play("Hold", fade: 0f);
        Seconds(0.3f);
        _animator.Play("Hold", fade: 0f);
        // Read before another frame runs, so a restarted one-shot stands at exactly zero.
        Assert.Equal(0f, _animator.StateTime);
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_the_current_one_goes_on()
    {
        _animator.Play("Swing", fade: 0f);
        Assert.False(_animator.Play("Somersault"));
        Assert.False(_animator.Play("Somersault"));
        Seconds(0.2f);

        Assert.Equal("Swing", _animator.CurrentStateName);
        // Two failed calls leave one warning, so a game asking for a missing state again and again
        // does not flood the log.
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "no state \"Somersault\""));
    }

    [Fact]
    public void A_bool_parameter_drives_the_transitions_when_it_changes()
    {
        _animator.SetBool("Held", true);
        Seconds(0.1f);
        Assert.Equal("Swing", _animator.CurrentStateName);

        // Hold is played while Held is already true. Setting the same value again must not fire
        // the transition to Swing, or it would override the state just asked for.
        _animator.Play("Hold", fade: 0f);
        _animator.SetBool("Held", true);   // unchanged: the state the game asked for stays
        Seconds(0.1f);
        Assert.Equal("Hold", _animator.CurrentStateName);

        // The transition back to Still is declared from Swing, so Swing has to be running before
        // the bool is cleared.
        _animator.Play("Swing", fade: 0f);
        _animator.SetBool("Held", false);
        Seconds(0.1f);
        Assert.Equal("Still", _animator.CurrentStateName);
        Assert.False(_animator.GetBool("Held"));

        _animator.SetBool("Flying", true);
        Assert.False(_animator.GetBool("Flying"));
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "no bool parameter \"Flying\""));
    }

    [Fact]
    public void A_change_of_state_blends_instead_of_jumping()
    {
        _animator.Play("Hold", fade: 0f);
        Seconds(0.6f);   // held at +3
        _animator.Play("Still", fade: 0.4f);

        Seconds(0.1f);
        // The blend runs from the held Y of 6 down to the built 3, so a value strictly between
        // them rules out a jump. The later reading must be lower still, and after 0.6 s the 0.4 s
        // fade is over.
        var early = _arm.Transform.LocalPosition.Y;
        Assert.True(_animator.IsBlending);
        Assert.InRange(early, 3.01f, 5.99f);

        Seconds(0.2f);
        Assert.InRange(_arm.Transform.LocalPosition.Y, 3.01f, early - 0.01f);

        Seconds(0.3f);
        Assert.False(_animator.IsBlending);
        Assert.Equal(3f, _arm.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Clips_move_children_from_their_built_pose_and_a_disabled_animator_puts_them_back()
    {
        _animator.Play("Hold", fade: 0f);
        // Replaces Hold before a frame has run, so nothing of its Y movement may remain on the
        // arm.
        _animator.Play("Swing", fade: 0f);
        Seconds(0.4f);
        Assert.Equal(new Vector3(2, 3, 0), _arm.Transform.LocalPosition);   // only rotation is animated by Swing
        Assert.NotEqual(10f, _arm.Transform.LocalRotation);

        _animator.Enabled = false;
        // No frame runs after disabling, so the pose must be restored at once.
        Assert.Equal(10f, _arm.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), _arm.Transform.LocalScale);
    }

    [Fact]
    public void A_tint_multiplies_the_colour_the_game_gave_and_follows_a_recolour()
    {
        _animator.Play("Flash", fade: 0f);
        Seconds(0.4f);
        // The tint goes from white to transparent black in 1 s, which leaves 0.6 in every channel
        // after 0.4 s.
        Assert.Equal(0.6f, _view.Color.R, 3);   // red times 60% white
        Assert.Equal(0f, _view.Color.G, 3);
        Assert.Equal(0.6f, _view.Color.A, 3);

        // The new green must become the base of the tint: at 0.5 s it shows as half green, and
        // leaving the state gives back full green instead of the earlier red.
        _view.Color = new Color(0f, 1f, 0f);    // the builder recolours the part mid-flash
        Seconds(0.1f);
        Assert.Equal(0f, _view.Color.R, 3);
        Assert.Equal(0.5f, _view.Color.G, 3);

        _animator.Play("Still", fade: 0f);
        Seconds(0.1f);
        Assert.Equal(new Color(0f, 1f, 0f), _view.Color);
    }

    [Fact]
    public void A_track_for_a_missing_child_is_reported_and_the_rest_still_plays()
    {
        _animator.Play("Lost", fade: 0f);
        Seconds(0.5f);

        // The track for the missing child comes first in the clip, yet the arm still moves: built
        // X 2 plus 0.5 halfway through.
        Assert.Equal(2.5f, _arm.Transform.LocalPosition.X, 3);
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "no child \"Nowhere\""));
    }
}
