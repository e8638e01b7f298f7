using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;

namespace Numbo.Game.State.Children;

/// <summary>
/// Each child plays in their own language (a family may speak two). The computer's "settings.json" keeps the
/// language of whoever played last, in its usual form; each child's own is kept with them in "children.json".
/// </summary>
public static class ChildLanguage
{
    /// <summary>
    /// Links the two once both systems exist, before the settings speak their language for the first time. Until a
    /// child has said who they are, the game speaks the language of whoever played last.
    /// </summary>
    public static void Link(ProgressSystem progress, SettingsSystem settings)
    {
        if (progress.IsChildChosen) settings.UseLanguage(progress.CurrentChild.lang);
        progress.OnChildChosen += child => settings.UseLanguage(child.lang);
        settings.OnChangeLanguage += code => progress.Roster.SetLanguage(progress.CurrentChild, code);
    }
}
