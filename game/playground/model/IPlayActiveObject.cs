using Numbo.Game.State.Models;

namespace Numbo.Game.Playground.Model;

/// <summary>A play object with a saved record: it fills the record on save and reads it back once at scene start.</summary>
public interface IPlayActiveObject : IPlayObject
{
    PlayObjectSaveModel SaveModel { get; set; }
    T? GetAbility<T>() where T : class;
    void OnSave();
    void OnLoad(PlayObjectSaveModel saveModel);
}
