using Numbo.Framework.Input.Demo;
using Numbo.Framework.Tween.Demo;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Gallery;
using Numbo.Game.Characters.Select;
using Numbo.Game.Playground;
using Numbo.Game.UI.Boot;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Intro;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Scenes;

namespace Numbo.Game;

/// <summary>Every scene of the game, registered by name, and where a run begins.</summary>
public static class NumboGame
{
    /// <summary>The scene every run opens first: it holds the engine.</summary>
    public const string FirstSceneId = BootScene.Id;

    /// <summary>The first scene the child sees: the logo, then the menu.</summary>
    public const string DefaultFirstScene = IntroScene.Id;

    public static void Register(SceneManager scenes, LaunchOptions options)
    {
        scenes.Register(BootScene.Id, scene => BootScene.Build(scene, options.FirstScene ?? DefaultFirstScene, options.Games, options.Services, options.Child));
        scenes.Register(IntroScene.Id, IntroScene.Build);
        scenes.Register(WhoIsPlayingScene.Id, WhoIsPlayingScene.Build);
        foreach (var game in options.Games)
            if (game.Build is { } build) scenes.Register(game.Id, build);
        LuckySpinTesterScene.Register(scenes);
        scenes.Register(MenuScene.Id, scene => MenuScene.Build(scene, options.Games));
        TweenDemoScene.Register(scenes);
        scenes.Register(CharacterGalleryScene.Id, CharacterGalleryScene.Build);
        scenes.Register(SelectScreenScene.Id, SelectScreenScene.Build);
        scenes.Register(BuilderScene.Id, BuilderScene.Build);
        scenes.Register(PlaygroundScene.Id, PlaygroundScene.Build);
        InputDemoScene.Register(scenes);
    }

    /// <summary>Scenes a developer may open directly (galleries and games), for the command line.</summary>
    public static IEnumerable<string> OpenableScenes(SceneManager scenes) => scenes.Names.Where(n => n != BootScene.Id);
}
