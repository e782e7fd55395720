namespace Coastborne.Game.Traffic.Network;

/// <summary>The graph of one kind of waypoint with its node waypoints and road pieces.</summary>
public sealed class RoadGraphLayer
{
    public RoadGraphLayer(TrafficNavigationWaypointType type)
    {
        Type = type;
    }

    public TrafficNavigationWaypointType Type { get; }

    public RoadGraph Graph { get; set; } = new(0);

    public Dictionary<int, TrafficNavigationWaypoint> NodeWaypoints { get; } = new();

    public Dictionary<string, RouteSegmentData> Segments { get; } = new(StringComparer.Ordinal);
}
