using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.Towns;

public enum TrafficNavigationWaypointType
{
    Pedestrian = 0,
    Car = 1,
}

/// <summary>A point people walk to: a pavement corner of a street junction, or where a vendor stands.</summary>
public sealed class NavigationWaypoint : Component
{
    public TrafficNavigationWaypointType Type { get; set; } = TrafficNavigationWaypointType.Pedestrian;

    public Transform GetTransform() => Transform;
}
