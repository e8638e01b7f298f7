using Numbo.Game.Characters.Config;
using Numbo.Game.Services;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Serialization;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game;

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
        _ = Task.Run(CoinCipher.WarmUp);
        _ = Task.Run(SaveSerializer.WarmUp);
        _ = Task.Run(() => BuilderConfigReader.Parse(Read(BuilderConfigReader.ShippedPath + ".json"), quiet));
        _ = Task.Run(() => ServicesConfig.Parse(Read(ServicesConfig.ShippedPath + ".json"), quiet));
        _ = Task.Run(() => DialogueConfig.Parse(Read("dialogue/menu_step0.json"), "warm-up"));
        _ = Task.Run(() => Sprite.FromSvgFile("warm-up", Path.Combine(resourcesRoot, "backgrounds", "sun.svg")));
    }
}
