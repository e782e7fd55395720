using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>
/// Puts the stations list and the gas stations into the island: one on the inland side of the landing road where
/// it runs along the beach past the hut pad, and one beside each country road leaving the city.
/// </summary>
public static class GasStationPlacement
{
    public const string ObjectName = "GasStations";
    public const string LandingStationId = GasStationObjects.Template + "@1";

    /// <summary>Where the landing station's forecourt is centred along the road, left of the start.</summary>
    public const float LandingLeftOfStart = 78f;

    /// <summary>The beach line the road runs on, seaward of the start.</summary>
    public const float BeachLineSeaward = 16f;

    public const float ForecourtGap = 1f;
    public const float ForecourtDrop = 0.08f;

    public static void RegisterTemplates() => GasStationObjects.RegisterTemplates();

    public static int Build(SceneObject root, IslandLayout layout)
    {
        var holder = new SceneObject(ObjectName, root);
        holder.AddComponent<GasStationZonesManager>();
        int placed = 0;
        if (layout.LandingRoad is { } road)
        {
            var forward = World.Props.PracticeGround.Direction(layout.HutYaw);
            var left = World.Props.PracticeGround.Direction(layout.HutYaw - 90f);
            // The forecourt starts a step off the road's inland edge and a little below its surface, so a car on the road
            // never clips its edge; the station's zone reaches over the near lane.
            var along = layout.RespawnPosition + left * LandingLeftOfStart - forward * BeachLineSeaward;
            var centre = along + forward * (road.Width * 0.5f + ForecourtGap + GasStationObjects.ForecourtDepth * 0.5f);
            centre.Y = RoadHeightNear(road, along) + World.City.StreetMeshes.RoadLift - ForecourtDrop;
            GasStationObjects.Station(holder, LandingStationId, centre, layout.HutYaw);
            placed++;
        }
        foreach (var site in layout.RoadsideStations)
            GasStationObjects.Station(holder, $"{GasStationObjects.Template}@{++placed}", site.Centre, site.YawDegrees);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Gas stations placed: {0}", placed));
        return placed;
    }

    private static float RoadHeightNear(LandingRoad road, Vector3 point)
    {
        float best = float.MaxValue, height = road.CentreLine[0].Y;
        foreach (var node in road.CentreLine)
        {
            float distance = Vector2.Distance(new Vector2(node.X, node.Z), new Vector2(point.X, point.Z));
            if (distance >= best) continue;
            best = distance;
            height = node.Y;
        }
        return height;
    }
}
