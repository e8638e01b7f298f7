using Vexo.Core;

namespace Zaru.Playable;

/// <summary>Where the playground keeps the saved state of its objects.</summary>
public interface IPlayableDataProvider : ISystem
{
    ZPlaySaveModel PlayableSaveModel { get; }
}
