namespace Zaru.Playable;

/// <summary>A play object with a saved record: it fills the record on save and reads it back once at scene start.</summary>
public interface IPlayActiveObject : IPlayObject
{
    ZPlaySaveObjectModel SaveModel { get; set; }
    T? GetAbility<T>() where T : class;
    void OnSave();
    void OnLoad(ZPlaySaveObjectModel saveModel);
}
