namespace Numbo.Game.State;

/// <summary>The save files in the data folder.</summary>
public static class SaveFileNames
{
    public const string Progress = "zn.json";
    public const string Tutor = "tutor.json";
    public const string Settings = "settings.json";
    public const string Learning = "learning.json";
}
