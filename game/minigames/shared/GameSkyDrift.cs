using Numbo.Framework.Tween.Motion;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>Clouds drifting slowly across a game's sky, round and round.</summary>
public sealed class GameSkyDrift : EndlessScroller
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public List<ScrollingGroup> cloudGroups = [];

    public override void Start()
    {
        foreach (var group in cloudGroups) AddGroup(group);
        if (renderCamera is not null) InitMovable(renderCamera);
    }

    public override void Update(float dt) => Move(dt);
}
