namespace Zaru.CharacterBuilding;

/// <summary>A piece of the builder screen that the controller sets up once it has the character (the pickers).</summary>
public interface IChBuilderObject
{
    void InitObject(ZChBuilderController controller);
}
