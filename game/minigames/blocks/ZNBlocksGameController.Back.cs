namespace Zaru.Numbo;

// Esc leaves the game exactly as the home button does, and only when the home button could be tapped.
public sealed partial class ZNBlocksGameController : IBackHandler
{
    public bool OnBack()
    {
        if (btnHome is { } home && (!home.SceneObject.ActiveInHierarchy || !home.Interactable || home.Alpha <= 0f)) return false;
        if (_isLeaving || ending is { IsActive.Value: true }) return false;
        ToMenu();
        return true;
    }
}
