using Vexo.Core;
using Zaru;

namespace Zaru.Numbo;

/// <summary>This game's settings: the settings button shows on the menu scenes only.</summary>
public class ZNSettings : ZaruSettings
{
    VEngine? _engine;

    public override void StartSystem(VEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        _engine = gameEngine;
        gameEngine.OnChangeScene += ShowButtonOnMenu;
    }

    public override void OnDestroy()
    {
        if (_engine != null) _engine.OnChangeScene -= ShowButtonOnMenu;
    }

    public void SaveProgress() { }
    public void Restore() { }

    void ShowButtonOnMenu(ChangeSceneEv ev) => btnSettings?.SetActive(ev.SceneName.Contains(Constants.SceneMenu, StringComparison.Ordinal));
}
