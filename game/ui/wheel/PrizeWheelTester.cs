using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Wheel;

/// <summary>A developer aid: opens a game ending on its own, the prize wheel or the star screen, to try it out.</summary>
public sealed class PrizeWheelTester : Component, ISceneController
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public GameEndingController? ending;
    public bool showLuckySpin = true;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        ending?.Init(sceneStarter, renderCamera);
        // The star screen as after a game with one round of three right.
        ending?.Activate(showLuckySpin ? 3 : 1, 3);
    }

    public void UpdateSceneController(float dt) { }
}
