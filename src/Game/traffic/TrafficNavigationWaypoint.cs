using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic;

/// <summary>
/// A point of a lane, a pavement or a flight path with directed links to the next points; a junction's lights can
/// block single links while they show red.
/// </summary>
public sealed class TrafficNavigationWaypoint : Component
{
    private readonly List<TrafficNavigationWaypoint> linkedWaypoints = new();
    // One flag per link: a shared 32-bit mask would block link i and link i + 32 together.
    private readonly List<bool> blockedLinks = new();
    private Transform? cachedTransform;

    private TrafficNavigationWaypointType _type;
    private TrafficNavigationWaypoint? _oppositeWaypoint;
    private float _curvature;
    // The graph node index of a node waypoint.
    private int _index = -1;
    // Ids of the road pieces this waypoint lies on; empty for a node waypoint.
    private string[] _routeIds = Array.Empty<string>();

    /// <summary>Sets what the road tools lay down: the kind, the node index and the pieces it lies on.</summary>
    public void Configure(TrafficNavigationWaypointType type, int index, string[] routeIds, float curvature = 0f)
    {
        _type = type;
        _index = index;
        _routeIds = routeIds;
        _curvature = curvature;
    }

    public void SetOppositeWaypoint(TrafficNavigationWaypoint? opposite) => _oppositeWaypoint = opposite;

    /// <summary>The junction light whose lamps block this waypoint's links, for the drivers' log; null where none does.</summary>
    public string? ControlledBy { get; set; }

    public Transform GetTransform() => cachedTransform ??= Transform;

    public IReadOnlyList<TrafficNavigationWaypoint> GetLinkedWaypoints() => linkedWaypoints;

    public int GetLinkCount() => linkedWaypoints.Count;

    public void AddLink(TrafficNavigationWaypoint to)
    {
        linkedWaypoints.Add(to);
        blockedLinks.Add(false);
    }

    public void SetLinkBlocked(TrafficNavigationWaypoint to, bool blocked)
    {
        int index = linkedWaypoints.IndexOf(to);
        if (index >= 0) blockedLinks[index] = blocked;
    }

    public void SetLinkBlockedAt(int index, bool blocked)
    {
        if ((uint)index < (uint)blockedLinks.Count) blockedLinks[index] = blocked;
    }

    public bool IsLinkOpen(TrafficNavigationWaypoint to)
    {
        int index = linkedWaypoints.IndexOf(to);
        return index < 0 || !blockedLinks[index];
    }

    public bool IsLinkOpenAt(int index) => (uint)index >= (uint)blockedLinks.Count || !blockedLinks[index];

    public TrafficNavigationWaypointType GetWaypointType() => _type;

    public bool HasRouteIds() => _routeIds.Length > 0;

    public string[] GetRouteIds() => _routeIds;

    public TrafficNavigationWaypoint? GetOppositeWaypoint() => _oppositeWaypoint;

    public float GetCurvature() => _curvature;

    public int GetIndex() => _index;
}
