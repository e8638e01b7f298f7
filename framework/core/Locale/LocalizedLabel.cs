using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Framework.Core.Locale;

/// <summary>A label that shows the text of one key in the selected language and follows every language change.</summary>
public class LocalizedLabel : Component
{
    /// <summary>Scene data: the text key.</summary>
    public string id = "";

    TextLabel? _text;
    LocaleSystem? _localeSystem;
    readonly Action<string> _onLanguage;

    public LocalizedLabel() => _onLanguage = _ => Refresh();

    public void InitLocaleText(LocaleSystem? localeSystem)
    {
        Dispose();
        _text = Get<TextLabel>();
        _localeSystem = localeSystem;
        if (_text is null) Runtime.Log.Warn($"{SceneObject.Path}: localised text \"{id}\" has no label to show it");
        if (localeSystem is null)
        {
            Runtime.Log.Warn($"{SceneObject.Path}: localised text \"{id}\" has no locale system");
            return;
        }
        localeSystem.SelectedLang.Subscribe(_onLanguage);
        Refresh();
    }

    public virtual void Refresh()
    {
        if (_text is null || _localeSystem is null) return;
        _text.Text = _localeSystem.GetText(id) ?? "";
    }

    /// <summary>Stops following the language.</summary>
    public void Dispose()
    {
        _localeSystem?.SelectedLang.Unsubscribe(_onLanguage);
        _localeSystem = null;
    }

    public override void OnDestroy() => Dispose();
}
