using System.Numerics;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Network;

/// <summary>The island's spurs: to the doors of the home, work and shop markers' buildings, and into the park to its rest place.</summary>
public static class PavementSpurs
{
    // Walkers stop this far out from a door, on its step rather than in the wall.
    private const float DoorStep = 0.5f;
    // The park path ends beside the middle tree, where the rest marker stands.
    private const float BesideTheTree = 2.5f;

    public static IReadOnlyList<PavementSpur> For(IslandLayout layout)
    {
        var spurs = new List<PavementSpur>();
        var lots = layout.Lots.ToDictionary(lot => lot.Id, StringComparer.Ordinal);
        foreach (var building in PlaceMarkerBuildings.Homes(layout).Concat(PlaceMarkerBuildings.Works(layout)))
        {
            if (!lots.TryGetValue(building.LotId, out var lot)) continue;
            spurs.Add(new PavementSpur(building.Id, [PlaceMarkerBuildings.DoorOf(building, lots) + PracticeGround.Direction(lot.FrontYaw) * DoorStep]));
        }
        foreach (var use in new[] { LotUse.Cafe, LotUse.PawnShop })
        {
            var shop = layout.Lots.FirstOrDefault(lot => lot.Use == use);
            if (shop is not null) spurs.Add(new PavementSpur(shop.Id, [ShopBuildingShell.DoorOf(shop) + PracticeGround.Direction(shop.FrontYaw) * DoorStep]));
        }
        if (layout.Blocks.Count > 0) spurs.Add(ParkPath(layout));
        return spurs;
    }

    /// <summary>
    /// In from the park's south kerb halfway between two columns of its trees, up to the middle row, then along it
    /// to beside the middle tree: clear of every trunk.
    /// </summary>
    private static PavementSpur ParkPath(IslandLayout layout)
    {
        var park = PlaceMarkerBuildings.Park(layout);
        var b = park.Bounds;
        float y = park.GroundHeight + IslandDimensions.PavementRise;
        float between = b.Center.X + (b.Width * 0.5f - IslandGenerator.ParkTreeInset) * 0.5f;
        return new PavementSpur(park.Id,
        [
            new Vector3(between, y, b.MinZ + RoadNetworkBaker.PavementInset),
            new Vector3(between, y, b.Center.Y),
            new Vector3(b.Center.X + BesideTheTree, y, b.Center.Y),
        ]);
    }
}
