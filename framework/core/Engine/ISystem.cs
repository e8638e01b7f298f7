namespace Numbo.Framework.Core.Engine;

/// <summary>An app-wide service that lives as long as the engine: set itself up, then meet the others, then tick.</summary>
public interface ISystem
{
    void InitSystem();
    void StartSystem(GameEngine gameEngine);
    void UpdateSystem(float dt);
}
