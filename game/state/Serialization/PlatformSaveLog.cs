using Platform;
using Vexo.Serialization;

namespace Zaru.Numbo;

/// <summary>Sends what the save code reports to the game's log.</summary>
public sealed class PlatformSaveLog(ILog log) : ISaveLog
{
    public void Info(string message) => log.Info(message);
    public void Warn(string message) => log.Warn(message);
}
