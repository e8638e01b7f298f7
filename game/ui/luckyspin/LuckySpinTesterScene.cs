/*
 * Registers two developer scenes that share one builder and differ only in a flag: the wheel id
 * passes true, the stars id false, and ZNLuckySpinTester hands that flag to the ending's Activate.
 */
using Platform;
using Platform.Scenes;

namespace Zaru.Numbo;

/// <summary>Developer scenes with a game's frame and nothing but its ending: "luckyspin-tester" and "ending-tester".</summary>
public static class LuckySpinTesterScene
{
    public const string WheelId = "luckyspin-tester";
    public const string StarsId = "ending-tester";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(WheelId, _ => Build(true));
        scenes.Register(StarsId, _ => Build(false));
    }

    static void Build(bool wheel)
    {
        var frame = ZNGameFrameBuilder.Build("audio/bgm/blocks", "");
        var tester = new SceneObject("Tester").Add<ZNLuckySpinTester>();
        // Set before StartWith, because the tester's InitSceneController reads these fields to set
        // up the ending.
        tester.renderCamera = frame.Camera;
        tester.ending = frame.Ending;
        tester.showLuckySpin = wheel;
        frame.Progress.SceneObject.SetActive(false);
        frame.HomeButton.SceneObject.SetActive(false);
        frame.Title.SceneObject.SetActive(false);
        frame.StartWith(tester.SceneObject);
    }
}
