namespace Numbo.Game.State.Serialization;

/// <summary>Where the save code reports what it found and what it did about it.</summary>
public interface ISaveLog
{
    void Info(string message);
    void Warn(string message);
}
