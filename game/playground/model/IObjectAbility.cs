namespace Numbo.Game.Playground.Model;

/// <summary>An ability component on a saveable object, initialised by its owner.</summary>
public interface IObjectAbility : IAbility
{
    void InitAbility(PlayObjectBase obj);
    void OnSave();
    void OnLoad();
}
