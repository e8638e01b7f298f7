/*
 * Asks WhoIsPlayingLayout for each spot's place, by list index and the camera's world size, on
 * Awake and again each LateUpdate, so a resize needs no event.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Children;

/// <summary>Keeps the children where <see cref="WhoIsPlayingLayout"/> puts them for the window's shape, while it is resized too.</summary>
public sealed class WhoIsPlayingFit : Component
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public List<ChildSpot> spots = [];

    public override void Awake() => Fit();

    public override void LateUpdate(float dt) => Fit();

    public void Fit()
    {
        if (renderCamera is null) return;
        for (var i = 0; i < spots.Count; i++)
        {
            var place = WhoIsPlayingLayout.Spot(i, spots.Count, renderCamera.WorldWidth, renderCamera.WorldHeight);
            var spot = spots[i];
            spot.Transform.LocalPosition = new Vector3(place.X, place.Y, 0);
            spot.RestScale = place.Scale;
            // Dividing by the scale turns the world tap width into the spot's own units: a lone
            // child at scale 2.34 gets 8 / 2.34 = 3.42, while at 1.8 the 4.44 is cut to 4.
            if (spot.Get<BoxCollider2D>() is { } tap) tap.Size = new Vector2(Math.Min(place.TapWidth / place.Scale, 4f), tap.Size.Y);
        }
    }
}
