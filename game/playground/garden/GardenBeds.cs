using System.Numerics;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// Lays the garden's beds out in a row (Soil1, Soil2, ...) before the playground registers them, takes the
/// speed-up payments of their badges, and keeps their clocks right when the app is minimised, closed or back.
/// </summary>
public sealed class GardenBeds : Component, IPreloader
{
    /// <summary>Scene data.</summary>
    public Template<GardenBed>? soilTemplate;
    public int soilCount = 3;
    public float spacing = 4.2f;

    PlaygroundController? _gc;
    ProgressSystem? _sys;
    readonly List<GardenBed> _soils = [];

    public IReadOnlyList<GardenBed> Soils => _soils;

    public void InitPreload(PlaygroundController gc)
    {
        _gc = gc;
        _sys = gc.Engine?.GetSystem<ProgressSystem>(true);
        if (soilTemplate is null || gc.scrollGroup is not { } world) return;
        var p = Transform.Position;
        for (var i = 0; i < soilCount; i++)
        {
            var soil = soilTemplate.Instantiate(world, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Soil{0}", i + 1));
            soil.Transform.Position = new Vector3(p.X + i * spacing, p.Y, soil.Transform.Position.Z);
            soil.OnTapTimer += () => HandleSpeedUp(soil);
            _soils.Add(soil);
        }
    }

    /// <summary>
    /// The speed-up is a purchase. With enough coins the plant ripens and its fruit is picked in memory first, so the
    /// coins, the emptied bed and the new fruit reach the disk in the one save that spending the coins makes; with
    /// too few nothing changes and the badge shakes.
    /// </summary>
    public void HandleSpeedUp(GardenBed soil)
    {
        if (_sys is null || !soil.HasPlant || soil.CanHarvest) return;
        var price = _sys.GetPlantCost(soil.Id);
        if (_sys.Coins < price)
        {
            soil.RefuseSpeedUp();
            return;
        }
        soil.SpeedUp();
        _gc?.SaveObjects();
        _sys.ConsumeCoins(price);
    }

    // The beds hear about the app going away and coming back in one place, and what they wrote down is saved at
    // once: the stamp before the app goes, the growth counted meanwhile when it is back.
    public override void OnApplicationPause(bool paused)
    {
        foreach (var soil in _soils) soil.HandlePause(paused);
        _gc?.SaveObjects();
        _sys?.SaveProgress();
    }
}
