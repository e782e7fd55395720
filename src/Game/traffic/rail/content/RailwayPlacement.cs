/*
 * Turns the island layout into a railway in one pass. Build lifts the layout's rail points, makes
 * a path from them and creates scene objects only once that path is valid. The planner's sites
 * then become stops and platforms, the train is placed at the first of them, and the crossing and
 * cab starter come last because both need the locomotive's transform. PlaceTrain links the
 * locomotive and its carriages to the railway controller made earlier.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>Puts the railway into the island: the path's level logic, the stations and their platforms, the level crossing and the train.</summary>
public static class RailwayPlacement
{
    public const string TrainId = LocomotiveTemplate.TemplateName + "@1";
    /// <summary>
    /// Added once to each layout point before the path is built. Stops, platforms, crossing and
    /// train take their heights from that path, so they must not add it again.
    /// </summary>
    public const float RailTopLift = 0.38f;
    /// <summary>
    /// Goes to the AI driver as its new-train wait, while StationWaitSeconds is set on each
    /// station, the landing included.
    /// </summary>
    public const float LandingStopSeconds = 120f;
    public const float StationWaitSeconds = 30f;

    public static void RegisterTemplates()
    {
        LocomotiveTemplate.Register();
        CarriageTemplate.Register();
    }

    public static RailwaySystemController? Build(SceneObject root, IslandLayout layout, HeightSampler ground)
    {
        var railPoints = new List<Vector3>(layout.Railway.Points.Count);
        foreach (var p in layout.Railway.Points) railPoints.Add(p + new Vector3(0f, RailTopLift, 0f));
        var path = new List<PathPointData>();
        // This check comes before any scene object is made, so a failed path leaves nothing half
        // built and the caller gets null.
        if (!RailPathBuilder.TryBuild(railPoints, path, out string error))
        {
            Log.Error($"Railway: {error}; no stations or train placed");
            return null;
        }
        var holder = new SceneObject(RailwaySystemController.ObjectName, root);
        var railway = holder.AddComponent<RailwaySystemController>();
        railway.RailPoints = railPoints;
        var track = new SceneObject("Track", holder).AddComponent<RailwayTrackController>();
        track._maxSpeed = RailwaySystemController.LineSpeedLimit;
        railway._railwayTracks.Add(track);

        // The sites come in route order with the landing first. The station list keeps that order,
        // and sites[0] below relies on it.
        var sites = RailwayStationPlanner.Plan(layout, path);
        foreach (var site in sites)
        {
            var stop = new SceneObject(site.Name, holder);
            // StopAlong is where the locomotive's middle stands, 18 m past the platform's middle,
            // so this object does not mark the platform's centre.
            stop.Transform.Position = RailPathBuilder.PointAt(path, site.StopAlong, out _);
            var station = stop.AddComponent<RailwayStationController>();
            station._waitTime = StationWaitSeconds;
            railway._railwayStations.Add(station);
            StationPlatforms.Build(holder, site, path, ground, layout.LandingRoad);
            var at = stop.Transform.Position;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Railway station \"{0}\" at ({1:0.0}, {2:0.0}, {3:0.0})", site.Name, at.X, at.Y, at.Z));
        }
        var locomotive = PlaceTrain(holder, railway, path, sites.Count > 0 ? sites[0].StopAlong : 0f);
        if (layout.LandingRoad is { } road) LevelCrossing.Build(holder, road, path, locomotive.Transform);
        holder.AddComponent<TrainCabStarter>().Locomotive = locomotive.Transform;
        return railway;
    }

    /// <summary>The locomotive at the first station with its two carriages behind it.</summary>
    private static SceneObject PlaceTrain(SceneObject holder, RailwaySystemController railway, List<PathPointData> path, float stopAlong)
    {
        var train = new SceneObject("Train", holder);
        var locomotive = LocomotiveTemplate.Build(train, TrainId, RailPathBuilder.PointAt(path, stopAlong, out _));
        // The null-forgiving lookups here rely on LocomotiveTemplate.Compose having added these
        // components; dropping one there makes this method throw.
        locomotive.SceneObject.GetComponent<RailwayPathPositioningLogicComponent>()!._railwaySystem = railway;
        var ai = locomotive.SceneObject.GetComponent<TrainLocomotiveAiControlledDataComponent>()!;
        ai.RailwaySystem = railway;
        ai.NewTrainWaitTime = LandingStopSeconds;
        var carriages = locomotive.SceneObject.GetComponent<TrainLocomotiveCarriagesLogicComponent>()!;
        // Middle to middle: half the locomotive and half a carriage, then a coupling and a carriage each.
        carriages._locomotiveLengthOffset = (TrainShapes.LocomotiveLength - TrainShapes.CarriageLength) * 0.5f;
        // The running distance starts at the offset, so one pitch more reaches the first
        // carriage's middle. With a 16 m locomotive, 12 m carriages and a 13 m pitch, the offset
        // is 2 and the carriages sit 15 and 28 m behind.
        float behind = carriages._locomotiveLengthOffset;
        for (int i = 1; i <= 2; i++)
        {
            behind += TrainShapes.CarriagePitch;
            var carriage = CarriageTemplate.Build(train, $"{CarriageTemplate.TemplateName}@{i}", RailPathBuilder.PointAt(path, stopAlong - behind, out _));
            var position = carriage.SceneObject.GetComponent<RailwayPathPositioningLogicComponent>()!;
            position._railwaySystem = railway;
            // Added nearest first, so the list's order matches the order of the carriages behind
            // the locomotive.
            carriages._railwayCarriages.Add(position);
        }
        return locomotive.SceneObject;
    }
}
