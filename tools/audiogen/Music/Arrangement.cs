using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>All the parts of one loop, written out note by note.</summary>
public sealed record Arrangement(
    IReadOnlyList<Note> Lead,
    IReadOnlyList<Note> Counter,
    IReadOnlyList<Note> Bass,
    IReadOnlyList<PadChord> Pad,
    IReadOnlyList<Hit> Hits);
