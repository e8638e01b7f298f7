using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen;

/// <summary>One file to make: where it goes, how to render it and how to finish it (no fade-out length: one suited to its duration).</summary>
public sealed record ClipJob(
    string Folder,
    string Id,
    Func<Signal> Render,
    double TargetLufs,
    double FadeInSeconds,
    double? FadeOutSeconds,
    bool RemoveOffset,
    bool Loops);
