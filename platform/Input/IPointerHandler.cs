namespace Numbo.Platform.Input;

/// <summary>
/// Marks a component that takes pointer events. A world object takes part in pointer hits only when it or a
/// parent has one; the UI blocks with every image that is a raycast target, handled or not.
/// </summary>
public interface IPointerHandler { }
