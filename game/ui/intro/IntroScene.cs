/*
 * Builds the intro scene: the camera and the menu's backdrop, an object carrying the
 * IntroController with its jingle, and a logo of three sprites handed to that controller. Nothing
 * moves here: the controller hides the blocks and stars when it starts, flies them in one after
 * the other, and then leaves for the scene set in nextSceneId.
 */
using System.Numerics;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Intro;

/// <summary>The app's first picture: the logo assembling itself over the menu's sky, then on to the menu.</summary>
public static class IntroScene
{
    public const string Id = "Intro";

    static readonly Vector3 LogoAt = new(0, 2f, 0);
    const float LogoScale = 2.6f;

    public static void Build(Scene scene)
    {
        MenuScenery.Camera();
        Backdrop.Build(Backdrop.Menu);

        var intro = new SceneObject("Intro").Add<IntroController>();
        intro.nextSceneId = Constants.SceneMenu;
        var jingle = intro.SceneObject.Add<AudioSource>();
        jingle.Clip = Runtime.Current.Resources.Load<AudioClip>("audio/bgm/intro");
        intro.audioSource = jingle;

        // Place and scale sit on this parent alone, so the three pieces line up without offsets of
        // their own.
        var logo = new SceneObject("Logo");
        logo.Transform.LocalPosition = LogoAt;
        logo.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1);
        intro.logoSprite = Piece(logo, "Word", "intro/logo_word", 0);
        intro.blocksSprite = Piece(logo, "Blocks", "intro/logo_blocks", 1);
        intro.gamesSprite = Piece(logo, "Stars", "intro/logo_stars", 2);
    }

    static SpriteView Piece(SceneObject logo, string name, string sprite, int order)
    {
        var view = new SceneObject(name, logo).Add<SpriteView>();
        view.Sprite = Runtime.Current.Resources.Load<Sprite>(sprite);
        view.SortingOrder = order;
        return view;
    }
}
