namespace Numbo.Platform.Rendering;

/// <summary>The named drawing layers, back to front. Unknown names draw with "Default".</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly string[] Order = ["Background", Default, "Foreground", "Characters", "Front", "Fx"];

    public static int IndexOf(string? name)
    {
        var i = Array.IndexOf(Order, name ?? Default);
        return i < 0 ? Array.IndexOf(Order, Default) : i;
    }

    public static IReadOnlyList<string> Names => Order;
}
