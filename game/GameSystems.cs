using Platform;
using Vexo.Audio;

namespace Zaru.Numbo;

/// <summary>The app-wide systems the engine creates at start-up, in start order.</summary>
public static class GameSystems
{
    public static List<Template> Templates() =>
    [
        VAudioSystem.DefaultTemplate(),
    ];
}
