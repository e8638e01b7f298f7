namespace Numbo.Game.Playground.Model;

/// <summary>Anything in the playground the controller knows about: it is registered once and told its controller.</summary>
public interface IPlayObject
{
    /// <summary>The name of the object's scene object; ids match whatever their letter case and surrounding spaces.</summary>
    string ObjectId { get; }

    void InitObject(PlaygroundController gc);
}
