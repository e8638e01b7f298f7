/*
 * Registers two developer scenes that share one builder and differ only in the flag it passes to
 * the tester placed in the game's frame.
 */
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Wheel;

/// <summary>Developer scenes with a game's frame and nothing but its ending: "luckyspin-tester" and "ending-tester".</summary>
public static class LuckySpinTesterScene
{
    public const string WheelId = "luckyspin-tester";
    public const string StarsId = "ending-tester";

    public static void Register(SceneManager scenes)
    {
        // Hands over a delegate, so nothing is built until the scene manager calls it.
        scenes.Register(WheelId, _ => Build(true));
        scenes.Register(StarsId, _ => Build(false));
    }

    static void Build(bool wheel)
    {
        var frame = GameFrameBuilder.Build("audio/bgm/blocks", "");
        var tester = new SceneObject("Tester").Add<PrizeWheelTester>();
        tester.renderCamera = frame.Camera;
        tester.ending = frame.Ending;
        tester.showLuckySpin = wheel;
        // The frame comes whole, so the parts not wanted here are switched off, not removed.
        frame.Progress.SceneObject.SetActive(false);
        frame.HomeButton.SceneObject.SetActive(false);
        frame.Title.SceneObject.SetActive(false);
        frame.StartWith(tester.SceneObject);
    }
}
