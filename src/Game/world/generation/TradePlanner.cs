using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the drink point and the free food truck along the beach to the left of the landing, and the city's ATM,
/// store, materials shop and processing building on four lots of the block beyond the park, whose buildings give
/// way. It runs after the rest of the island on a random stream of its own, so no other id or shape moves.
/// </summary>
public static class TradePlanner
{
    public const string DrinkPoint = "drink_point";
    public const string FoodTruck = "free_food_truck";
    public const string Atm = "atm";
    public const string MaterialsShop = "building_materials_shop";
    public const string PaintSample = "paint_sample_white";
    public const string ProcessingBuilding = "resource_processing_building";
    public const string AssemblyLine = "assembly_line";
    public const string WoodBundle = "wood_bundle_movable";
    public const float DrinkPointLeft = 17f;
    public const float FoodTruckLeft = 22f;

    /// <summary>Both stand this far inland of the beach path left of the start, so the walk to the hut stays free.</summary>
    public const float InlandOfPath = 3f;
    public const int WoodBundles = 3;

    public static readonly string[] Racks = { "store_rack_water", "store_rack_canned_fish", "store_rack_bandage", "store_rack_christmas_tree" };

    // The block beyond the park from the main street, and its row of lots whose fronts face the park.
    private const int BlockX = CityPlanner.BlocksX / 2;
    private const int BlockZ = CityPlanner.BlocksZ / 2 + 1;
    private const float ParkFacingYaw = 180f;
    private const int StreamSalt = 0x7125;
    private static readonly LotUse[] ShopLots = { LotUse.Shop, LotUse.Shop, LotUse.Shop, LotUse.Shop };

    public static List<TradeSite> Plan(int seed, StableIds ids, Vector3 landing, float startYaw, List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks,
        List<CityBuilding> buildings, HeightSampler ground)
    {
        var random = new LayoutRandom(seed ^ StreamSalt);
        var sites = new List<TradeSite>();
        var forward = Direction(startYaw);
        var left = Direction(startYaw - 90f);
        var flat = new Vector2(landing.X, landing.Z);
        sites.Add(new TradeSite(DrinkPoint, ids.Next(DrinkPoint), OnGround(flat + left * DrinkPointLeft + forward * InlandOfPath, ground), startYaw + 180f));
        sites.Add(new TradeSite(FoodTruck, ids.Next(FoodTruck), OnGround(flat + left * FoodTruckLeft + forward * (InlandOfPath + 2f), ground), startYaw + 90f));
        AddCity(sites, ids, random, lots, blocks, buildings);
        return sites;
    }

    private static void AddCity(List<TradeSite> sites, StableIds ids, LayoutRandom random, List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks,
        List<CityBuilding> buildings)
    {
        var found = ParkFacingLots.Find(lots, blocks, BlockX, BlockZ, ParkFacingYaw);
        if (found.Count < ShopLots.Length) return;
        var own = ParkFacingLots.Give(lots, buildings, found, ShopLots);

        // Fronts face -Z: a point "in" from the front edge lies at a larger Z.
        Vector3 At(BuildingLot lot, float across, float inward) => new(lot.Bounds.Center.X + across, lot.GroundHeight, lot.Bounds.MinZ + inward);
        float yaw = ParkFacingYaw;

        sites.Add(new TradeSite(Atm, ids.Next(Atm), At(own[0], random.Range(-3f, 3f), 3f), yaw));

        for (int i = 0; i < Racks.Length; i++)
            sites.Add(new TradeSite(Racks[i], ids.Next(Racks[i]), At(own[1], -6f + i * 4f, 6f), yaw));

        sites.Add(new TradeSite(MaterialsShop, ids.Next(MaterialsShop), At(own[2], 0f, 8f), yaw));
        sites.Add(new TradeSite(PaintSample, ids.Next(PaintSample), At(own[2], -6f, 4f), yaw));

        var hall = At(own[3], -3f, 16f);
        sites.Add(new TradeSite(ProcessingBuilding, ids.Next(ProcessingBuilding), hall, yaw));
        // The belt runs into the hall's door on its -X side as the hall stands (+X once turned round), from the street side.
        sites.Add(new TradeSite(AssemblyLine, ids.Next(AssemblyLine), hall + new Vector3(7f, 0f, 0f), yaw));
        for (int i = 0; i < WoodBundles; i++)
            sites.Add(new TradeSite(WoodBundle, ids.Next(WoodBundle), hall + new Vector3(8f + i * 1.1f, 0.3f, -6f), yaw));
    }

    private static Vector2 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }

    private static Vector3 OnGround(Vector2 point, HeightSampler ground) => new(point.X, ground.GetHeight(point), point.Y);
}
