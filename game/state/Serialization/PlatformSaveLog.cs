using Numbo.Platform.Core;

namespace Numbo.Game.State.Serialization;

/// <summary>Sends what the save code reports to the game's log.</summary>
public sealed class PlatformSaveLog(ILog log) : ISaveLog
{
    public void Info(string message) => log.Info(message);
    public void Warn(string message) => log.Warn(message);
}
