namespace Coastborne.Game.Traffic;

/// <summary>One directed link, from one waypoint to another.</summary>
public sealed class TrafficNavigationWaypointLinkedData
{
    public TrafficNavigationWaypoint? From { get; set; }

    public TrafficNavigationWaypoint? To { get; set; }

    public bool IsValid() => From is not null && To is not null;
}
