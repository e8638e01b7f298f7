/*
 * Keeps the messages logged by the save code in two lists, so a test can check afterwards what was
 * reported, by an exact-case part of a warning.
 */
using Numbo.Game.State.Serialization;

namespace Numbo.Game.Tests.State;

public sealed class RecordingSaveLog : ISaveLog
{
    public List<string> Warnings { get; } = [];
    public List<string> Infos { get; } = [];

    public void Info(string message) => Infos.Add(message);
    public void Warn(string message) => Warnings.Add(message);

    public bool Warned(string part) => Warnings.Exists(w => w.Contains(part, StringComparison.Ordinal));
}
