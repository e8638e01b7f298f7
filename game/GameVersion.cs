using System.Reflection;

namespace Numbo.Game;

/// <summary>The game's version as the build stamped it (Directory.Build.props), without the source revision.</summary>
public static class GameVersion
{
    public static string Text { get; } = Of(typeof(GameVersion).Assembly);

    public static string Of(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = stamped.IndexOf('+');
        return plus >= 0 ? stamped[..plus] : stamped;
    }
}
