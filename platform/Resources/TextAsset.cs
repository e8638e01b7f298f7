namespace Numbo.Platform.Resources;

/// <summary>A text resource (locale tables, dialogue, configuration).</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;
    public string Text { get; } = text;
}
