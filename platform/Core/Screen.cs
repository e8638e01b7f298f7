namespace Numbo.Platform.Core;

/// <summary>The window's drawable size in pixels, as the backend last reported it.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Dots per inch, or 0 when the system does not say.</summary>
    public float Dpi { get; set; }

    public float Aspect => Height <= 0 ? 1f : (float)Width / Height;

    public event Action<int, int>? Resized;

    /// <summary>A minimised window reports 0 x 0; the last real size is kept so layouts never divide by zero.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
