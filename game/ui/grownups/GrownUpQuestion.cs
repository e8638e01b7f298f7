using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>
/// The grown-ups' question, the one gate in front of the grown-ups' corner, the children's list, resetting and
/// every page outside the game: a number written in words (never spoken) to be typed on ten shuffled keys. The
/// first wrong key, a tap beside the card or the close button closes it, and the next opening asks another number.
/// </summary>
public sealed class GrownUpQuestion : Component
{
    /// <summary>Scene data.</summary>
    public TextLabel? instruction;
    public TextLabel? typed;
    public SettingsRoundButton? btnClose;
    public SettingsRoundButton? backdrop;
    public List<SettingsRoundButton> keys = [];
    public List<TextLabel> keyLabels = [];
    public string instructionKey = "grownup_type";

    LocaleSystem? _locale;
    Action? _tap;
    readonly Queue<int> _recent = new();
    Action? _onPassed;
    int _typed;

    /// <summary>The question on screen, or none while closed.</summary>
    public GateQuestion? Asked { get; private set; }

    public bool IsOpen => Asked is not null;

    public void InitQuestion(LocaleSystem? locale, Action? tap)
    {
        _locale = locale;
        _tap = tap;
        if (locale is not null)
            foreach (var text in SceneObject.GetAllInChildren<LocalizedLabel>(includeInactive: true)) text.InitLocaleText(locale);
        btnClose?.InitButton();
        if (btnClose is not null) btnClose.OnPressed += Close;
        backdrop?.InitButton();
        if (backdrop is not null) backdrop.OnPressed += Close;
        for (var i = 0; i < keys.Count; i++)
        {
            var place = i;
            keys[i].InitButton();
            keys[i].OnPressed += () => Press(place);
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Asks a new question; <paramref name="onPassed"/> runs once, when it is answered. A question already open stays.</summary>
    public void Ask(Action onPassed)
    {
        if (IsOpen) return;
        var asked = GateQuestion.Next(MathExtensions.GetRandom(), _recent);
        _recent.Enqueue(asked.Answer);
        while (_recent.Count > GateQuestion.NotRepeated) _recent.Dequeue();
        Asked = asked;
        _onPassed = onPassed;
        _typed = 0;
        var words = NumberWords.Write(asked.Answer, _locale?.SelectedLang.Value ?? "en");
        if (instruction is not null) instruction.Text = (_locale?.GetText(instructionKey) ?? "{0}").Replace("{0}", words, StringComparison.Ordinal);
        for (var i = 0; i < keyLabels.Count && i < asked.Keys.Count; i++) keyLabels[i].Text = asked.Keys[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowTyped();
        SceneObject.SetActive(true);
        _tap?.Invoke();
    }

    /// <summary>Closes the question unanswered; nothing it guards happens.</summary>
    public void Close() => Finish(false);

    void Press(int place)
    {
        if (Asked is not { } asked || place >= asked.Keys.Count) return;
        _tap?.Invoke();
        if (asked.Keys[place] != asked.Digits[_typed] - '0')
        {
            Finish(false);
            return;
        }
        _typed++;
        ShowTyped();
        if (_typed == asked.Digits.Length) Finish(true);
    }

    void Finish(bool passed)
    {
        if (!IsOpen) return;
        var then = _onPassed;
        Asked = null;
        _onPassed = null;
        SceneObject.SetActive(false);
        if (passed) then?.Invoke();
    }

    void ShowTyped()
    {
        if (typed is null || Asked is not { } asked) return;
        typed.Text = string.Join(" ", asked.Digits.Select((d, i) => i < _typed ? d : '_'));
    }
}
