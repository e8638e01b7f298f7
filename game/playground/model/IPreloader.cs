namespace Numbo.Game.Playground.Model;

/// <summary>Makes play objects at scene start, before the controller registers what the scene holds.</summary>
public interface IPreloader
{
    void InitPreload(PlaygroundController gc);
}
