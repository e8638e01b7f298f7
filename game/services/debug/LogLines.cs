using System.Globalization;
using System.Text;

namespace Numbo.Game.Services.Debug;

/// <summary>
/// The developer overlay's text: the memory in use, then the last log lines, oldest first. Only the newest
/// <see cref="Capacity"/> lines are kept, so a chatty run neither grows memory nor slows the frame.
/// </summary>
public sealed class LogLines(int capacity = LogLines.DefaultCapacity)
{
    public const int DefaultCapacity = 50;

    readonly Queue<string> _lines = new();
    readonly object _gate = new();

    public int Capacity { get; } = Math.Max(capacity, 1);

    public int Count
    {
        get { lock (_gate) return _lines.Count; }
    }

    public void Add(string line)
    {
        lock (_gate)
        {
            _lines.Enqueue(line ?? "");
            while (_lines.Count > Capacity) _lines.Dequeue();
        }
    }

    /// <summary>"System Memory: N MB", then every kept line, each followed by a line break.</summary>
    public string Text(long usedBytes)
    {
        var sb = new StringBuilder("System Memory: ");
        sb.AppendFormat(CultureInfo.InvariantCulture, "{0} MB", Math.Max(usedBytes, 0) / (1024 * 1024)).Append('\n');
        lock (_gate)
            foreach (var line in _lines) sb.Append(line).Append('\n');
        return sb.ToString();
    }
}
