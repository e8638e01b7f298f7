namespace Numbo.Game.Tests.State;

public static class FixtureFiles
{
    /// <summary>Puts a fixture file into the test's folder under the given name.</summary>
    public static string Put(this TempDir dir, string fixture, string asName)
    {
        var target = dir.File(asName);
        File.Copy(Fixtures.PathOf(fixture), target, overwrite: true);
        return target;
    }
}
