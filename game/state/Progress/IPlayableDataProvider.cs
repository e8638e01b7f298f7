using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>Where the playground keeps the saved state of its objects.</summary>
public interface IPlayableDataProvider : ISystem
{
    PlaygroundSaveModel PlayableSaveModel { get; }
}
