namespace Numbo.Game.UI.Menu;

/// <summary>
/// Something in a scene that knows what "back" means there (a game's home button leaving for the menu).
/// Returns true when it took care of it.
/// </summary>
public interface IBackHandler
{
    bool OnBack();
}
