using Platform.Scenes;
using Zaru.Numbo.UI;

namespace Zaru.Numbo;

/// <summary>Every scene of the game, registered by name, and where a run begins.</summary>
public static class NumboGame
{
    /// <summary>The scene every run opens first: it holds the engine.</summary>
    public const string FirstSceneId = BootScene.Id;

    /// <summary>The first scene the child sees: the logo, then the menu.</summary>
    public const string DefaultFirstScene = IntroScene.Id;

    public static void Register(SceneManager scenes, LaunchOptions options)
    {
        scenes.Register(BootScene.Id, scene => BootScene.Build(scene, options.FirstScene ?? DefaultFirstScene, options.Games, options.Services));
        scenes.Register(IntroScene.Id, IntroScene.Build);
        foreach (var game in options.Games)
            if (game.Build is { } build) scenes.Register(game.Id, build);
        LuckySpinTesterScene.Register(scenes);
        scenes.Register(ZNMenuScene.Id, scene => ZNMenuScene.Build(scene, options.Games));
        Vexo.Tween.TweenDemoScene.Register(scenes);
        scenes.Register(CharacterGalleryScene.Id, CharacterGalleryScene.Build);
        scenes.Register(ZNSelectCharScene.Id, ZNSelectCharScene.Build);
        scenes.Register(ZNBuilderScene.Id, ZNBuilderScene.Build);
        scenes.Register(ZNPlaygroundScene.Id, ZNPlaygroundScene.Build);
        Vexo.TwoDee.InputDemoScene.Register(scenes);
    }

    /// <summary>Scenes a developer may open directly (galleries and games), for the command line.</summary>
    public static IEnumerable<string> OpenableScenes(SceneManager scenes) => scenes.Names.Where(n => n != BootScene.Id);
}
