using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Garden;

/// <summary>Stands one seed packet per plant kind in a row, in the garden's order, before the playground registers them.</summary>
public sealed class SeedPacketRow : Component, IPreloader
{
    /// <summary>Scene data.</summary>
    public Template<SeedPacket>? seedTemplate;
    public Transform? parentSeed;

    /// <summary>Scene data: the space left between two packets.</summary>
    public float gap = 1f;

    readonly List<SeedPacket> _seeds = [];

    public IReadOnlyList<SeedPacket> Seeds => _seeds;

    public void InitPreload(PlaygroundController gc)
    {
        if (seedTemplate is null || gc.Engine?.GetSystem<IPlayPlantDataProvider>(true) is not { } provider) return;
        var config = provider.PlantConfig;
        var p = Transform.Position;
        var point = new Vector2(p.X, p.Y);
        foreach (var model in config.models)
        {
            if (model is null || string.IsNullOrWhiteSpace(model.id)) continue;
            var seed = seedTemplate.Instantiate(parentSeed ?? Transform, model.id);
            seed.SetModel(model, ArtKit.Load(config.SeedPath(model.id)));
            seed.Transform.Position = new Vector3(point, seed.Transform.Position.Z);
            // The next packet stands clear of this one, whatever its width.
            point.X += seed.DragBounds.Width / 2f + gap;
            _seeds.Add(seed);
        }
    }
}
