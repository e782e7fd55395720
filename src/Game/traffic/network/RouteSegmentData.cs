namespace Coastborne.Game.Traffic.Network;

/// <summary>A road piece between two graph nodes: its waypoints in travel order and the length up to each.</summary>
public sealed record RouteSegmentData(string id, int startWaypointId, int endWaypointId, float totalWeight, float[] weights, List<TrafficNavigationWaypoint> waypoints)
{
    public const string IdFormat = "{0}|{1}";

    public static string MakeId(int node, int link) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{node}|{link}");

    public int IndexOf(TrafficNavigationWaypoint waypoint) => waypoints.IndexOf(waypoint);
}
