using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Npc.Navigation;

/// <summary>A location's waypoints by id, in the order they were collected.</summary>
public sealed class NavigationWaypointRegistry
{
    private readonly Dictionary<string, List<NavigationWaypoint>> byId = new(StringComparer.Ordinal);
    private readonly List<NavigationWaypoint> joined = [];
    private static readonly List<NavigationWaypoint> Found = [];

    public void Collect(SceneObject? root)
    {
        if (root is null) return;
        Found.Clear();
        root.GetComponentsInChildren(Found);
        foreach (var waypoint in Found)
        {
            if (!waypoint.IsActiveAndEnabled || waypoint.WaypointId.Length == 0) continue;
            if (!byId.TryGetValue(waypoint.WaypointId, out var list)) byId[waypoint.WaypointId] = list = [];
            list.Add(waypoint);
        }
        Found.Clear();
    }

    public NavigationWaypoint? GetFirstWaypoint(string id) => byId.TryGetValue(id, out var list) && list.Count > 0 ? list[0] : null;

    /// <summary>None for an unknown id; all of them as a read-only view, or a new list of the free ones.</summary>
    public IReadOnlyList<NavigationWaypoint>? GetWaypoints(string id, bool onlyFree)
    {
        if (!byId.TryGetValue(id, out var list)) return null;
        if (!onlyFree) return list.AsReadOnly();
        var freeOnes = new List<NavigationWaypoint>();
        foreach (var waypoint in list)
        {
            if (!waypoint.IsBusy) freeOnes.Add(waypoint);
        }
        return freeOnes;
    }

    public NavigationWaypoint? GetRandomWaypoint(bool onlyFree, params string[] ids)
    {
        joined.Clear();
        foreach (var id in ids)
        {
            if (!byId.TryGetValue(id, out var list)) continue;
            foreach (var waypoint in list)
            {
                if (!onlyFree || !waypoint.IsBusy) joined.Add(waypoint);
            }
        }
        if (joined.Count == 0) return null;
        // Its own stream, so the point an NPC is sent to from a seed does not depend on what else drew.
        var chosen = joined[GameRandom.Stream("npc_waypoints").Range(0, joined.Count)];
        joined.Clear();
        return chosen;
    }
}
