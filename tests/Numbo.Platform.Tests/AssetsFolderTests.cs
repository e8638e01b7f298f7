using Numbo.Platform.Resources;
using Assert = Xunit.Assert;

namespace Numbo.Platform.Tests;

/// <summary>The game finds its assets as each package lays them out.</summary>
public sealed class AssetsFolderTests
{
    [Theory]
    // program folder (relative to a fresh folder), folders that exist, where the assets are found
    [InlineData("numbo", "numbo/assets", "numbo/assets")]                                              // Linux, Windows, the build
    [InlineData("Numbo.app/Contents/MacOS", "Numbo.app/Contents/Resources/assets", "Numbo.app/Contents/Resources/assets")]
    [InlineData("Numbo.app/Contents/MacOS/", "Numbo.app/Contents/Resources/assets", "Numbo.app/Contents/Resources/assets")]
    [InlineData("Numbo.app/Contents/MacOS", "Numbo.app/Contents/MacOS/assets;Numbo.app/Contents/Resources/assets", "Numbo.app/Contents/MacOS/assets")]
    [InlineData("games/MacOS", "games/Resources/assets", "games/MacOS/assets")]                        // not a bundle
    [InlineData("Numbo.app/Contents/MacOS", "Numbo.app/Contents/MacOS", "Numbo.app/Contents/MacOS/assets")]  // none: the usual place, reported missing there
    public void The_assets_are_found_beside_the_program_or_in_its_bundles_resources(string program, string existing, string expected)
    {
        var root = Directory.CreateTempSubdirectory("numbo-assets-").FullName;
        try
        {
            foreach (var folder in existing.Split(';')) Directory.CreateDirectory(Path.Combine(root, folder));
            Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), Path.GetFullPath(AssetsFolder.Beside(Path.Combine(root, program))));
        }
        finally { Directory.Delete(root, true); }
    }
}
