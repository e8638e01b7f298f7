/*
 * Drops every message, so callers given no log need no null checks.
 */
namespace Numbo.Game.State.Serialization;

public sealed class NullSaveLog : ISaveLog
{
    public static readonly NullSaveLog Instance = new();

    public void Info(string message) { }
    public void Warn(string message) { }
}
