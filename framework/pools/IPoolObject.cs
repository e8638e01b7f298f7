namespace Vexo.Generic;

/// <summary>Something a <see cref="VObjectPool"/> hands out and takes back, under its pool id.</summary>
public interface IPoolObject
{
    string ObjId { get; }
    void InitPoolObject(VObjectPool pool);
    void OnActivated();
    void OnReleased();
}
