using Vexo.Core;

namespace Vexo;

/// <summary>The locale as an engine system: it loads the texts as soon as it is made.</summary>
public class VLocaleSystem : VLocale, ISystem
{
    /// <summary>Scene data: the language used until the settings choose one, and for every text a language lacks.</summary>
    public string defaultLang = "en";

    public void InitSystem() => InitLocaleManager(defaultLang);

    public void StartSystem(VEngine gameEngine) { }

    public void UpdateSystem(float dt) { }
}
