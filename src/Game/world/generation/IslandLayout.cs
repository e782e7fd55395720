using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Everything the generator decided about the island, as plain data that the scene builder and later systems read.</summary>
public sealed class IslandLayout
{
    public required int Seed { get; init; }

    public required LayoutRect Bounds { get; init; }

    public required float WaterLevel { get; init; }

    public required Heightmap Heightmap { get; init; }

    /// <summary>The main island first, then the small ones.</summary>
    public required IReadOnlyList<IslandShape> Islands { get; init; }

    /// <summary>The outline of each island (same order as <see cref="Islands"/>), as closed polylines.</summary>
    public required IReadOnlyList<IReadOnlyList<Vector2>> Coasts { get; init; }

    public required StreetGraph Streets { get; init; }

    public required IReadOnlyList<CityBlock> Blocks { get; init; }

    public required IReadOnlyList<BuildingLot> Lots { get; init; }

    /// <summary>The city first, then the towns.</summary>
    public required IReadOnlyList<TownArea> Towns { get; init; }

    public required RailwayLine Railway { get; init; }

    public required IReadOnlyList<CityBuilding> Buildings { get; init; }

    public required IReadOnlyList<TreeInstance> Trees { get; init; }

    public required IReadOnlyList<RockInstance> Rocks { get; init; }

    /// <summary>The sea first, then the lake.</summary>
    public required IReadOnlyList<WaterBody> WaterBodies { get; init; }

    /// <summary>The noise whose high values are forest; the terrain darkens the grass under it.</summary>
    public required ValueNoise ForestNoise { get; init; }

    public required Vector3 RespawnPosition { get; init; }

    /// <summary>Centre of the level pad beside the landing point where the hut stands, at its ground height.</summary>
    public required Vector3 HutPad { get; init; }

    /// <summary>Which way the hut's front faces away from, degrees: a player arriving from the landing looks at its door.</summary>
    public required float HutYaw { get; init; }

    /// <summary>The corner of the player's base plot grid at its pad's height; the grid runs right and ahead of it on the start's facing.</summary>
    public Vector3 BasePlotOrigin { get; init; }

    public required IslandViewpoint Viewpoint { get; init; }

    /// <summary>The loot boxes and world-item zones, placed after everything else.</summary>
    public IReadOnlyList<WorldItemSite> WorldItemSites { get; init; } = [];

    /// <summary>The producer spawn zones, placed after the world items.</summary>
    public IReadOnlyList<ProducerZoneSite> ProducerZones { get; init; } = [];

    /// <summary>The locations with a world modifier (the forests), placed after the producer zones.</summary>
    public IReadOnlyList<LocationSite> Locations { get; init; } = [];

    public IReadOnlyList<HabitatSite> Habitats { get; init; } = [];

    /// <summary>The rebel bases, placed after everything else on their own id stream.</summary>
    public IReadOnlyList<RebelBaseSite> RebelBases { get; init; } = [];

    /// <summary>The drink point, food truck and the city's places of trade, placed after everything else.</summary>
    public IReadOnlyList<TradeSite> TradeSites { get; init; } = [];

    /// <summary>The town workshop yard's stations, placed last.</summary>
    public IReadOnlyList<WorkshopSite> WorkshopSites { get; init; } = [];

    /// <summary>The city warehouse's lot, when the city has one to give.</summary>
    public BuildingLot? Warehouse { get; init; }

    /// <summary>The car service, showroom and trucking lots on the main street; none on a layout without the city's blocks.</summary>
    public CarServiceLots? CarServices { get; init; }
    /// <summary>The fire station's lot on the main street's corner west of the park; none on a layout without the city grid.</summary>
    public BuildingLot? FireStation { get; init; }

    /// <summary>The waste depot's lot beside the fire station.</summary>
    public BuildingLot? WasteDepot { get; init; }

    /// <summary>The road from the landing's bay to the city; none on a layout made without it.</summary>
    public LandingRoad? LandingRoad { get; init; }

    /// <summary>The gas stations beside the country roads leaving the city.</summary>
    public IReadOnlyList<RoadsideStationSite> RoadsideStations { get; init; } = [];

    public TownArea City => Towns[0];

    /// <summary>The empty lots kept for the player to buy and build on.</summary>
    public IEnumerable<BuildingLot> PlayerPlots => Lots.Where(lot => lot.Use == LotUse.PlayerPlot);
}
