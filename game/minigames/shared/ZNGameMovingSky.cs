using Platform.Rendering;

namespace Zaru.Numbo;

/// <summary>Clouds drifting slowly across a game's sky, round and round.</summary>
public sealed class ZNGameMovingSky : ZaruMovableController
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public List<ZaruMovableGroup> cloudGroups = [];

    public override void Start()
    {
        foreach (var group in cloudGroups) AddGroup(group);
        if (renderCamera is not null) InitMovable(renderCamera);
    }

    public override void Update(float dt) => Move(dt);
}
