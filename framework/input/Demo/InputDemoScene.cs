/*
 * Builds the input demo in code: Register files Build under the scene's id, and Build creates the
 * camera, the particle emitter, the draggable star and the canvas with its title and button. The
 * pieces that react to the button are created first, because references to them are handed to
 * InputDemoButton at the end. Sprites come from the runtime's resources, and both the star and the
 * button have a fallback for a missing one.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;
using Numbo.Platform.UI;

namespace Numbo.Framework.Input.Demo;

/// <summary>
/// A developer aid for pointer input: a big round button that turns the sky green and bursts into sparkles
/// when tapped (it shrinks while held; sliding off cancels), and a star to drag about. Opened with
/// --scene input-demo; scripted taps (--input) can press the button by its path, "@Canvas/Button".
/// </summary>
public static class InputDemoScene
{
    public const string Id = "input-demo";

    public static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);
    public static readonly Color TappedSky = Color.FromBytes(0x9b, 0xe8, 0x8a);
    static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);
    static readonly Color ButtonFallback = Color.FromBytes(0x3d, 0xdc, 0x97);

    public const float ButtonSize = 240f;
    public const string NotTappedText = "Tap the button!";

    public static void Register(SceneManager scenes) => scenes.Register(Id, Build);

    public static void Build(Scene scene)
    {
        var resources = Runtime.Current.Resources;
        var camera = new SceneObject("Main Camera").Add<Camera2D>();
        camera.BackgroundColor = Sky;

        var sparkles = new SceneObject("Sparkles").Add<ParticleEmitter>();
        sparkles.Burst = 40;
        sparkles.Duration = 0.1f;
        sparkles.Speed = new ParticleRange(9f, 15f);
        sparkles.Lifetime = new ParticleRange(0.6f, 1.2f);
        sparkles.Gravity = new Vector2(0f, -9f);
        sparkles.StartSize = new ParticleRange(0.25f, 0.5f);
        sparkles.EndSizeScale = 0.3f;
        sparkles.StartColor = Color.FromBytes(0xff, 0xf4, 0x9c);
        // Alpha 0, so the sparkles fade out as they turn white.
        sparkles.EndColor = Color.FromBytes(0xff, 0xff, 0xff, 0);
        // Leaves room for two full bursts of 40, so a quick second tap can overlap the first.
        sparkles.MaxParticles = 80;

        var star = new SceneObject("Star");
        star.Transform.LocalPosition = new Vector3(-9f, -4f, 0f);
        star.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var starView = star.Add<SpriteView>();
        starView.Sprite = resources.Load<Sprite>("ui/star");
        starView.SortingLayerName = "Front";
        // Without a sprite the star gets a circle collider instead, so it still has a shape.
        if (starView.Sprite is null) star.Add<CircleCollider2D>().Radius = 0.6f;
        star.Add<Draggable>();
        star.Add<InputDemoStar>();

        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();

        var title = new SceneObject("Title", canvas);
        title.Add<UiRect>().Anchor(new Vector2(0.5f, 0.85f), new Vector2(900f, 70f), Vector2.Zero);
        var label = title.Add<TextLabel>();
        label.Text = NotTappedText;
        label.FontSize = 44f;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 3f;

        // Scripted taps find the button by the names Canvas and Button, so renaming either breaks
        // that path.
        var button = new SceneObject("Button", canvas);
        button.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero);
        var image = button.Add<UiImage>();
        image.Sprite = resources.Load<Sprite>("ui/btn_play");
        if (image.Sprite is null)
        {
            image.Color = ButtonFallback;
            // Half of 240 is 120, which rounds the plain square into a circle.
            image.CornerRadius = ButtonSize / 2f;
        }
        // Must share the object with the UiRect, which its InitTappable looks up to test the
        // release point.
        button.Add<TappableRect>();
        var demo = button.Add<InputDemoButton>();
        demo.camera = camera;
        demo.label = label;
        demo.sparkles = sparkles;
    }
}
