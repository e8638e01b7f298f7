using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Grownups;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Settings;

/// <summary>The settings panel and its button: built with the system, so they outlive every scene.</summary>
public sealed class SettingsPanel
{
    /// <summary>The panel; built from its template when none is given.</summary>
    public SettingsView? View { get; set; }

    /// <summary>The grown-ups' question every gate asks; built from its template when none is given.</summary>
    public GrownUpQuestion? Question { get; set; }

    /// <summary>The grown-ups' corner, opened through the gate on the panel.</summary>
    public GrownUpCorner? Corner { get; set; }

    /// <summary>The button's root object, hidden until a menu scene shows it.</summary>
    public SceneObject? Button { get; private set; }

    SettingsRoundButton? _btnOpen;

    /// <summary>True while the panel is open or on its way in or out.</summary>
    public bool IsOpen => View is not null && (View.IsShown || View.IsAnimating);

    /// <summary>Builds the panel and its button, hidden; the panel plays the tap as it moves and saves once it has hidden.</summary>
    public void Init(SettingsSystem settings)
    {
        if (View is null)
        {
            View = SettingsViewTemplate.BuildPanel(settings.SceneObject, GameSystems.Languages);
            var (root, button) = SettingsViewTemplate.BuildButton(settings.SceneObject);
            settings.btnSettings ??= root;
            _btnOpen = button;
        }
        Question ??= GrownUpQuestionTemplate.Build(settings.SceneObject);
        Question.InitQuestion(settings.LocaleSystem, settings.PlayTapSound);
        Corner ??= GrownUpCornerTemplate.Build(settings.SceneObject);
        var clock = Runtime.Current.Services.Clock;
        Corner.Init(settings.LocaleSystem, () => settings.Engine?.GetSystem<ProgressSystem>(false), () => clock.Now, settings.PlayTapSound);
        // A child started again starts from the menu, which reads their fresh progress (and its tour).
        Corner.OnReset += child =>
        {
            if (!ReferenceEquals(child, settings.Engine?.GetSystem<ProgressSystem>(false)?.CurrentChild)) return;
            settings.Hide();
            SceneExit.Leave(SceneExit.MenuScene(Runtime.Current), "", null);
        };
        _btnOpen?.InitButton();
        if (_btnOpen is not null) _btnOpen.OnPressed += settings.Show;
        settings.btnSettings?.SetActive(false);

        View.InitView(settings);
        if (View.cornerGate is not null) View.cornerGate.OnPassed += Corner.Open;
        View.HideAtOnce();
        View.OnStartShow += _ => settings.PlayTapSound();
        View.OnEndShow += shown =>
        {
            if (!shown) settings.Save();
        };
    }

    public void Update(float dt) => View?.UpdateView(dt);

    public void Show() => View?.Show(true, null);

    public void Hide() => View?.Hide();
}
