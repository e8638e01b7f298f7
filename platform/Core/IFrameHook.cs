namespace Numbo.Platform.Core;

/// <summary>A runtime-wide system that works once per frame around the components' updates.</summary>
public interface IFrameHook
{
    void BeforeUpdate(Runtime runtime);
    void AfterUpdate(Runtime runtime) { }
}
