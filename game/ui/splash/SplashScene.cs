/*
 * Fills the splash scene with a camera, a bobbing logo in world space and a greeting on a canvas.
 * Build only creates and configures the objects; the movement comes from the GentleBob component
 * on the logo.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Zaru.Numbo.UI;

/// <summary>A welcome card: the logo bobbing gently over the sky, and a line of greeting.</summary>
public static class SplashScene
{
    public const string Id = "Splash";

    static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);
    static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);

    public const float LogoBobHeight = 0.25f;
    public const float LogoBobPeriod = 2.4f;

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        // Half the visible height, so 18 world units are in view, the same as in the menu; the
        // logo's height and scale are chosen in these units.
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = Sky;

        var resources = Runtime.Current.Resources;
        var logo = new SceneObject("Logo");
        logo.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        logo.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
        logo.Add<SpriteView>().Sprite = resources.Load<Sprite>("ui/logo");
        var bob = logo.Add<GentleBob>();
        bob.height = LogoBobHeight;
        bob.period = LogoBobPeriod;

        var canvasObj = new SceneObject("Canvas");
        canvasObj.Add<Canvas>();
        var title = new SceneObject("Title", canvasObj);
        // Anchored at 18% of the canvas height, so the greeting keeps its relative place below the
        // logo on any screen size.
        title.Add<UiRect>().Anchor(new Vector2(0.5f, 0.18f), new Vector2(900, 90), Vector2.Zero);
        var label = title.Add<TextLabel>();
        label.Text = "Let's play with numbers!";
        label.FontSize = 52;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 3f;
    }
}
