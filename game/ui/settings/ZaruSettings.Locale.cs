using Vexo.Core;
using Vexo;
using Platform;

namespace Zaru;

// The settings' language reaches every text through the locale system.
public partial class ZaruSettings
{
    VLocaleSystem? _locale;

    /// <summary>The locale system, found at start; null before.</summary>
    public VLocaleSystem? LocaleSystem => _locale;

    partial void StartSoundAndLocale(VEngine gameEngine)
    {
        _locale = gameEngine.GetSystem<VLocaleSystem>(true);
        KeepToShippedLanguage();
        StartSound(gameEngine);
    }

    /// <summary>
    /// A saved language the game has no texts for (a hand-edited file, or one from a newer version) would leave
    /// every label empty and no language ticked: the game speaks its default language instead, and says so.
    /// </summary>
    void KeepToShippedLanguage()
    {
        if (_locale is null || _locale.languages.Exists(l => l.id.CompareStandard(Store.Model.lang))) return;
        var fallback = string.IsNullOrEmpty(_locale.DefaultLang) ? SaveModel.DefaultLanguage : _locale.DefaultLang;
        Runtime.Log.Warn($"settings: the game has no language \"{Store.Model.lang}\"; it speaks \"{fallback}\"");
        Store.Model.lang = fallback;
    }

    partial void StartSound(VEngine gameEngine);

    partial void PublishLanguage(string code) => _locale?.SelectedLang.Next(code);
}
