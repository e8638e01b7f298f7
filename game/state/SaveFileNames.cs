namespace Numbo.Game.State;

/// <summary>The save files in the data folder.</summary>
public static class SaveFileNames
{
    public const string Progress = "zn.json";
    public const string Tutor = "tutor.json";
    public const string Settings = "settings.json";
    public const string Learning = "learning.json";

    /// <summary>Who plays on this computer, once there is more than one child (see ChildRoster).</summary>
    public const string Children = "children.json";

    /// <summary>Each child's own files: the first child's stay at the top of the save folder, as they always were.</summary>
    public static readonly string[] OfEachChild = [Progress, Tutor, Learning];
}
