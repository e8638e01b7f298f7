namespace Zaru.Playable;

/// <summary>Makes play objects at scene start, before the controller registers what the scene holds.</summary>
public interface IPreloader
{
    void InitPreload(ZPlayGameController gc);
}
