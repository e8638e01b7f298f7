using Numbo.Framework.Core.Generic;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// Walks a dialogue chunk by chunk: each chunk is typed by a typewriter, and the events tell the bubble and
/// the tutorial which chunk is being started, typed out, skipped and finished.
/// </summary>
public sealed partial class DialogueController
{
    readonly Options _options;
    readonly List<DialogueChunkModel> _curTexts = [];
    Typewriter? _writer;

    public DialogueController(Options options) => _options = options;

    public event Action<int>? OnSkip;
    public event Action<int>? OnNext;
    public event Action<int>? OnWriterDone;
    public event Action<int>? OnComplete;

    public ObservableValue<string> CurText { get; } = new("");

    public int CurTextIdx { get; private set; } = -1;

    public int ChunkCount => _curTexts.Count;

    /// <summary>The chunk being shown, or null before the first.</summary>
    public DialogueChunkModel? CurrentChunk => CurTextIdx >= 0 && CurTextIdx < _curTexts.Count ? _curTexts[CurTextIdx] : null;

    public bool IsTyping => _writer?.IsTyping == true;

    /// <summary>True on the last chunk, and already before the first of an empty dialogue.</summary>
    public bool IsLastChunk => CurTextIdx >= _curTexts.Count - 1;

    internal Typewriter? Writer => _writer;

    public void SetChunks(IEnumerable<DialogueChunkModel>? chunks)
    {
        _curTexts.Clear();
        if (chunks is not null) _curTexts.AddRange(chunks);
    }

    public void Start()
    {
        var writer = new Typewriter(new Typewriter.Options { TypeDuration = _options.TypeDuration });
        writer.CurText.Subscribe(CurText.Next);
        writer.OnDone += () =>
        {
            OnWriterDone?.Invoke(CurTextIdx);
            if (IsLastChunk) OnComplete?.Invoke(CurTextIdx);
        };
        _writer = writer;
        Next();
    }

    /// <summary>Starts typing the next chunk; false, changing nothing, on the last one.</summary>
    public bool Next()
    {
        if (IsLastChunk || _writer is null) return false;
        CurTextIdx++;
        var lines = new List<string>();
        foreach (var line in _curTexts[CurTextIdx].texts) lines.Add(line.text);
        _writer.Reset().AddTexts(lines);
        _writer.NextLine(true);
        _writer.Type();
        OnNext?.Invoke(CurTextIdx);
        return true;
    }

    /// <summary>Shows the whole chunk at once.</summary>
    public void Skip()
    {
        _writer?.SetDone();
        OnSkip?.Invoke(CurTextIdx);
    }

    public void Update(float dt) => _writer?.Update(dt);
}
