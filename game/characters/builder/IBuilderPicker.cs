namespace Numbo.Game.Characters.Builder;

/// <summary>A piece of the builder screen that the controller sets up once it has the character (the pickers).</summary>
public interface IBuilderPicker
{
    void InitObject(BuilderController controller);
}
