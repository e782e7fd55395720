using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Environment;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// Puts the jobs into the island: the fire station on the main street's corner west of the park with its truck at
/// the kerb, fire areas (a kiosk in the park's south-west corner, a stall at the city's east end, a shed per town),
/// the waste depot next door with its bay, and trash zones west of it, round the park and one per town.
/// </summary>
public static class JobsPlacement
{
    public const string FireTruckPoint = "fire_truck_point";
    public const string FirstFireArea = "fire_area@1";
    public const string FirstFactory = JobObjects.FactoryTemplate + "@1";

    /// <summary>How far into the street from the kerb a truck at the kerb stands: its middle in the near lane.</summary>
    public const float KerbLaneOffset = 2.8f;

    /// <summary>The fire truck stands this far west of the corner.</summary>
    public const float FireTruckFromCorner = 6f;

    /// <summary>Where, west of the depot's bay, the first zone's cans stand on the pavement.</summary>
    public static readonly float[] FirstZoneCans = { 20f, 28f, 36f, 45f };

    private static readonly Color32 StationWalls = new(176, 60, 50);
    private static readonly Color32 StationRoof = new(90, 40, 36);
    private static readonly Color32 StationDoor = new(225, 225, 220);

    public static void RegisterTemplates()
    {
        JobObjects.RegisterTemplates();
        JobTruckTemplates.Register();
    }

    public static void Build(SceneObject root, IslandLayout layout)
    {
        var fireHolder = new SceneObject(FiremanJobManager.ObjectName, root);
        var fireman = fireHolder.AddComponent<FiremanJobManager>();
        fireHolder.AddComponent<JobTruckSpawnFitter>();
        var trashHolder = new SceneObject(TrashmanJobManager.ObjectName, root);
        var trashman = trashHolder.AddComponent<TrashmanJobManager>();
        int cans = 0, depots = 0;
        float street = layout.Blocks.Count > 0 ? layout.Blocks[0].GroundHeight + CityStreetSurface : 0f;
        int park = CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2;

        if (layout.FireStation is { } station)
        {
            float kerbZ = station.Bounds.MinZ;
            float y = station.GroundHeight;
            FireStation(root, station);
            var point = new SceneObject(FireTruckPoint, fireHolder);
            point.Transform.SetPositionAndRotation(new Vector3(station.Bounds.MaxX - FireTruckFromCorner, y + CityStreetSurface + 0.45f, kerbZ - KerbLaneOffset), West);
            point.AddComponent<ScenePoint>().PointId = FireTruckPoint;
        }
        // The depot's street zone first: its cans take the first ids.
        if (layout.WasteDepot is { } depot)
        {
            float y = depot.GroundHeight;
            var bay = new Vector3(depot.Bounds.Center.X, y + CityStreetSurface, depot.Bounds.MinZ - KerbLaneOffset);
            JobObjects.Factory(root, FirstFactory, new Vector3(depot.Bounds.Center.X, y + IslandDimensions.PavementRise, depot.Bounds.MinZ), 0f, bay, 270f);
            depots++;
            var zone = JobObjects.Zone(trashHolder, "trash_zone@1", new Vector3(bay.X - 32f, y, depot.Bounds.MinZ + 0.7f));
            foreach (float west in FirstZoneCans)
                JobObjects.AddCan(zone, NextCanId(ref cans), new Vector3(bay.X - west, y + IslandDimensions.PavementRise, depot.Bounds.MinZ + 0.7f));
            trashman.TrashZones.Add(zone.SceneObject.GetComponent<TrashZoneLogicComponent>()!);
        }
        if (layout.Blocks.Count > park && layout.Blocks[park].IsPark)
        {
            var parkBlock = layout.Blocks[park].Bounds;
            float y = layout.Blocks[park].GroundHeight + IslandDimensions.PavementRise;
            fireman.FireAreas.Add(JobObjects.FireArea(fireHolder, FirstFireArea, new Vector3(parkBlock.MinX + 4f, y, parkBlock.MinZ + 4f), 45f, stall: false));
            var zone = JobObjects.Zone(trashHolder, "trash_zone@2", new Vector3(parkBlock.Center.X, y, parkBlock.Center.Y));
            foreach (var corner in parkBlock.Inset(0.8f).Corners())
                JobObjects.AddCan(zone, NextCanId(ref cans), new Vector3(corner.X, y, corner.Y));
            trashman.TrashZones.Add(zone.SceneObject.GetComponent<TrashZoneLogicComponent>()!);
            var east = layout.Blocks[park / CityPlanner.BlocksX * CityPlanner.BlocksX + CityPlanner.BlocksX - 1];
            fireman.FireAreas.Add(JobObjects.FireArea(fireHolder, "fire_area@2",
                new Vector3(east.Bounds.MaxX - 3f, east.GroundHeight + IslandDimensions.PavementRise, east.Bounds.MinZ + 3f), 90f, stall: true));
        }
        int town = 0;
        foreach (var area in layout.Towns)
        {
            if (area.Kind == TownKind.City || area.StreetNodes.Count == 0) continue;
            town++;
            var node = layout.Streets.Nodes[area.StreetNodes[0]].Position;
            var toCentre = new Vector3(area.Bounds.Center.X, node.Y, area.Bounds.Center.Y) - node;
            var inward = toCentre.LengthSquared() > 1f ? Vector3.Normalize(toCentre) : Vector3.UnitX;
            var side = new Vector3(-inward.Z, 0f, inward.X);
            var zone = JobObjects.Zone(trashHolder, $"trash_zone@{2 + town}", node + inward * 8f);
            for (int i = -1; i <= 1; i++)
                JobObjects.AddCan(zone, NextCanId(ref cans), node + inward * 8f + side * (i * 4f) + new Vector3(0f, 0.1f, 0f));
            trashman.TrashZones.Add(zone.SceneObject.GetComponent<TrashZoneLogicComponent>()!);
            fireman.FireAreas.Add(JobObjects.FireArea(fireHolder, $"fire_area@{2 + town}", node + inward * 16f + side * 9f, 0f, stall: false));
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Jobs placed: fire areas {0}, trash zones {1}, trash cans {2}, waste depots {3}",
            fireman.FireAreas.Count, trashman.TrashZones.Count, cans, depots));
    }

    /// <summary>City streets' asphalt lies a little above the blocks' ground.</summary>
    public const float CityStreetSurface = 0.1f;

    private static readonly Quaternion West = EulerAngles.ToQuaternion(new Vector3(0f, 270f, 0f));

    private static string NextCanId(ref int cans) => $"{JobObjects.TrashCanTemplate}@{++cans}";

    /// <summary>The station's hall, its two red doors to the main street.</summary>
    private static void FireStation(SceneObject root, BuildingLot lot)
    {
        var holder = new SceneObject("FireStation", root);
        holder.Transform.Position = new Vector3(lot.Bounds.Center.X, lot.GroundHeight + IslandDimensions.PavementRise, lot.Bounds.MinZ);
        PropParts.Box(holder, "StationHall", new Vector3(0f, 4f, 13f), new Vector3(17f, 8f, 18f), StationWalls);
        PropParts.Box(holder, "StationRoof", new Vector3(0f, 8.15f, 13f), new Vector3(17.6f, 0.3f, 18.6f), StationRoof, solid: false);
        foreach (float x in new[] { -4f, 4f })
            PropParts.Box(holder, "StationDoor", new Vector3(x, 2.4f, 3.96f), new Vector3(6f, 4.8f, 0.1f), StationDoor, solid: false);
    }
}
