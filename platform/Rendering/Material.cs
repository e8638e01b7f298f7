namespace Numbo.Platform.Rendering;

/// <summary>
/// Colour parameters of a drawing. "_Color" multiplies the drawing; with "_Color2" as well, the drawing
/// is shaded from "_Color" on its left edge to "_Color2" on its right (the builder's colour bars).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string Color2Property = "_Color2";

    readonly Dictionary<string, Color> _colors = [];

    public Material() { }
    public Material(Material other) => _colors = new Dictionary<string, Color>(other._colors);

    public void SetColor(string name, Color color) => _colors[name] = color;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public bool HasColor(string name) => _colors.ContainsKey(name);

    public Color Left => GetColor(ColorProperty);
    public Color Right => HasColor(Color2Property) ? GetColor(Color2Property) : Left;
}
