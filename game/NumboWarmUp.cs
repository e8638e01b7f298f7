using Platform;
using Platform.Rendering;
using Zaru.CharacterBuilding;

namespace Zaru.Numbo;

/// <summary>
/// The first screen's reading made ready on other cores while the command line is read and the window opens:
/// a file of each kind it reads (the character colours, the services' configuration, a tutor's lines, a
/// drawing's header) is read once and thrown away, so the code that reads them is compiled and the readers'
/// tables are built by the time the game reads them for real; the coin cipher's library is loaded and the save
/// records' reading is worked out the same way. Nothing here depends on the command line.
/// </summary>
public static class NumboWarmUp
{
    public static void Start(string resourcesRoot)
    {
        var quiet = new RecordingLog();
        string? Read(string path)
        {
            try { return File.ReadAllText(Path.Combine(resourcesRoot, path)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        _ = Task.Run(ZNStringEncryption.WarmUp);
        _ = Task.Run(ZNSaveSerializer.WarmUp);
        _ = Task.Run(() => ZChBuilderConfigReader.Parse(Read(ZChBuilderConfigReader.ShippedPath + ".json"), quiet));
        _ = Task.Run(() => ZaruServicesConfig.Parse(Read(ZaruServicesConfig.ShippedPath + ".json"), quiet));
        _ = Task.Run(() => ZaruDialogueConfig.Parse(Read("dialogue/menu_step0.json"), "warm-up"));
        _ = Task.Run(() => Sprite.FromSvgFile("warm-up", Path.Combine(resourcesRoot, "backgrounds", "sun.svg")));
    }
}
