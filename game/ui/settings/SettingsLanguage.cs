using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Settings;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Settings;

/// <summary>The settings' language reaches every text through the locale system.</summary>
public sealed class SettingsLanguage
{
    /// <summary>The locale system, found at start; none before.</summary>
    public LocaleSystem? LocaleSystem { get; private set; }

    /// <summary>
    /// A saved language the game has no texts for (a hand-edited file, or one from a newer version) would leave
    /// every label empty and no language ticked: the game speaks its default language instead, and says so.
    /// </summary>
    public string Start(GameEngine engine, string saved)
    {
        LocaleSystem = engine.GetSystem<LocaleSystem>(true);
        if (LocaleSystem is null || LocaleSystem.languages.Exists(l => l.id.CompareStandard(saved))) return saved;
        var fallback = string.IsNullOrEmpty(LocaleSystem.DefaultLang) ? SettingsSystem.SaveModel.DefaultLanguage : LocaleSystem.DefaultLang;
        Runtime.Current.Log.Warn($"settings: the game has no language \"{saved}\"; it speaks \"{fallback}\"");
        return fallback;
    }

    public void Publish(string code) => LocaleSystem?.SelectedLang.Next(code);
}
