using Vexo.Core;
using Vexo;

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
        StartSound(gameEngine);
    }

    partial void StartSound(VEngine gameEngine);

    partial void PublishLanguage(string code) => _locale?.SelectedLang.Next(code);
}
