/*
 * Set splits the text into a queue of words and starts the first; Animate publishes the whole text
 * with one word coloured, then sets a timer whose end calls Animate for the next. Once the queue
 * is empty, Clear publishes the plain text and drops the timer. Time passes only through Update,
 * and listeners follow CurrentText.
 */
using System.Text;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Timers;

namespace Numbo.Game.UI.Dialogue;

/// <summary>Colours the words of a text one after another, each for its own time, as if read aloud.</summary>
public sealed partial class TextHighlighter
{
    readonly Options _options;
    readonly Queue<Word> _words = new();
    string _initialText = "";
    string[] _text = [];
    ObservableTimer? _timer;

    public TextHighlighter(Options options) => _options = options;

    public TextHighlighter(string highlightColor) : this(new Options { HighlightColor = highlightColor }) { }

    public ObservableValue<string?> CurrentText { get; } = new(null);

    public bool IsPlaying => _timer is not null;

    /// <summary>Starts highlighting; words without a duration of their own get the default one.</summary>
    public TextHighlighter Set(string text, IReadOnlyList<float>? highlightDurations)
    {
        _words.Clear();
        _initialText = text ?? "";
        // Two spaces in a row yield an empty word, which takes a turn and a duration like the
        // others, so durations must be counted by this split.
        _text = _initialText.Split(' ');
        var durations = highlightDurations ?? [];
        Assert.If(durations.Count < _text.Length, "highlight duration len must be greater than word in text " + _initialText);
        for (var i = 0; i < _text.Length; i++)
            _words.Enqueue(new Word(i, _text[i], i < durations.Count ? durations[i] : _options.DefaultDuration));
        Animate();
        return this;
    }

    public void Clear()
    {
        CurrentText.Next(_initialText);
        _timer = null;
    }

    public void Update(float dt) => _timer?.UpdateTimer(dt);

    void Animate()
    {
        if (!_words.TryDequeue(out var w))
        {
            Clear();
            return;
        }
        var sb = new StringBuilder();
        for (var i = 0; i < _text.Length; i++)
        {
            // Each word gets a space before it and Trim drops the first: "go on" at index 1
            // becomes "go <color=green>on</color>".
            sb.Append(' ');
            if (i == w.Idx) sb.Append("<color=").Append(_options.HighlightColor).Append('>').Append(_text[i]).Append("</color>");
            else sb.Append(_text[i]);
        }
        CurrentText.Next(sb.ToString().Trim());
        var timer = new ObservableTimer(w.Duration);
        timer.OnDone += Animate;
        // Replacing the timer also ends an earlier run, since Update drives only this one.
        _timer = timer;
    }
}
