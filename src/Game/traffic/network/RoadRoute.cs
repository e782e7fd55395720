namespace Coastborne.Game.Traffic.Network;

/// <summary>A found route: its ends, the graph nodes it passes, its length and, once expanded, its waypoints.</summary>
public struct RoadRoute
{
    public RoadRoute(TrafficNavigationWaypoint? startPoint, TrafficNavigationWaypoint? endPoint, int[]? indexes, float totalWeight)
    {
        this.startPoint = startPoint;
        this.endPoint = endPoint;
        this.indexes = indexes;
        currentIndex = 0;
        this.totalWeight = totalWeight;
        waypoints = new List<TrafficNavigationWaypoint>();
    }

    public TrafficNavigationWaypoint? startPoint;
    public TrafficNavigationWaypoint? endPoint;
    public int[]? indexes;
    public int currentIndex;
    public float totalWeight;
    public List<TrafficNavigationWaypoint> waypoints;

    public static RoadRoute Empty => new(null, null, null, 0f);
}
