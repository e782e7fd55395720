/*
 * Sorts a grid cell's waypoints into one list per kind, so a search by kind reads only the list it
 * needs. Both lists hold a waypoint at most once, and kinds other than vehicle and pedestrian are
 * dropped on adding and give null on lookup.
 */
namespace Coastborne.Game.Traffic.Network;

/// <summary>The waypoints of one 200 m cell of the road grid, by kind.</summary>
public sealed class RoadNetworkCluster
{
    public List<TrafficNavigationWaypoint> VehicleWaypoints { get; } = new();

    public List<TrafficNavigationWaypoint> PedestrianWaypoints { get; } = new();

    public void AddWaypoint(TrafficNavigationWaypoint waypoint)
    {
        var list = waypoint.GetWaypointType() switch
        {
            TrafficNavigationWaypointType.Vehicle => VehicleWaypoints,
            TrafficNavigationWaypointType.Pedestrian => PedestrianWaypoints,
            _ => null,
        };
        if (list is not null && !list.Contains(waypoint)) list.Add(waypoint);
    }

    public List<TrafficNavigationWaypoint>? Of(TrafficNavigationWaypointType type) => type switch
    {
        TrafficNavigationWaypointType.Vehicle => VehicleWaypoints,
        TrafficNavigationWaypointType.Pedestrian => PedestrianWaypoints,
        _ => null,
    };
}
