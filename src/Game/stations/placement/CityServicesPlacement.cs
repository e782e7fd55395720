/*
 * Builds the "CityServices" scene subtree for an island layout and counts what it places in a
 * CityServicesSummary. Build places the shops first, because the cafe and pawn shop points kept in
 * the summary then steer a payphone, the city terminal and the shop markers. FindRise scans the
 * terrain for the quarry elevator's place, and Build carries on without an elevator if it finds
 * none. Some summary counts also number the scene ids, so the order of placement decides which
 * object gets which id.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Stations.Cafe;
using Coastborne.Game.Stations.City;
using Coastborne.Game.Stations.Elevators;
using Coastborne.Game.Stations.PawnShop;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Stations.Placement;

/// <summary>
/// Puts the city services into the island with their scene ids: the shops on their main-street lots, payphones at
/// the camp, the cafe and each town, the safe-house terminals, the quarry elevator on a rise, the towns, the detailed
/// city buildings and the lit town houses.
/// </summary>
public static class CityServicesPlacement
{
    public const string ObjectName = "CityServices";
    public const string CafeId = CafeObjects.Template + "@1";
    public const string PawnShopId = PawnShopObjects.Template + "@1";
    public const string CampPayphoneId = PayphoneObjects.Template + "@1";
    public const string CafePayphoneId = PayphoneObjects.Template + "@2";
    public const string CampTerminalId = TeleportObjects.Template + "@1";
    public const string CityTerminalId = TeleportObjects.Template + "@2";
    public const string QuarryElevatorId = QuarryElevatorObjects.Template + "@1";
    public const string QuarryLeverId = QuarryElevatorObjects.LeverTemplate + "@1";
    /// <summary>The camp payphone stands this far left of the start, clear of the camp and of the base plot ahead.</summary>
    public const float CampPayphoneLeftOfStart = 10f;
    public const float CampTerminalLeftOfStart = 13f;
    /// <summary>
    /// Accepted rises run from this up to, but not including, three times it: 6 m to just under 18
    /// m.
    /// </summary>
    public const float MinimumRise = 6f;
    public const float MaximumReach = 30f;

    private static readonly Color32 CafeWalls = new(226, 196, 150);
    private static readonly Color32 PawnWalls = new(150, 160, 170);
    private static readonly Color32 CounterWood = new(120, 78, 48);

    /// <summary>
    /// The returned summary stays open to change: CarServicesPlacement.Build reads its payphone
    /// count for the next id and then raises it.
    /// </summary>
    public static CityServicesSummary Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var root = new SceneObject(ObjectName, parent);
        var summary = new CityServicesSummary();
        Coastborne.Game.Traffic.RoadNetworkScene.Build(root, layout);

        foreach (var lot in layout.Lots)
        {
            if (lot.Use == LotUse.Cafe && summary.Cafe is null)
            {
                summary.Cafe = ShopBuildingShell.Build(root, lot, "CafeBuilding", CafeWalls, CounterWood);
                CafeObjects.Cafe(root, CafeId, summary.Cafe, ShopVendorObjects.CounterSpotTemplate + "@");
                ShopSoundZone(root, Npc.Sounds.LocalSoundZoneObjects.CafeTemplate, summary.Cafe);
                summary.Cafes++;
            }
            else if (lot.Use == LotUse.PawnShop && summary.PawnShop is null)
            {
                summary.PawnShop = ShopBuildingShell.Build(root, lot, "PawnShopBuilding", PawnWalls, CounterWood);
                PawnShopObjects.PawnShop(root, PawnShopId, summary.PawnShop);
                ShopSoundZone(root, Npc.Sounds.LocalSoundZoneObjects.ShopTemplate, summary.PawnShop);
                summary.PawnShops++;
            }
        }

        var forward = PracticeGround.Direction(layout.HutYaw);
        var left = PracticeGround.Direction(layout.HutYaw - 90f);
        var start = layout.RespawnPosition;
        int payphones = 0;
        var camp = Payphone(root, ++payphones, OnGround(start + left * CampPayphoneLeftOfStart + forward, ground), layout.HutYaw + 90f, "payphone_camp");
        // The camp's car comes to the landing road's spare place, beside the bay, not onto the camp.
        if (layout.LandingRoad is { } road && camp.SceneObject.GetComponent<PayphoneDataComponent>()?.CarRespawnPoint is { } carPoint)
            carPoint.SetPositionAndRotation(road.ReservePoint + new Vector3(0f, World.City.StreetMeshes.RoadLift + Vehicles.Respawn.VehicleRespawnPoints.Lift, 0f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, road.BayYaw * MathF.PI / 180f));
        // Facing the cafe, so a taxi passenger arrives at its door.
        if (summary.Cafe is { } cafe) Payphone(root, ++payphones, cafe.Street, cafe.Yaw + 180f, "payphone_cafe");
        // Town 0 gets no payphone here, and the index goes straight into the name key, so the
        // first is "payphone_town_1". Each later town must have at least one street node, since
        // its first one is read unchecked.
        for (int i = 1; i < layout.Towns.Count; i++)
        {
            var node = layout.Streets.Nodes[layout.Towns[i].StreetNodes[0]].Position;
            Payphone(root, ++payphones, node + new Vector3(4f, 0f, 4f), 0f, $"payphone_town_{i}");
        }
        summary.Payphones = payphones;

        // 13 m left and 2 m forward, against the payphone's 10 m and 1 m, leaves the two about 3.2
        // m apart.
        TeleportObjects.Terminal(root, CampTerminalId, OnGround(start + left * CampTerminalLeftOfStart + forward * 2f, ground), layout.HutYaw + 180f, 1);
        // Without a pawn shop the terminal falls back to a spot by the city's first street node,
        // with yaw 0; the 5 m shift towards −X applies in both cases.
        var cityTerminal = summary.PawnShop?.Street ?? layout.Streets.Nodes[layout.City.StreetNodes[0]].Position + new Vector3(3f, 0f, 3f);
        TeleportObjects.Terminal(root, CityTerminalId, cityTerminal + new Vector3(-5f, 0f, 0f), summary.PawnShop?.Yaw ?? 0f, 2);
        summary.Terminals = 2;

        // Finding no rise is not fatal: a warning is logged, the elevator count stays 0 and
        // QuarryFoot keeps its default.
        if (FindRise(layout, ground) is { } rise)
        {
            QuarryElevatorObjects.Elevator(root, QuarryElevatorId, rise.Foot, rise.Yaw, rise.Height, rise.Reach, QuarryLeverId);
            summary.QuarryElevators = 1;
            summary.QuarryFoot = rise.Foot;
        }
        else
        {
            Log.Warning("City services: no rise of " + MinimumRise + " m found for the quarry elevator");
        }

        for (int i = 0; i < layout.Towns.Count; i++)
        {
            var town = layout.Towns[i];
            TownObjects.Town(root, $"{TownObjects.Template}@{i + 1}", town, town.Kind == TownKind.City ? TownObjects.CityCitizens : TownObjects.TownCitizens);
        }
        summary.Towns = layout.Towns.Count;
        // Must come after the shops are built, because the shop markers are made from the
        // summary's cafe and pawn shop.
        PlaceMarkers(root, layout, summary);

        // Indexed once so each detailed building finds its lot without a search; if two lots share
        // an id, the later one wins.
        var lotsById = new Dictionary<string, BuildingLot>(StringComparer.Ordinal);
        foreach (var lot in layout.Lots) lotsById[lot.Id] = lot;
        foreach (var building in layout.Buildings)
        {
            if (building.IsHouse)
            {
                HouseLightObjects.Lights(root, $"{HouseLightObjects.Template}@{summary.LitHouses + 1}", building, summary.LitHouses);
                summary.LitHouses++;
            }
            else if (DetailedCityBuildings.IsDetailed(layout, building))
            {
                // A building whose lot id is unknown is still placed, with yaw 0.
                float yaw = lotsById.TryGetValue(building.LotId, out var lot) ? lot.FrontYaw : 0f;
                CityBuildingObjects.Building(root, $"{CityBuildingObjects.Template}@{summary.CityBuildings + 1}", building, yaw);
                summary.CityBuildings++;
            }
        }
        Log.Info(summary.ToString());
        return summary;
    }

    private static Entities.EntityController Payphone(SceneObject root, int n, Vector3 position, float yaw, string nameKey) =>
        PayphoneObjects.Payphone(root, $"{PayphoneObjects.Template}@{n}", position, yaw, nameKey);

    private static void PlaceMarkers(SceneObject root, IslandLayout layout, CityServicesSummary summary)
    {
        int homes = 0, works = 0;
        foreach (var building in PlaceMarkerBuildings.Homes(layout))
            TownObjects.HomePlace(root, $"{TownObjects.HomePlaceTemplate}@{++homes}", PlaceMarkerBuildings.At(building), 2);
        foreach (var building in PlaceMarkerBuildings.Works(layout))
            TownObjects.WorkPlace(root, $"{TownObjects.WorkPlaceTemplate}@{++works}", PlaceMarkerBuildings.At(building), 6);
        TownObjects.Marker<RestPlaceDataComponent, RestPlaceLogicComponent>(root, TownObjects.RestPlaceTemplate, TownObjects.RestPlaceTemplate + "@1",
            PlaceMarkerBuildings.RestPlace(layout));
        int shops = 0;
        foreach (var shop in new[] { summary.Cafe, summary.PawnShop })
            if (shop is not null) TownObjects.Marker<ShopPlaceDataComponent, ShopPlaceLogicComponent>(root, TownObjects.ShopPlaceTemplate, $"{TownObjects.ShopPlaceTemplate}@{++shops}", shop.Street);
    }

    /// <summary>
    /// The nearest spot to the start, off the settlements, where the ground rises at least <see cref="MinimumRise"/>
    /// within <see cref="MaximumReach"/> metres; the elevator's top deck spans the reach.
    /// </summary>
    public static (Vector3 Foot, float Yaw, float Height, float Reach)? FindRise(IslandLayout layout, HeightSampler ground)
    {
        // Flattened to the ground plane: the Y of these 2D vectors holds world Z.
        var start = new Vector2(layout.RespawnPosition.X, layout.RespawnPosition.Z);
        // Rings grow by 10 m from 40 m to 900 m and the first match returns, so the result is
        // nearest only to within a ring; inside one ring the lowest angle wins.
        for (float radius = 40f; radius <= 900f; radius += 10f)
        {
            // At least 16 points a ring; at 300 m it is 50, which keeps neighbours roughly 38 m
            // apart on the wide rings.
            int around = Math.Max(16, (int)(radius / 6f));
            for (int i = 0; i < around; i++)
            {
                float angle = 2f * MathF.PI * i / around;
                var foot = start + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
                float footHeight = ground.GetHeight(foot);
                // Feet less than 1.5 m above the water are rejected before the costlier search
                // over headings.
                if (footHeight < layout.WaterLevel + 1.5f || InSettlement(layout, foot)) continue;
                // Eight headings 45 degrees apart, with yaw 0 along +Z and 90 along +X.
                for (int d = 0; d < 8; d++)
                {
                    float yaw = d * 45f;
                    var dir = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
                    // The car stands on ground that is level behind it.
                    if (MathF.Abs(ground.GetHeight(foot - dir * 3f) - footHeight) > 1f) continue;
                    for (float reach = 6f; reach <= MaximumReach; reach += 1f)
                    {
                        float rise = ground.GetHeight(foot + dir * reach) - footHeight;
                        // Takes the shortest reach that fits. With rises of 4, 5 and 7 m at 6, 7
                        // and 8 m out, it returns height 7 and reach 8; a sample of 18 m or more
                        // is not taken, but the walk goes on.
                        if (rise >= MinimumRise && rise < MinimumRise * 3f) return (new Vector3(foot.X, footHeight, foot.Y), yaw, rise, reach);
                        // Ground more than 1 m below the foot ends this heading, so the deck never
                        // spans a dip that deep at a sampled point.
                        if (rise < -1f) break;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The negative inset widens each town's bounds by 30 m, so spots just outside a town are
    /// refused as well.
    /// </summary>
    private static bool InSettlement(IslandLayout layout, Vector2 point)
    {
        foreach (var town in layout.Towns)
            if (town.Bounds.Inset(-30f).Contains(point)) return true;
        return false;
    }

    /// <summary>
    /// Replaces the point's own Y with the terrain height, so callers may offset from the start
    /// without minding slopes.
    /// </summary>
    private static Vector3 OnGround(Vector3 point, HeightSampler ground) => new(point.X, ground.GetHeight(point.X, point.Z), point.Z);

    /// <summary>The shop's room as a local sound zone: its own sounds replace the street's while the player is inside.</summary>
    private static void ShopSoundZone(SceneObject root, string template, ShopPoints shop)
    {
        // The box is centred half the shop's height up, so it reaches from the shop's position to
        // its full height; width and depth are cut by 0.2 m on each side.
        var centre = shop.Position + new Vector3(0f, ShopBuildingShell.Height * 0.5f, 0f);
        var size = new Vector3(ShopBuildingShell.Width - 0.4f, ShopBuildingShell.Height, ShopBuildingShell.Depth - 0.4f);
        Npc.Sounds.LocalSoundZoneObjects.Zone(root, template, template + "@1", shop.Position, [Npc.Sounds.LocalSoundZoneObjects.TurnedRoom(centre, shop.Yaw, size)]);
    }
}

/// <summary>What the placement put into the island, for the log and for tests.</summary>
public sealed class CityServicesSummary
{
    /// <summary>
    /// Null until a cafe lot is built, which Build also uses as its "already placed" test.
    /// </summary>
    public ShopPoints? Cafe { get; set; }

    public ShopPoints? PawnShop { get; set; }

    public int Payphones { get; set; }

    public int Terminals { get; set; }

    public int QuarryElevators { get; set; }

    /// <summary>
    /// Meaningful only while QuarryElevators is 1; otherwise it is the zero vector.
    /// </summary>
    public Vector3 QuarryFoot { get; set; }

    public int Towns { get; set; }

    public int CityBuildings { get; set; }

    public int LitHouses { get; set; }

    public int Cafes { get; set; }

    public int PawnShops { get; set; }

    /// <summary>
    /// Build logs this as it returns, so payphones added afterwards by the car services are not in
    /// that line.
    /// </summary>
    public override string ToString() =>
        $"City services placed: cafes {Cafes}, pawn shops {PawnShops}, payphones {Payphones}, teleport terminals {Terminals}, quarry elevators {QuarryElevators}, towns {Towns}, city buildings {CityBuildings}, lit houses {LitHouses}";
}
