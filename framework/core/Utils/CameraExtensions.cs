using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Core.Utils;

public static class CameraExtensions
{
    /// <summary>The world width and height the camera shows.</summary>
    public static Vector2 OrthoSize(this Camera2D camera) =>
        new(2f * camera.OrthographicSize * camera.Aspect, 2f * camera.OrthographicSize);

    /// <summary>The world box the camera shows, centred on it.</summary>
    public static Rect OrthoBounds(this Camera2D camera)
    {
        var screen = camera.Runtime.Screen;
        var height = 2f * camera.OrthographicSize;
        var width = screen.Height > 0 ? height * screen.Width / screen.Height : height;
        var p = camera.Transform.Position;
        return new Rect(p.X - width / 2f, p.Y - height / 2f, width, height);
    }
}
