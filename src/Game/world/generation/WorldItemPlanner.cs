/*
 * Turns a finished island layout into a flat list of zones and loot boxes, without building any
 * scene objects. Plan runs its steps in a fixed order: the landing point, the beaches, the towns
 * with their yard boxes, then the cargo box. The steps append to one list and draw on one id
 * source, and the beaches and yards also share one random stream. The order of calls therefore
 * decides which site gets which id and which random number, so moving or inserting a step can
 * change the result for an existing seed.
 */
using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the world-item zones and loot boxes after the rest of the island, on a random stream of their own, so
/// nothing else in the layout or its ids moves.
/// </summary>
public static class WorldItemPlanner
{
    public const string BeachZoneTemplate = "beach_items_zone";
    public const string TownZoneTemplate = "town_items_zone";
    public const string VillageBoxTemplate = "village_lootbox";
    public const string CoastBoxTemplate = "coast_lootbox_1";
    public const string CargoBoxTemplate = "harbour_cargo_lootbox";
    /// <summary>
    /// An upper limit, not a promise: the circle is cut into this many sectors with one try in
    /// each, and a rejected try is not repeated.
    /// </summary>
    public const int BeachZoneCount = 10;
    public const float LandingItemsSeaward = 6.5f;
    // Beside the straight line back to the crate, so a player backing onto the sand does not trip over them.
    public const float LandingItemsAside = 2.5f;
    public const float CoastBoxSeaward = 10f;
    public const float CoastBoxAside = 0f;
    /// <summary>
    /// XORed into the seed, so a new value moves the beach zones and reshuffles the yard boxes of
    /// existing seeds; the landing, town zones and cargo box draw no random numbers.
    /// </summary>
    private const int StreamSalt = 0x7101;
    private const float BeachInland = 36f;
    private const float ClearOfLanding = 60f;
    private const float VillageBoxInset = 3.5f;

    public static List<WorldItemSite> Plan(int seed, StableIds ids, IslandShape main, Vector3 landing, IReadOnlyList<TownArea> towns,
        IReadOnlyList<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, HeightSampler ground)
    {
        var random = new LayoutRandom(seed ^ StreamSalt);
        var sites = new List<WorldItemSite>();
        AddLanding(sites, ids, main, landing, ground);
        AddBeaches(sites, ids, random, main, landing, towns, ground);
        foreach (var town in towns)
        {
            // Covers 60 percent of the town each way: bounds 100 wide and 50 deep give a box of 60
            // by 2 by 30.
            var size = new Vector3(town.Bounds.Width * 0.6f, 2f, town.Bounds.Depth * 0.6f);
            sites.Add(new WorldItemSite(WorldItemSiteKind.TownZone, ids.Next(TownZoneTemplate), Ground(town.Bounds.Center, town.GroundHeight), 0f, size));
            if (town.Kind == TownKind.Town) AddVillageBoxes(sites, ids, random, town, lots);
        }
        AddCargoBox(sites, ids, towns, blocks);
        return sites;
    }

    private static void AddLanding(List<WorldItemSite> sites, StableIds ids, IslandShape main, Vector3 landing, HeightSampler ground)
    {
        var flat = new Vector2(landing.X, landing.Z);
        // The landing must not lie exactly on the island's centre, because a zero vector has no
        // direction to normalise.
        var seaward = Vector2.Normalize(flat - main.Center);
        // A quarter turn of seaward. With seaward (1, 0) this is (0, 1), so the items land at the
        // landing point plus (6.5, 2.5) and the box at plus (10, 0).
        var aside = new Vector2(-seaward.Y, seaward.X);
        float yaw = YawOf(seaward);
        var items = flat + seaward * LandingItemsSeaward + aside * LandingItemsAside;
        sites.Add(new WorldItemSite(WorldItemSiteKind.LandingZone, ids.Next(BeachZoneTemplate), OnGround(items, ground), yaw, new Vector3(2f, 2f, 2f)));
        var box = flat + seaward * CoastBoxSeaward + aside * CoastBoxAside;
        sites.Add(new WorldItemSite(WorldItemSiteKind.CoastBox, ids.Next(CoastBoxTemplate), OnGround(box, ground), yaw, Vector3.Zero));
    }

