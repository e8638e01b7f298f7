namespace Numbo.Game.Tests.State;

public static class Fixtures
{
    /// <summary>The coin text of 250 coins under the shipped key, as it appears in zn-good.json.</summary>
    public const string Coins250 = "NdsfUv8jO9q+tPiqwD5huA==";

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "State", "Fixtures", name);

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

    public static string Text(string name) => File.ReadAllText(PathOf(name));
}
