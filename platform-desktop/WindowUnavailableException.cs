namespace Numbo.Platform.Desktop;

/// <summary>The system gave the game no window (no display, or no graphics driver).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
