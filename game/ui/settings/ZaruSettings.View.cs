using Zaru.Numbo;

namespace Zaru;

// The settings panel and its button: built with the system, so they outlive every scene.
public partial class ZaruSettings
{
    /// <summary>Scene data: the panel; built from its template when none is given.</summary>
    public ZaruSettingsView? view;

    ZaruSettingsButton? _btnOpen;

    partial void InitView()
    {
        if (view is null)
        {
            view = ZaruSettingsViewTemplate.BuildPanel(SceneObject, GameSystems.Languages);
            var (root, button) = ZaruSettingsViewTemplate.BuildButton(SceneObject);
            btnSettings ??= root;
            _btnOpen = button;
        }
        _btnOpen?.InitButton();
        if (_btnOpen is not null) _btnOpen.OnPressed += Show;
        // Hidden until some menu scene shows it.
        btnSettings?.SetActive(false);

        view.InitView(this);
        view.HideAtOnce();
        view.OnStartShow += _ => PlayTapSound();
        view.OnEndShow += shown =>
        {
            if (!shown) Save();
        };
    }

    partial void UpdateView(float dt) => view?.UpdateView(dt);

    partial void ShowView() => view?.Show(true, null);

    partial void HideView() => view?.Hide();

    /// <summary>True while the panel is open or on its way in or out.</summary>
    public bool IsViewOpen => view is not null && (view.IsShown || view.IsAnimating);
}
