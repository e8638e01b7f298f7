/*
 * Plays the character's states at 60 frames a second and measures how far its pieces move, so that
 * a state which runs but barely shows also fails. The constructor dresses a default character,
 * records the rest pose of the rig's nodes and only then runs a frame. Tests start states by name
 * through PlayAnim or through the dragging parameter with EnableAnim, step the host and compare
 * nodes with that rest pose. Ranges are used where the exact curve may be retuned.
 */
using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Platform.Animation;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Characters;

/// <summary>The character template's eight states, as a child would see them move.</summary>
public sealed class CharacterAnimationTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// The pieces that count as movement. The shadow is not among them, so a state cannot pass by
    /// moving its shadow alone.
    /// </summary>
    static readonly string[] Nodes =
    [
        CharacterTemplate.Rig, CharacterTemplate.Torso, CharacterTemplate.Face, CharacterTemplate.Eyes,
        CharacterTemplate.ArmL, CharacterTemplate.ArmR, CharacterTemplate.FootL, CharacterTemplate.FootR,
    ];

    readonly CharacterStage _stage = new();
    readonly Character _character;
    readonly Animator _animator;
    readonly Dictionary<string, (Vector3 Position, float Rotation, Vector3 Scale)> _rest = [];

    public CharacterAnimationTests()
    {
        _character = _stage.Dress(Constants.DefaultCharModel());
        _animator = _character.animator!;
        // The rest pose has to be read before the first frame below, since idle starts to move the
        // pieces from then on.
        foreach (var node in Nodes)
        {
            var t = Node(node);
            _rest[node] = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
        _stage.Host.Step(Dt);
    }

    public void Dispose() => _stage.Dispose();

    Transform Node(string path) => _character.SceneObject.Find(path)!.Transform;

    /// <summary>
    /// Rounds up, so at least the asked time passes; waits for a blend or an end rely on that.
    /// </summary>
    void Seconds(float s) => _stage.Host.Run((int)MathF.Ceiling(s / Dt), Dt);

    /// <summary>The largest movement of any piece away from its built pose, in units, degrees/30 and scale/0.1.</summary>
    float Displacement()
    {
        var most = 0f;
        foreach (var node in Nodes)
        {
            var t = Node(node);
            var rest = _rest[node];
            // The divisors bring the three kinds of movement to one scale: 1 unit, 30 degrees and
            // a scale change of 0.1 each count as 1.
            most = Math.Max(most, Vector3.Distance(t.LocalPosition, rest.Position));
            most = Math.Max(most, Math.Abs(t.LocalRotation - rest.Rotation) / 30f);
            most = Math.Max(most, (t.LocalScale - rest.Scale).Length() / 0.1f);
        }
        return most;
    }

    /// <summary>
    /// The flag tells whether the state loops; one that does not must return to idle by itself.
    /// </summary>
    public static TheoryData<string, bool> States => new()
    {
        { Constants.AnimIdle, true },
        { Constants.AnimDragging, true },
        { Constants.AnimJump, true },
        { Constants.AnimWaveLeft, false },
        { Constants.AnimWaveRight, false },
        { Constants.AnimWaveBoth, false },
        { Constants.AnimRaiseHandBoth, false },
        { Constants.AnimHooray, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_moves_the_character_and_loops_or_ends_as_declared(string state, bool loops)
    {
        var ended = new List<string>();
        _animator.OnStateEnd += ended.Add;
        // Idle is already running as the default state, so it is observed without being played.
        if (state != Constants.AnimIdle) _character.PlayAnim(state);
        Assert.Equal(state, _animator.CurrentStateName);
        // Read while the state is current: once a one-shot ends, CurrentState is idle and its
        // length would be the wrong one.
        var length = _animator.CurrentState!.Clip.Length;
        Assert.Equal(loops, _animator.CurrentState.IsLooping);

        var moved = 0f;
        // Stops at 95 percent of the clip, so that the movement measured belongs to this state and
        // not to the idle that follows a one-shot.
        for (var t = 0f; t < length * 0.95f; t += Dt)
        {
            _stage.Host.Step(Dt);
            moved = Math.Max(moved, Displacement());
        }
        // The threshold of 0.4 means 0.4 units, 12 degrees or a scale change of 0.04.
        Assert.True(moved >= 0.4f, $"{state} barely moves ({moved:0.00})");

        // Two more lengths take a loop past its start again and a one-shot past its end, where a
        // second end event would show up in the list.
        Seconds(length * 2f);
        if (loops)
        {
            Assert.Equal(state, _animator.CurrentStateName);
            Assert.Empty(ended);
        }
        else
        {
            Assert.Equal([state], ended);
            Assert.Equal(Constants.AnimIdle, _animator.CurrentStateName);
        }
    }

    [Fact]
    public void The_hop_squashes_and_stretches_by_10_to_20_percent_and_lands_on_the_ground()
    {
        _character.PlayAnim(Constants.AnimJump);
        Seconds(0.2f);   // past the blend from idle
        float low = 1, high = 1, top = 0;
        // 42 frames at 1/60 s sample 0.7 s of the hop. The extremes start at the rest values, so a
        // hop without squash leaves 1 - low at 0 and fails.
        for (var i = 0; i < 42; i++)
        {
            _stage.Host.Step(Dt);
            var rig = Node(CharacterTemplate.Rig);
            low = Math.Min(low, rig.LocalScale.Y);
            high = Math.Max(high, rig.LocalScale.Y);
            top = Math.Max(top, rig.LocalPosition.Y);
        }
        Assert.InRange(1 - low, 0.10f, 0.20f);
        Assert.InRange(high - 1, 0.05f, 0.20f);
        Assert.InRange(top, 0.6f, 1.2f);

        _character.PlayAnim(Constants.AnimIdle);
        Seconds(0.5f);
        Assert.Equal(0f, Node(CharacterTemplate.Rig).LocalPosition.Y, 4);
    }

    [Fact]
    public void The_shadow_stays_on_the_ground_shrinking_and_fading_under_a_hop_and_goes_while_held()
    {
        var shadow = _character.SceneObject.Find(CharacterTemplate.Shadow)!;
        var view = shadow.Get<SpriteView>()!;
        Assert.NotNull(view.Sprite);
        _character.PlayAnim(Constants.AnimJump);
        Seconds(0.2f);
        float smallest = 1, faintest = 1;
        for (var i = 0; i < 42; i++)
        {
            _stage.Host.Step(Dt);
            // Checked on each frame and without tolerance: the shadow must not follow the rig
            // upwards at all.
            Assert.Equal(CharacterTemplate.GroundY, shadow.Transform.LocalPosition.Y);
            smallest = Math.Min(smallest, shadow.Transform.LocalScale.X);
            faintest = Math.Min(faintest, view.Color.A);
        }
        Assert.InRange(smallest, 0.65f, 0.8f);
        Assert.InRange(faintest, 0.5f, 0.7f);

        _character.EnableAnim(CharacterAnimations.DraggingParameter, true);
        Seconds(0.3f);
        Assert.Equal(0f, view.Color.A, 3);
        _character.EnableAnim(CharacterAnimations.DraggingParameter, false);
        Seconds(0.3f);
        // Compared exactly, so neither the hop nor the drag may leave a trace of its fade on the
        // shadow.
        Assert.Equal(Color.White, view.Color);
    }

    [Fact]
    public void Idle_breathes_slowly_by_three_percent()
    {
        // Both start outside the possible range, so the first frame replaces them.
        float low = 2, high = 0;
        var peakAt = 0f;
        for (var t = 0f; t < 1.6f; t += Dt)
        {
            _stage.Host.Step(Dt);
            var s = Node(CharacterTemplate.Torso).LocalScale.Y;
            low = Math.Min(low, s);
            if (s > high) { high = s; peakAt = t; }
        }
        Assert.InRange(low, 0.999f, 1.002f);
        Assert.InRange(high, 1.025f, 1.031f);
        Assert.InRange(peakAt, 0.6f, 1.0f);
    }

    [Theory]
    [InlineData(Constants.AnimWaveLeft, CharacterTemplate.ArmL, CharacterTemplate.ArmR)]
    [InlineData(Constants.AnimWaveRight, CharacterTemplate.ArmR, CharacterTemplate.ArmL)]
    public void A_one_handed_wave_lifts_that_hand_only(string state, string waving, string resting)
    {
        _character.PlayAnim(state);
        Seconds(1f);

        // One second into the wave the waving hand must be more than 1 unit above its rest height,
        // while the other stays within 0.1 of rising.
        Assert.True(Node(waving).LocalPosition.Y - _rest[waving].Position.Y > 1f);
        Assert.True(Node(resting).LocalPosition.Y - _rest[resting].Position.Y < 0.1f);
    }

    [Fact]
    public void Picked_up_through_the_dragging_parameter_and_put_down_again()
    {
        _character.EnableAnim(CharacterAnimations.DraggingParameter, true);
        Seconds(0.2f);
        // The state is never named here: the controller's transitions have to reach it from the
        // parameter, and leave it again when the parameter is cleared.
        Assert.Equal(Constants.AnimDragging, _animator.CurrentStateName);

        _character.EnableAnim(CharacterAnimations.DraggingParameter, false);
        Seconds(0.2f);
        Assert.Equal(Constants.AnimIdle, _animator.CurrentStateName);
    }

    [Fact]
    public void Playing_a_state_wakes_a_disabled_animator()
    {
        _animator.Enabled = false;
        _character.PlayAnim(Constants.AnimHooray);

        // Checked before a frame runs, so PlayAnim itself must do the enabling; the movement below
        // shows that the state really plays.
        Assert.True(_animator.Enabled);
        Seconds(0.3f);
        Assert.True(Displacement() > 0.4f);
    }
}
