/*
 * Turns a road bake into live scene objects. Build takes a bake prepared ahead for the layout, or
 * bakes one on the spot, then creates the two managers, a waypoint object for each baked waypoint,
 * the spatial clusters and the route segments, and hands the network data to its manager in one
 * call. Road markings and junction lights follow. The bake refers to waypoints by their place in
 * its list, so the waypoint array must keep that order.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Traffic.Lights;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Traffic;

/// <summary>Lays the road bake into the island: the waypoints, the road network's scene data and the junctions' lights.</summary>
public static class RoadNetworkScene
{
    public const string LightsObjectName = "TrafficLights";

    public static void RegisterTemplates()
    {
        TrafficLightObjects.RegisterTemplates();
        TrafficCarTemplates.Register();
    }

    public static RoadNetworkManager Build(SceneObject parent, IslandLayout layout) =>
        Build(parent, World.Island.IslandPrebuild.TakeRoadNetwork(layout) ?? RoadNetworkBaker.Bake(layout));

    public static RoadNetworkManager Build(SceneObject parent, RoadNetworkBake bake)
    {
        var root = new SceneObject(RoadNetworkManager.ObjectName, parent);
        var manager = root.AddComponent<RoadNetworkManager>();
        new SceneObject(RoadTrafficManager.ObjectName, parent).AddComponent<RoadTrafficManager>().Roads = manager;
        var waypoints = Waypoints(root, bake);
        // The grid is stored flat, with cell (x, z) at x * ClustersZ + z: when ClustersZ is 4,
        // cell (2, 1) is entry 9. Math.Max keeps a negative product from failing the allocation.
        var clusters = new RoadNetworkCluster[Math.Max(0, bake.ClustersX * bake.ClustersZ)];
        for (int i = 0; i < clusters.Length; i++) clusters[i] = new RoadNetworkCluster();
        foreach (var waypoint in waypoints)
        {
            var p = waypoint.GetTransform().Position;
            // Positions short of the origin are pulled up to 0 and land in the first row or
            // column; those past the far edge join no cluster. ClusterOrigin is a flat point, so
            // its Y holds world Z.
            int x = (int)MathF.Floor(MathF.Max(p.X - bake.ClusterOrigin.X, 0f) / RoadNetworkBake.CellSize);
            int z = (int)MathF.Floor(MathF.Max(p.Z - bake.ClusterOrigin.Y, 0f) / RoadNetworkBake.CellSize);
            if (x < bake.ClustersX && z < bake.ClustersZ) clusters[x * bake.ClustersZ + z].AddWaypoint(waypoint);
        }
        var nodes = new List<TrafficNavigationWaypoint>();
        // A negative index marks a waypoint that is no graph node. The node array follows waypoint
        // order, not node index order.
        foreach (var waypoint in waypoints)
            if (waypoint.GetIndex() >= 0) nodes.Add(waypoint);
        var routes = new RouteSegmentData[bake.Segments.Count];
        for (int i = 0; i < routes.Length; i++)
        {
            var s = bake.Segments[i];
            var list = new List<TrafficNavigationWaypoint>(s.Waypoints.Length);
            foreach (int w in s.Waypoints) list.Add(waypoints[w]);
            routes[i] = new RouteSegmentData(s.Id, s.StartNode, s.EndNode, s.TotalWeight, s.Weights, list);
        }
        manager.SetSceneData(nodes.ToArray(), clusters, new Vector3(bake.ClusterOrigin.X, 0f, bake.ClusterOrigin.Y), bake.ClustersX, bake.ClustersZ,
            routes, bake.VehicleGraph, bake.PedestrianGraph,
            bake.CountOf(TrafficNavigationWaypointType.Vehicle), bake.CountOf(TrafficNavigationWaypointType.Pedestrian));

        Views.RoadMarkingViews.Build(parent, bake);
        var lights = new SceneObject(LightsObjectName, parent);
        for (int i = 0; i < bake.Hubs.Count; i++) TrafficLightObjects.Hub(lights, $"{TrafficLightObjects.Template}@{i + 1}", bake.Hubs[i], waypoints);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Traffic lights: {0} hubs", bake.Hubs.Count));
        return manager;
    }

    private static TrafficNavigationWaypoint[] Waypoints(SceneObject root, RoadNetworkBake bake)
    {
        var waypoints = new TrafficNavigationWaypoint[bake.Waypoints.Count];
        for (int i = 0; i < waypoints.Length; i++)
        {
            var baked = bake.Waypoints[i];
            var point = new SceneObject(baked.Type == TrafficNavigationWaypointType.Vehicle ? "Lane" : "Walk", root);
            point.Transform.Position = baked.Position;
            waypoints[i] = point.AddComponent<TrafficNavigationWaypoint>();
            waypoints[i].Configure(baked.Type, baked.NodeIndex, baked.RouteIds.ToArray());
        }
        // Links and opposites need a second pass because they may name waypoints later in the
        // list, which do not exist until the first pass is done. A negative Opposite means there
        // is none.
        for (int i = 0; i < waypoints.Length; i++)
        {
            var baked = bake.Waypoints[i];
            foreach (int to in baked.Links) waypoints[i].AddLink(waypoints[to]);
            if (baked.Opposite >= 0) waypoints[i].SetOppositeWaypoint(waypoints[baked.Opposite]);
        }
        return waypoints;
    }
}
