/*
 * Checks a curved coin flight and the box around a set of sprites inside a headless host. xUnit
 * builds a new instance for each test, so the constructor gives each one its own host and
 * temporary folder, and Dispose removes the folder's owner. Nothing moves on its own: a flight
 * advances only when the test calls Step on the host.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

/// <summary>The motions that move scene objects: the flying coin; the box around drawings it is aimed by.</summary>
public sealed class SceneMotionTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public SceneMotionTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>A drawing w × h world units with its pivot in the middle.</summary>
    static Sprite Box(float w, float h) => new("test/box", null, new Vector2(w, h) * Sprite.PixelsPerUnit, new Vector2(w, h) * Sprite.PixelsPerUnit / 2f);

    [Fact]
    public void MaxBounds_is_the_box_around_all_sprites_wherever_they_stand()
    {
        var a = new SceneObject("A").Add<SpriteView>();
        a.Sprite = Box(1f, 1f);
        a.Transform.Position = new Vector3(100f, 0f, 0f);
        var b = new SceneObject("B").Add<SpriteView>();
        b.Sprite = Box(1f, 1f);
        b.Transform.Position = new Vector3(102f, 0f, 0f);

        var box = SpriteRendererExtensions.MaxBounds([a, b]);

        // The sprites cover x from 99.5 to 100.5 and from 101.5 to 102.5, so the box is 3 wide.
        // Standing far from the origin, they would show up a box that wrongly started at zero.
        Assert.Equal(new Vector2(3f, 1f), box.Size);
        Assert.Equal(new Vector2(99.5f, -0.5f), box.Min);
        Assert.Equal(default, SpriteRendererExtensions.MaxBounds([]));
    }

    [Fact]
    public void Flying_coin_lands_exactly_on_its_target_then_hides_and_calls_back_once()
    {
        var trail = new Template("Trail", o => o.Add<SpriteView>());
        var coin = new SceneObject("Coin").Add<CurveFlight>();
        coin.fxTemplate = trail;
        coin.Init(new CurveFlight.Options { Duration = 0.5f, Control = new Vector2(0f, 2f) });
        Assert.False(coin.SceneObject.ActiveSelf);
        var done = 0;
        var progress = new List<float>();

        coin.Move(new Vector2(-3f, -1f), new Vector2(4.3f, 2.7f), () => done++, progress.Add);
        var positions = new List<Vector2>();
        // The cap of 60 steps ends the loop even if the flight never does; the count of callbacks
        // then fails.
        for (var i = 0; i < 60 && coin.IsMoving; i++)
        {
            _host.Step();
            positions.Add(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));
        }

        Assert.Equal(1, done);
        Assert.Equal(new Vector2(4.3f, 2.7f), positions[^1]);
        // A straight flight from y = -1 to y = 2.7 could not rise above its target.
        Assert.True(positions.Max(p => p.Y) > 2.7f, "the control offset bends the flight upward");
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(1f, progress[^1]);
        Assert.Single(coin.SceneObject.Children);
    }
}
