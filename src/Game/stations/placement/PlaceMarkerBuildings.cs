using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Placement;

/// <summary>
/// Which buildings carry the citizens' home and work markers, where those markers and the park's rest marker stand,
/// and where each marked building's door is: the markers' placement and the pavement spurs to the doors share it.
/// </summary>
public static class PlaceMarkerBuildings
{
    public const int HomesPerTown = 2;
    public const int WorkPlaces = 4;

    public static IEnumerable<CityBuilding> Homes(IslandLayout layout) =>
        layout.Buildings.Where(b => b.IsHouse).Take(layout.Towns.Count * HomesPerTown);

    public static IEnumerable<CityBuilding> Works(IslandLayout layout) => layout.Buildings.Where(b => !b.IsHouse).Take(WorkPlaces);

    public static Vector3 At(CityBuilding building) => new(building.Footprint.Center.X, building.BaseHeight, building.Footprint.Center.Y);

    /// <summary>The middle block of the city grid, its park.</summary>
    public static CityBlock Park(IslandLayout layout) => layout.Blocks[CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2];

    public static Vector3 RestPlace(IslandLayout layout)
    {
        var park = Park(layout);
        return new Vector3(park.Bounds.Center.X, park.GroundHeight, park.Bounds.Center.Y);
    }

    /// <summary>The middle of the building's side that faces its lot's street; the footprint's middle when it has no lot.</summary>
    public static Vector3 DoorOf(CityBuilding building, IReadOnlyDictionary<string, BuildingLot> lots)
    {
        var centre = At(building);
        if (!lots.TryGetValue(building.LotId, out var lot)) return centre;
        var forward = PracticeGround.Direction(lot.FrontYaw);
        float reach = MathF.Abs(forward.X) > 0.5f ? building.Footprint.Width * 0.5f : building.Footprint.Depth * 0.5f;
        return centre + forward * reach;
    }
}
