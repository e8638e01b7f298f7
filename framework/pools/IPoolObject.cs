namespace Numbo.Framework.Pools;

/// <summary>Something a <see cref="ObjectPool"/> hands out and takes back, under its pool id.</summary>
public interface IPoolObject
{
    string ObjId { get; }
    void InitPoolObject(ObjectPool pool);
    void OnActivated();
    void OnGivenBack();
}