    private static void AddBeaches(List<WorldItemSite> sites, StableIds ids, LayoutRandom random, IslandShape main, Vector3 landing,
        IReadOnlyList<TownArea> towns, HeightSampler ground)
    {
        var flatLanding = new Vector2(landing.X, landing.Z);
        for (int i = 0; i < BeachZoneCount; i++)
        {
            // Each sector spans 36 degrees and the point stays in its middle part: for i = 3 the
            // bearing falls between 115.2 and 136.8 degrees. Neighbouring tries are thus at least
            // 14.4 degrees apart.
            float bearing = 2f * MathF.PI * (i + random.Range(0.2f, 0.8f)) / BeachZoneCount;
            var point = main.PointAt(bearing, BeachInland);
            // The bearing is drawn before these checks, so a rejected point leaves the later
            // bearings as they were; it also takes no id.
            if (Vector2.Distance(point, flatLanding) < ClearOfLanding || InAnyTown(point, towns)) continue;
            if (ground.GetHeight(point) < IslandDimensions.WaterLevel + 0.3f) continue;
            var seaward = Vector2.Normalize(point - main.Center);
            sites.Add(new WorldItemSite(WorldItemSiteKind.BeachZone, ids.Next(BeachZoneTemplate), OnGround(point, ground), YawOf(seaward), new Vector3(40f, 2f, 12f)));
        }
    }

    /// <summary>Two chests in the yards of town houses, inside the ring a house leaves free round itself.</summary>
    private static void AddVillageBoxes(List<WorldItemSite> sites, StableIds ids, LayoutRandom random, TownArea town, IReadOnlyList<BuildingLot> lots)
    {
        var own = new List<BuildingLot>();
        foreach (var lot in lots)
        {
            if (string.Equals(lot.OwnerId, town.Id, StringComparison.Ordinal) && lot.Use == LotUse.Building) own.Add(lot);
        }
        // Gives up to two boxes: a town with one lot gets one, and a town with none gets nothing
        // and draws no random number.
        for (int i = 0; i < 2 && own.Count > 0; i++)
        {
            var lot = own[random.Range(0, own.Count)];
            // Taking the lot out of the list keeps both boxes from landing in the same yard.
            own.Remove(lot);
            // Measured from the lot's low X and Z corner whichever way the house faces: a lot
            // starting at (100, 40) puts the box at (103.5, 43.5).
            var corner = new Vector2(lot.Bounds.MinX + VillageBoxInset, lot.Bounds.MinZ + VillageBoxInset);
            sites.Add(new WorldItemSite(WorldItemSiteKind.VillageBox, ids.Next(VillageBoxTemplate), Ground(corner, lot.GroundHeight), lot.FrontYaw, Vector3.Zero));
        }
    }

    /// <summary>The cargo container stands on a city park's lawn, between its rows of trees.</summary>
    private static void AddCargoBox(List<WorldItemSite> sites, StableIds ids, IReadOnlyList<TownArea> towns, IReadOnlyList<CityBlock> blocks)
    {
        // The first park in list order wins and ends the method, so there is at most one cargo
        // box.
        foreach (var block in blocks)
        {
            if (!block.IsPark) continue;
            var lawn = block.Bounds.Inset(10f);
            // A quarter of the way along the lawn on both axes: a lawn from 10 to 50 gives 20.
            var spot = new Vector2(lawn.MinX + lawn.Width * 0.25f, lawn.MinZ + lawn.Depth * 0.25f);
            sites.Add(new WorldItemSite(WorldItemSiteKind.CargoBox, ids.Next(CargoBoxTemplate), Ground(spot, block.GroundHeight + IslandDimensions.PavementRise), 0f, Vector3.Zero));
            return;
        }
        // Reached only when no block is a park: the box then goes to the centre of the first city,
        // and with no city either there is none.
        foreach (var town in towns)
        {
            if (town.Kind != TownKind.City) continue;
            sites.Add(new WorldItemSite(WorldItemSiteKind.CargoBox, ids.Next(CargoBoxTemplate), Ground(town.Bounds.Center, town.GroundHeight), 0f, Vector3.Zero));
            return;
        }
    }

    private static bool InAnyTown(Vector2 point, IReadOnlyList<TownArea> towns)
    {
        foreach (var town in towns)
        {
            // The negative inset widens the bounds, so a point up to 40 units outside a town still
            // counts as in it.
            if (town.Bounds.Inset(-40f).Contains(point)) return true;
        }
        return false;
    }

    /// <summary>Degrees about Y that turn the local forward axis onto <paramref name="direction"/>.</summary>
    private static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    /// <summary>
    /// The flat point's Y is the world's Z; height comes from the sampler here and from the caller
    /// in Ground.
    /// </summary>
    private static Vector3 OnGround(Vector2 point, HeightSampler ground) => new(point.X, ground.GetHeight(point), point.Y);

    private static Vector3 Ground(Vector2 point, float height) => new(point.X, height, point.Y);
}
