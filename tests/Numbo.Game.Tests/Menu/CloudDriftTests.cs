using System.Numerics;
using Numbo.Game.Tests.Ordering;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Menu;

/// <summary>The one way clouds drift: round a fixed sky (menu, character screens) or round the sky a camera sees (games).</summary>
public sealed class CloudDriftTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A cloud 4 units wide drifting round a sky of ±10, its own or centred on a camera standing at <paramref name="cameraX"/>.</summary>
    public static TheoryData<float, float?> Drifts => new()
    {
        { 2f, null },
        { -2f, null },
        { 2f, 300f },
        { -2f, -300f },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void A_cloud_leaving_one_side_comes_back_on_the_other_at_its_own_height(float speed, float? cameraX)
    {
        _ = new HeadlessHost(_dir.Path);
        var cloud = new SceneObject("Cloud");
        cloud.Add<SpriteView>().Sprite = new Sprite("test/cloud", null, new Vector2(400f, 200f), new Vector2(200f, 100f));
        var centre = cameraX ?? 0f;
        cloud.Transform.Position = new Vector3(centre, 6f, 0f);
        var drift = cloud.Add<CloudDrift>();
        drift.speed = speed;
        drift.halfSpan = 10f;
        if (cameraX is { } x)
        {
            drift.renderCamera = new SceneObject("Camera").Add<Camera2D>();
            drift.renderCamera.OrthographicSize = 2f;   // a view narrower than the sky
            drift.renderCamera.Transform.Position = new Vector3(x, 0f, 0f);
        }

        var xs = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            drift.Update(0.05f);
            xs.Add(cloud.Transform.Position.X);
            Assert.Equal(6f, cloud.Transform.Position.Y);
            Assert.InRange(cloud.Transform.Position.X, centre - 12f, centre + 12f);
        }

        // 20 units of drift: one jump back, from past the far edge (the cloud wholly out) to the near one.
        var jump = Assert.Single(Enumerable.Range(1, xs.Count - 1), i => MathF.Abs(xs[i] - xs[i - 1]) > 1f);
        Assert.Equal(centre + 12f * MathF.Sign(speed), xs[jump - 1], 0.2f);
        Assert.Equal(centre - 12f * MathF.Sign(speed), xs[jump], 0.2f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void In_a_game_whose_camera_travels_the_clouds_stay_in_the_sky_in_view_at_their_heights(int width, int height)
    {
        var play = OrderingGame.Start(_dir.Path, width, height);
        var clouds = play.Host.Get("Background/Clouds").GetAllInChildren<CloudDrift>();
        Assert.Equal(8, clouds.Count);
        var heights = clouds.Select(c => c.Transform.Position.Y).ToList();
        var camera = play.Game.renderCamera!;

        // The camera scrolls far one way, then jumps far back, as a game that follows its train would.
        foreach (var step in new[] { 0.2f, 0.2f, 0.2f, -3f })
        {
            for (var i = 0; i < 200; i++)
            {
                camera.Transform.Position += new Vector3(step, 0f, 0f);
                play.Host.Step();
            }
            var view = camera.WorldView;
            var seen = clouds.Count(c => c.Get<SpriteView>()!.WorldBounds is var b && b.XMax > view.X && b.X < view.XMax);
            Assert.True(seen >= 3, $"only {seen} clouds in view with the camera at {camera.Transform.Position.X}");
            Assert.All(clouds, c => Assert.InRange(c.Transform.Position.X, view.X - 30f, view.XMax + 30f));
            Assert.Equal(heights, clouds.Select(c => c.Transform.Position.Y).ToList());
        }
    }
}
