using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Timers;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// Reveals lines one letter per period, lines joined by "&lt;br&gt;". A colour tag appears whole in one
/// period, so the child never sees half a tag like "&lt;colo" while it types.
/// </summary>
public sealed partial class Typewriter
{
    public const string LineBreak = "<br>";

    readonly Options _options;
    readonly List<string> _texts = [];
    ObservableTimer? _timer;
    int _curTextIdx = -1;
    string _curSentence = "";
    int _curLetterIdx = -1;

    public Typewriter(Options options)
    {
        _options = options;
        CurText = new ObservableValue<string>("");
        Reset();
    }

    /// <summary>Raised when the last letter of the last line is typed, and by <see cref="SetDone"/>.</summary>
    public event Action? OnDone;

    public ObservableValue<string> CurText { get; }

    public bool IsTyping => _timer is not null;

    /// <summary>Clears the lines and the text; a running letter timer keeps running.</summary>
    public Typewriter Reset()
    {
        _texts.Clear();
        CurText.Next("");
        _curTextIdx = -1;
        _curLetterIdx = -1;
        _curSentence = "";
        return this;
    }

    public Typewriter AddTexts(IEnumerable<string> texts)
    {
        _texts.AddRange(texts);
        return this;
    }

    /// <summary>Moves to the next line; a line after the first starts with a line break. False past the last line.</summary>
    internal bool NextLine(bool isNew)
    {
        _curTextIdx++;
        if (_curTextIdx >= _texts.Count) return false;
        _curSentence = _texts[_curTextIdx];
        if (!isNew) CurText.Next(CurText.Value + LineBreak);
        return true;
    }

    /// <summary>Waits one letter period, then types the next letter.</summary>
    internal void Type()
    {
        var timer = new ObservableTimer(_options.TypeDuration);
        timer.OnDone += NextLetter;
        _timer = timer;
    }

    /// <summary>Shows every line at once and says it is done.</summary>
    public Typewriter SetDone()
    {
        _timer = null;
        CurText.Next(string.Join(LineBreak, _texts));
        OnDone?.Invoke();
        return this;
    }

    public void Update(float dt) => _timer?.UpdateTimer(dt);

    void NextLetter()
    {
        _timer = null;
        _curLetterIdx++;
        if (_curLetterIdx < _curSentence.Length)
        {
            var end = TagEnd(_curSentence, _curLetterIdx);
            CurText.Next(CurText.Value + _curSentence.Substring(_curLetterIdx, end - _curLetterIdx + 1));
            _curLetterIdx = end;
            Type();
            return;
        }

        _curLetterIdx = -1;
        if (NextLine(false))
        {
            Type();
            return;
        }
        OnDone?.Invoke();
    }

    /// <summary>The index of the last character of the step starting at start: a whole tag, or one letter.</summary>
    internal static int TagEnd(string line, int start)
    {
        if (line[start] != '<') return start;
        var close = line.IndexOf('>', start + 1);
        if (close < 0) return start;
        var open = line.IndexOf('<', start + 1);
        if (open >= 0 && open < close) return start;
        var first = start + 1 < line.Length ? line[start + 1] : ' ';
        return char.IsLetter(first) || first == '/' ? close : start;
    }
}
