using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Network;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>A road network of loose waypoints in a 4 km grid round the origin, with no graph, for tests that only look waypoints up.</summary>
public static class TestRoads
{
    public const int Cells = 20;
    public static readonly Vector3 Origin = new(-2000f, 0f, -2000f);

    public static RoadNetworkManager Points(TrafficNavigationWaypointType type, params Vector3[] positions) => Points(type, chained: false, positions);

    /// <summary><paramref name="chained"/> links each waypoint to the next, so all but the last have one link.</summary>
    public static RoadNetworkManager Points(TrafficNavigationWaypointType type, bool chained, params Vector3[] positions)
    {
        TrafficNavigationWaypoint? previous = null;
        var root = new SceneObject("Roads");
        var manager = root.AddComponent<RoadNetworkManager>();
        var clusters = new RoadNetworkCluster[Cells * Cells];
        for (int i = 0; i < clusters.Length; i++) clusters[i] = new RoadNetworkCluster();
        foreach (var at in positions)
        {
            var point = new SceneObject("Point", root);
            point.Transform.Position = at;
            var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
            waypoint.Configure(type, -1, Array.Empty<string>());
            if (chained) previous?.AddLink(waypoint);
            previous = waypoint;
            int x = (int)((at.X - Origin.X) / RoadNetworkManager.ClusterSize), z = (int)((at.Z - Origin.Z) / RoadNetworkManager.ClusterSize);
            clusters[x * Cells + z].AddWaypoint(waypoint);
        }
        manager.SetSceneData(Array.Empty<TrafficNavigationWaypoint>(), clusters, Origin, Cells, Cells, Array.Empty<RouteSegmentData>(),
            Array.Empty<GraphEdge[]>(), Array.Empty<GraphEdge[]>(), type == TrafficNavigationWaypointType.Vehicle ? positions.Length : 0,
            type == TrafficNavigationWaypointType.Pedestrian ? positions.Length : 0);
        return manager;
    }
}
