namespace Numbo.Game.UI.Menu;

/// <summary>A menu scene object that needs the menu controller, handed to it when the menu starts.</summary>
public interface IMenuObject
{
    void InitObject(MenuController controller);
}
