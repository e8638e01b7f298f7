/*
 * Checks how a tappable turns pointer presses into tap events and press scaling, both as a canvas
 * rect and as a world sprite. Make builds one of either kind, lets its four events write into a
 * shared journal and, unless told not to, initialises it with the scene's camera. The tests then
 * press and release through InputScene and compare the journal, where order counts, and the
 * object's scale. xUnit builds a new instance for each test case, so scene and journal start
 * fresh.
 */
using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Input;

public sealed class TappableTests : IDisposable
{
    readonly InputScene _scene = new();
    readonly List<string> _journal = [];

    public void Dispose() => _scene.Dispose();

    public static TheoryData<string> Kinds => ["ui", "sprite"];

    /// <summary>A 2-unit (80 px) tappable at the middle of the screen, of the given kind.</summary>
    Tappable Make(string kind, bool init = true)
    {
        Tappable tappable;
        switch (kind)
        {
            case "ui":
                tappable = _scene.UiObject("button", new Vector2(80, 80) / 1.1259f).Add<TappableRect>();
                break;
            default:
                tappable = _scene.SpriteObject("button", Vector2.Zero).Add<TappableSprite>();
                break;
        }
        tappable.OnStartTap += _ => _journal.Add("start");
        tappable.OnEndInside += _ => _journal.Add("inside");
        tappable.OnEndOutside += _ => _journal.Add("outside");
        tappable.OnEndTap += _ => _journal.Add("end");
        if (init) tappable.InitTappable(_scene.Camera);
        return tappable;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_release_over_the_object_confirms_the_tap_and_sliding_off_cancels_it(string kind)
    {
        var tappable = Make(kind);
        tappable.AddScaleListener(0.9f, 1f);

        // Half a unit is 20 pixels from the centre, inside the 40 pixels between the middle and
        // the edge.
        _scene.Down(new Vector2(0.5f, 0));
        Assert.Equal(0.9f, tappable.Transform.LocalScale.X);
        Assert.Equal(0.9f, tappable.Transform.LocalScale.Y);
        Assert.Equal(1f, tappable.Transform.LocalScale.Z);
        _scene.Up(new Vector2(0.5f, 0));
        Assert.Equal(["start", "inside", "end"], _journal);
        Assert.Equal(Vector3.One, tappable.Transform.LocalScale);

        _journal.Clear();
        // Four units are 160 pixels, past the edge at 40, so the release lands outside; "end"
        // still closes the tap and the scale still returns.
        _scene.Drag(Vector2.Zero, new Vector2(4, 0));
        Assert.Equal(["start", "outside", "end"], _journal);
        Assert.Equal(Vector3.One, tappable.Transform.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tappable_that_was_never_initialised_ignores_every_event(string kind)
    {
        // The handlers are attached here too, so an empty journal shows that InitTappable is what
        // makes the object respond.
        Make(kind, init: false);
        _scene.Down(Vector2.Zero);
        _scene.Up(Vector2.Zero);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Disabled_while_held_the_release_is_ignored_but_the_press_scale_is_put_back()
    {
        var tappable = Make("sprite");
        tappable.AddScaleListener(0.95f, 1f);
        _scene.Down(Vector2.Zero);
        // Set between press and release, so "inside", "outside" and "end" all stay away, yet the
        // scale must not be left at 0.95.
        tappable.Disabled = true;
        _scene.Up(Vector2.Zero);
        Assert.Equal(["start"], _journal);
        Assert.Equal(Vector3.One, tappable.Transform.LocalScale);

        // Switched off while held, the release never arrives; the scale still comes back.
        tappable.Disabled = false;
        _scene.Down(Vector2.Zero);
        Assert.Equal(0.95f, tappable.Transform.LocalScale.X);
        tappable.SceneObject.SetActive(false);
        _scene.Up(Vector2.Zero);
        Assert.Equal(Vector3.One, tappable.Transform.LocalScale);
    }

    [Fact]
    public void Eased_press_feedback_gives_under_the_finger_springs_back_and_snaps_back_when_switched_off()
    {
        var tappable = Make("sprite");
        tappable.AddScaleListener(0.9f, 1f, duration: 0.1f);
        _scene.Down(Vector2.Zero);
        // Down has already stepped once; this further step lets the ease advance. The range leaves
        // out both ends, so the scale has to be on its way from 1 to 0.9.
        _scene.Host.Step();
        Assert.InRange(tappable.Transform.LocalScale.X, 0.9001f, 0.9999f);
        // 0.12 s outlasts the 0.1 s ease, so the end value must be reached.
        _scene.Host.RunSeconds(0.12f);
        Assert.Equal(0.9f, tappable.Transform.LocalScale.X, 4);
        _scene.Up(Vector2.Zero);
        _scene.Host.RunSeconds(0.12f);
        Assert.Equal(1f, tappable.Transform.LocalScale.X, 4);

        _scene.Down(Vector2.Zero);
        // Half of the 0.1 s ease, so disabling catches the press while it is still running. The
        // scale must then be exactly 1, without easing back.
        _scene.Host.RunSeconds(0.05f);
        tappable.Disabled = true;
        _scene.Up(Vector2.Zero);
        Assert.Equal(1f, tappable.Transform.LocalScale.X);
        _scene.Host.RunSeconds(0.12f);
        Assert.Equal(1f, tappable.Transform.LocalScale.X);   // the press ease does not carry on afterwards
    }

    [Fact]
    public void A_tappable_behind_a_panel_gets_nothing()
    {
        Make("sprite");
        // The panel sits on a canvas over the same centre and is larger than the 80 pixel sprite,
        // so it takes the press and the release.
        _scene.UiObject("panel", new Vector2(300, 300));
        _scene.Down(Vector2.Zero);
        _scene.Up(Vector2.Zero);
        Assert.Empty(_journal);
    }
}
