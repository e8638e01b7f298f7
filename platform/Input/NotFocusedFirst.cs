using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// Marks a tappable thing that Tab and the arrows reach in its turn but that the focus never lands on by itself (the
/// way home out of a game): when the focused thing goes away or Enter is pressed before any choice, the focus goes
/// to the first other thing, so a child pressing Enter twice after an answer is never sent away.
/// </summary>
public sealed class NotFocusedFirst : Component;

/// <summary>
/// A component of a thing the focus goes to first when a round starts over (<see cref="FocusNavigator.StartOver"/>):
/// an answer of a game, so the keyboard player finds the next round's answers without pressing Tab again.
/// </summary>
public interface IFocusedFirst;
