using Numbo.Framework.Core.Locale;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The calm "see you tomorrow" screen over everything once the day's play time is used up: the owl asleep, its
/// goodbye written beside it, and for a grown-up only the hold-and-answer gate that lets the child play on today.
/// It catches every tap, so nothing behind it can be reached.
/// </summary>
public sealed class GoodbyeScreen : Component
{
    /// <summary>Scene data.</summary>
    public TextLabel? words;
    public GrownUpGate? gate;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Init(LocaleSystem? locale)
    {
        if (locale is not null)
            foreach (var text in SceneObject.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(locale);
        SceneObject.SetActive(false);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Writes the owl's goodbye, one sentence a line.</summary>
    public void ShowWords(DialogueChunkModel? chunk)
    {
        if (words is null || chunk is null) return;
        words.Text = string.Join("\n", chunk.texts.Select(t => t.text));
    }
}
