namespace Zaru.Playable;

/// <summary>An ability component on a saveable object, initialised by its owner.</summary>
public interface IObjectAbility : IAbility
{
    void InitAbility(ZPlayObjectBase obj);
    void OnSave();
    void OnLoad();
}
