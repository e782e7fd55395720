/*
 * Turns the street nodes of the laid-out towns into waypoint objects and answers which of them lie
 * inside a box. Build creates the manager and its waypoints under one root, and the enabled
 * manager publishes itself through Instance, where TownLogicComponent finds it on restore. Build
 * must therefore run before the towns restore, or they get no waypoints.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Towns;

/// <summary>The street graph's junctions as waypoints, one per street node of the island's settlements.</summary>
public sealed class RoadNetworkManager : Component
{
    public const string ObjectName = "RoadNetwork";

    private readonly List<NavigationWaypoint> waypoints = new();

    public static RoadNetworkManager? Instance { get; private set; }

    public IReadOnlyList<NavigationWaypoint> Waypoints => waypoints;

    public static RoadNetworkManager Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        var manager = root.AddComponent<RoadNetworkManager>();
        foreach (var town in layout.Towns)
        {
            // Street nodes are indices into layout.Streets.Nodes, not ids; the id only goes into
            // the object's name.
            foreach (int node in town.StreetNodes)
            {
                var point = new SceneObject("Waypoint_" + layout.Streets.Nodes[node].Id, root);
                point.Transform.Position = layout.Streets.Nodes[node].Position;
                manager.Add(point.AddComponent<NavigationWaypoint>());
            }
        }
        return manager;
    }

    public void Add(NavigationWaypoint waypoint) => waypoints.Add(waypoint);

    /// <summary>The waypoints of the kind inside the box of <paramref name="extents"/> around <paramref name="center"/>.</summary>
    public List<NavigationWaypoint> GetWaypointsInBounds(Vector3 center, Vector3 extents, TrafficNavigationWaypointType type)
    {
        var found = new List<NavigationWaypoint>();
        foreach (var waypoint in waypoints)
        {
            if (waypoint.Type != type || waypoint.SceneObject.IsDestroyPending) continue;
            // Extents are half-sizes and the edges count: with X extent 50, a waypoint 50 away is
            // in and one 50.1 away is out.
            var d = Vector3.Abs(waypoint.Transform.Position - center);
            if (d.X <= extents.X && d.Y <= extents.Y && d.Z <= extents.Z) found.Add(waypoint);
        }
        return found;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears only its own registration, so destroying an older manager leaves a newer one in
        // place.
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;
}
