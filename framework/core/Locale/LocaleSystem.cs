using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Framework.Core.Locale;

/// <summary>
/// The translated texts and the selected language, an engine system that loads them as soon as it is made. Every locale file in <see cref="path"/> is read once, at
/// start; a file that cannot be used is logged and skipped, and its language then shows the default texts.
/// </summary>
public class LocaleSystem : Component, ISystem
{
    /// <summary>The current language code; every label listening to it refreshes when it changes.</summary>
    public ObservableValue<string> SelectedLang { get; private set; } = new("");

    public string DefaultLang { get; private set; } = "";

    /// <summary>Scene data: the resource folder with one locale file per language.</summary>
    public string path = "locale";

    /// <summary>
    /// Scene data: more folders with a locale file per language, each for one part of the game (a minigame keeps
    /// its own texts beside its code). Their keys join the main files'; a key the main file has already stays.
    /// </summary>
    public List<string> extraPaths = [];

    /// <summary>Scene data: the languages the settings offer.</summary>
    public List<LangModel> languages = [];

    LocaleTable _data = new("");

    public IReadOnlyCollection<string> LoadedLanguages => _data.Languages;

    public void InitLocaleManager(string defaultLang)
    {
        var resources = Runtime.Resources;
        var codes = resources.List<TextAsset>(path).Select(p => p[(p.LastIndexOf('/') + 1)..]).ToList();
        foreach (var lang in languages)
        {
            if (!codes.Exists(c => c.CompareStandard(lang.id))) codes.Add(lang.id);
        }

        _data = new LocaleTable(defaultLang);
        string? Read(string p) => resources.Exists<TextAsset>(p) ? resources.Load<TextAsset>(p)?.Text : null;
        var problems = _data.Load(path, codes, Read);
        foreach (var extra in extraPaths) problems.AddRange(_data.LoadMore(extra, codes, Read));
        // Said in every build: a translator needs to know their file was not used.
        foreach (var problem in problems) Runtime.Log.Warn(problem);

        DefaultLang = defaultLang;
        SelectedLang = new ObservableValue<string>(defaultLang);
    }

    /// <summary>The text for key in the selected language, else the default language; none when neither has it.</summary>
    public string? GetText(string? key) => _data.GetText(key, SelectedLang.Value);

    /// <summary>Scene data: the language used until the settings choose one, and for every text a language lacks.</summary>
    public string defaultLang = "en";

    public void InitSystem() => InitLocaleManager(defaultLang);

    public void StartSystem(GameEngine gameEngine) { }

    public void UpdateSystem(float dt) { }
}
