using Platform;
using Platform.Rendering;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>A developer aid: opens a game ending on its own, the prize wheel or the star screen, to try it out.</summary>
public sealed class ZNLuckySpinTester : Component, ISceneController
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public ZNGameEndingController? ending;
    public bool showLuckySpin = true;

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        ending?.Init(sceneStarter, renderCamera);
        ending?.Activate(showLuckySpin);
    }

    public void UpdateSceneController(float dt) { }
}
