using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;

namespace Numbo.Game.State.Children;

/// <summary>
/// Each child plays in their own language (a family may speak two). The computer's "settings.json" keeps the
/// language of whoever played last, in its usual form; each child's own is kept with them in "children.json".
/// </summary>
public static class ChildLanguage
{
    /// <summary>Links the two once both systems exist, before the settings speak their language for the first time.</summary>
    public static void Link(ProgressSystem progress, SettingsSystem settings)
    {
        settings.UseLanguage(progress.CurrentChild.lang);
        progress.OnChildChanged += child => settings.UseLanguage(child.lang);
        settings.OnChangeLanguage += code => progress.Roster.SetLanguage(progress.CurrentChild, code);
    }
}
