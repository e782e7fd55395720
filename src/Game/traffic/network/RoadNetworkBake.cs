using System.Numerics;

namespace Coastborne.Game.Traffic.Network;

/// <summary>One waypoint of the bake: where it is, its kind, its links (bake indexes), opposite, node index and pieces.</summary>
public sealed class BakedWaypoint
{
    public BakedWaypoint(Vector3 position, TrafficNavigationWaypointType type)
    {
        Position = position;
        Type = type;
    }

    public Vector3 Position { get; }

    public TrafficNavigationWaypointType Type { get; }

    public List<int> Links { get; } = new();

    public int Opposite { get; set; } = -1;

    /// <summary>Marked by the baker as a graph node; <see cref="NodeIndex"/> is set once the nodes are numbered.</summary>
    public bool IsNode { get; set; }

    public int NodeIndex { get; set; } = -1;

    public List<string> RouteIds { get; } = new();
}

/// <summary>A road piece of the bake, by bake waypoint indexes.</summary>
public sealed record BakedSegment(string Id, int StartNode, int EndNode, float TotalWeight, float[] Weights, int[] Waypoints);

/// <summary>One approach of a junction: its side number, green time, lane and crossing links, lamp poles and walk lights.</summary>
public sealed class BakedLightSide
{
    public BakedLightSide(int sideId, float moveDuration)
    {
        SideId = sideId;
        MoveDuration = moveDuration;
    }

    public int SideId { get; }

    public float MoveDuration { get; }

    public List<(int From, int To)> VehicleLinks { get; } = new();

    public List<(int From, int To)> PedestrianLinks { get; } = new();

    /// <summary>Lamp poles: the foot and the way the lamps face.</summary>
    public List<(Vector3 Position, float Yaw)> Poles { get; } = new();

    public List<(Vector3 Position, float Yaw)> WalkLights { get; } = new();
}

public sealed class BakedLightHub
{
    public BakedLightHub(Vector3 position)
    {
        Position = position;
    }

    public Vector3 Position { get; }

    public List<BakedLightSide> Sides { get; } = new();
}

/// <summary>A painted stripe on the road: centre, yaw about up, length along and width across.</summary>
public readonly record struct BakedMarking(Vector3 Center, float Yaw, float Length, float Width, RoadMarkingKind Kind);

public enum RoadMarkingKind
{
    LaneDash,
    StopLine,
    CrosswalkStripe,
    CentreLine,
}

/// <summary>Everything the road tools lay into the island: waypoints, pieces, both graphs, the grid, lights and markings.</summary>
public sealed class RoadNetworkBake
{
    public const float CellSize = 200f;

    public List<BakedWaypoint> Waypoints { get; } = new();

    public List<BakedSegment> Segments { get; } = new();

    public GraphEdge[][] VehicleGraph { get; set; } = Array.Empty<GraphEdge[]>();

    public GraphEdge[][] PedestrianGraph { get; set; } = Array.Empty<GraphEdge[]>();

    public Vector2 ClusterOrigin { get; set; }

    public int ClustersX { get; set; }

    public int ClustersZ { get; set; }

    public List<BakedLightHub> Hubs { get; } = new();

    public List<BakedMarking> Markings { get; } = new();

    public int CountOf(TrafficNavigationWaypointType type)
    {
        int count = 0;
        foreach (var waypoint in Waypoints)
            if (waypoint.Type == type) count++;
        return count;
    }

    public int SegmentsOf(TrafficNavigationWaypointType type)
    {
        int count = 0;
        foreach (var segment in Segments)
            if (Waypoints[segment.Waypoints[0]].Type == type) count++;
        return count;
    }
}
