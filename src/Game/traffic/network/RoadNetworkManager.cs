/*
 * Answers two questions about the road network: which waypoints lie near a point, and which way is
 * shortest between two places. Scene data must be laid first; level start then sorts nodes and
 * pieces into a vehicle and a pedestrian layer and gives each a graph, from the data table if it
 * equals the baked one, else from the bake. A route query turns each place into entries on nodes
 * or pieces, tries every pairing and keeps the lightest. The result holds node indexes only, until
 * a caller asks for the waypoints between them. Queries share scratch lists, so they must not
 * overlap or run on several threads.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Network;

/// <summary>
/// The level's road network: the vehicle and pedestrian graphs over their node waypoints, the 200 m grid for finding
/// waypoints near a position, and shortest routes between positions or waypoints, expanded on request.
/// </summary>
public sealed class RoadNetworkManager : LevelLogicPreplacedController
{
    public const string ObjectName = "RoadNetwork";
    public const int ClusterSize = 200;

    private TrafficNavigationWaypoint[] _nodeWaypointsCached = Array.Empty<TrafficNavigationWaypoint>();
    /// <summary>
    /// Flat grid, stored column by column along X; CellList holds the index formula.
    /// </summary>
    private RoadNetworkCluster[] _clusters = Array.Empty<RoadNetworkCluster>();
    private Vector3 _clustersOrigin;
    private (int x, int y) _clustersSize;
    private RouteSegmentData[] _cachedRoutes = Array.Empty<RouteSegmentData>();
    /// <summary>
    /// Graphs laid with the scene. They are what the table is checked against and what is used when
    /// the check fails.
    /// </summary>
    private GraphEdge[][] bakedVehicleGraph = Array.Empty<GraphEdge[]>();
    private GraphEdge[][] bakedPedestrianGraph = Array.Empty<GraphEdge[]>();
    private readonly int cellSize = ClusterSize;
    private readonly RoadGraphLayer vehicleLayer = new(TrafficNavigationWaypointType.Vehicle);
    private readonly RoadGraphLayer pedestrianLayer = new(TrafficNavigationWaypointType.Pedestrian);
    /// <summary>
    /// Scratch lists reused by route queries to avoid allocating. Their contents last only until
    /// the next query, so anything kept must be copied out.
    /// </summary>
    private readonly List<int> searchPath = new();
    private readonly List<RouteEntry> startEntries = new();
    private readonly List<RouteEntry> endEntries = new();
    /// <summary>
    /// Totals from the scene data, used only in the log line of LoadGraphs.
    /// </summary>
    private int vehicleWaypoints, pedestrianWaypoints;

    public static RoadNetworkManager? Instance { get; private set; }

    /// <summary>The graph table; the game data's "RoadNetworkGraphData.json" unless set.</summary>
    public Func<JsonNode?> ReadTable { get; set; } = ReadShippedTable;

    /// <summary>
    /// True only when both graphs equal their bakes. Routing works either way, since a layer that
    /// fails the check takes its baked graph.
    /// </summary>
    public bool TableMatches { get; private set; }

    public RoadGraphLayer VehicleLayer => vehicleLayer;

    public RoadGraphLayer PedestrianLayer => pedestrianLayer;

    /// <summary>Lays the scene data the road tools made: node waypoints, grid, pieces, and the graphs the table must match.</summary>
    public void SetSceneData(TrafficNavigationWaypoint[] nodeWaypoints, RoadNetworkCluster[] clusters, Vector3 clustersOrigin, int sizeX, int sizeZ,
        RouteSegmentData[] routes, GraphEdge[][] vehicleGraph, GraphEdge[][] pedestrianGraph, int vehicleCount, int pedestrianCount)
    {
        // The arrays are kept by reference and nothing is rebuilt here; the layers change only
        // when BuildLayers runs afterwards.
        _nodeWaypointsCached = nodeWaypoints;
        _clusters = clusters;
        _clustersOrigin = clustersOrigin;
        // The y part of the size holds the cell count along Z.
        _clustersSize = (sizeX, sizeZ);
        _cachedRoutes = routes;
        bakedVehicleGraph = vehicleGraph;
        bakedPedestrianGraph = pedestrianGraph;
        vehicleWaypoints = vehicleCount;
        pedestrianWaypoints = pedestrianCount;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so a newer manager enabled before this
        // one is destroyed stays registered.
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;

    protected override void OnLevelInit() => BuildLayers();

    /// <summary>
    /// Clears both layers before filling them, so it can run again after new scene data without
    /// leaving old nodes or pieces behind.
    /// </summary>
    public void BuildLayers()
    {
        vehicleLayer.NodeWaypoints.Clear();
        vehicleLayer.Segments.Clear();
        pedestrianLayer.NodeWaypoints.Clear();
        pedestrianLayer.Segments.Clear();
        foreach (var waypoint in _nodeWaypointsCached)
        {
            // Strict lookup leaves out waypoints of other kinds instead of counting them as
            // pedestrian. If two share an index, the later one wins.
            if (LayerOf(waypoint.GetWaypointType(), strict: true) is { } layer) layer.NodeWaypoints[waypoint.GetIndex()] = waypoint;
        }
        foreach (var segment in _cachedRoutes)
        {
            // A piece takes its kind from its first waypoint, so an empty one cannot be placed in
            // a layer.
            if (segment.waypoints.Count == 0) continue;
            if (LayerOf(segment.waypoints[0].GetWaypointType(), strict: true) is { } layer) layer.Segments[segment.id] = segment;
        }
        LoadGraphs();
    }

    public void LoadGraphs()
    {
        // Stays null if reading fails with a load error; both checks then report a missing graph
        // and the baked graphs are used. Other exceptions pass through to the caller.
        JsonNode? table = null;
        try
        {
            table = ReadTable();
        }
        catch (GameDataLoadException e)
        {
            Log.Error("Road network: " + e.Message);
        }
        // The two kinds are checked separately, so one layer may use the table while the other
        // uses its bake.
        string? vehicleFault = Check(table?.Find(RoadGraphTable.VehicleGraphKey), bakedVehicleGraph, vehicleLayer, "vehicle");
        string? pedestrianFault = Check(table?.Find(RoadGraphTable.PedestrianGraphKey), bakedPedestrianGraph, pedestrianLayer, "pedestrian");
        TableMatches = vehicleFault is null && pedestrianFault is null;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Road network: vehicle {0} waypoints, {1} nodes, {2} pieces; pedestrian {3}, {4}, {5}; {6}",
            vehicleWaypoints, vehicleLayer.NodeWaypoints.Count, vehicleLayer.Segments.Count,
            pedestrianWaypoints, pedestrianLayer.NodeWaypoints.Count, pedestrianLayer.Segments.Count,
            TableMatches ? "table matches" : "table differs, the baked graph serves"));
    }

    /// <summary>The table's graph when it matches the bake; otherwise the bake's, with the difference logged.</summary>
    private static string? Check(JsonNode? graph, GraphEdge[][] baked, RoadGraphLayer layer, string kind)
    {
        // Returns null on a match, otherwise the text of the difference. The layer's graph is set
        // on both paths.
        var parsed = RoadGraphTable.ParseGraph(graph);
        string? fault = graph is null ? "the table has no graph" : RoadGraphTable.FindDifference(parsed, baked);
        if (fault is null)
        {
            layer.Graph = parsed;
            return null;
        }
        Log.Error($"Road network: {RoadGraphTable.FileName} {kind} graph does not match the roads: {fault}");
        layer.Graph = RoadGraphTable.FromBake(baked);
        return fault;
    }

    private static JsonNode? ReadShippedTable() =>
        GameDataArchive.Instance is { } archive ? GameDataTables.Parse(archive, ReferencesNames.RoadNetworkGraphData) : null;

    /// <summary>
    /// Without strict, any kind but vehicle gets the pedestrian layer, so the result is never null;
    /// the route methods rely on this when they use the null-forgiving operator.
    /// </summary>
    private RoadGraphLayer? LayerOf(TrafficNavigationWaypointType type, bool strict = false) => type switch
    {
        TrafficNavigationWaypointType.Vehicle => vehicleLayer,
        TrafficNavigationWaypointType.Pedestrian => pedestrianLayer,
        _ => strict ? null : pedestrianLayer,
    };

    // --- Waypoints near a position -----------------------------------------------------------------------------

    private (int X, int Z) CellOf(Vector3 position) => (
        (int)MathF.Floor(MathF.Max(position.X - _clustersOrigin.X, 0f) / cellSize),
        (int)MathF.Floor(MathF.Max(position.Z - _clustersOrigin.Z, 0f) / cellSize));

    /// <summary>
    /// Returns null for a cell outside the grid, which lets callers loop over neighbours without
    /// checking edges. CellOf raises positions before the origin to cell 0 but does not limit the
    /// far side, so this check covers that too.
    /// </summary>
    private List<TrafficNavigationWaypoint>? CellList(int x, int z, TrafficNavigationWaypointType type)
    {
        if (x < 0 || z < 0 || x >= _clustersSize.x || z >= _clustersSize.y) return null;
        // With 3 cells along X and 4 along Z, cell (2, 1) is at index 2 * 4 + 1 = 9.
        return _clusters[x * _clustersSize.y + z].Of(type);
    }

    /// <summary>
    /// Looks at the position's cell and its eight neighbours, because the nearest waypoint may be
    /// just across a cell edge. Returns null when those nine cells have none of the kind, even if
    /// others exist farther away.
    /// </summary>
    public TrafficNavigationWaypoint? FindNearestWaypoint(Vector3 position, TrafficNavigationWaypointType type)
    {
        var (cx, cz) = CellOf(position);
        TrafficNavigationWaypoint? best = null;
        float bestDistance = float.MaxValue;
        for (int x = cx - 1; x <= cx + 1; x++)
        {
            for (int z = cz - 1; z <= cz + 1; z++)
            {
                if (CellList(x, z, type) is not { } list) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    float d = Vector3.DistanceSquared(list[i].GetTransform().Position, position);
                    // Squared distances order the same as real ones and save a square root. On a
                    // tie the first one found stays.
                    if (d >= bestDistance) continue;
                    bestDistance = d;
                    best = list[i];
                }
            }
        }
        return best;
    }

    public List<TrafficNavigationWaypoint> GetWaypointsAround(Vector3 position, TrafficNavigationWaypointType type)
    {
        var found = new List<TrafficNavigationWaypoint>();
        GetWaypointsAround(position, type, found);
        return found;
    }

    /// <summary>The nine cells' waypoints of the kind, appended to the caller's list.</summary>
    public void GetWaypointsAround(Vector3 position, TrafficNavigationWaypointType type, List<TrafficNavigationWaypoint> found)
    {
        // Selection is by cell, not distance: at 200 m per cell, a waypoint almost 400 m away
        // along one axis can be included. The order is that of the cells, not of nearness.
        var (cx, cz) = CellOf(position);
        for (int x = cx - 1; x <= cx + 1; x++)
        {
            for (int z = cz - 1; z <= cz + 1; z++)
            {
                if (CellList(x, z, type) is { } list) found.AddRange(list);
            }
        }
    }

    /// <summary>The waypoints of the kind inside <paramref name="bounds"/> moved by <paramref name="position"/>; the caller's bounds stay as given.</summary>
    public List<TrafficNavigationWaypoint> GetWaypointsInBounds(Vector3 position, Bounds bounds, TrafficNavigationWaypointType type)
    {
        var found = new List<TrafficNavigationWaypoint>();
        var min = bounds.Center + position - bounds.Extents;
        var max = bounds.Center + position + bounds.Extents;
        // Only cells touched by the box are visited. With the origin at 0, a box from X 160 to 260
        // covers cells 0 and 1.
        var (x0, z0) = CellOf(min);
        var (x1, z1) = CellOf(max);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (CellList(x, z, type) is not { } list) continue;
                foreach (var waypoint in list)
                {
                    var p = waypoint.GetTransform().Position;
                    // Cells reach beyond the box, so each waypoint is tested on all three axes,
                    // height included; points exactly on a face count as inside.
                    if (p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z) found.Add(waypoint);
                }
            }
        }
        return found;
    }

    // --- Routes ------------------------------------------------------------------------------------------------

    public List<RouteEntry> GetRouteEntriesNear(Vector3 position, TrafficNavigationWaypointType type)
    {
        var entries = new List<RouteEntry>();
        AddRouteEntriesNear(position, type, entries);
        return entries;
    }

    private void AddRouteEntriesNear(Vector3 position, TrafficNavigationWaypointType type, List<RouteEntry> entries)
    {
        // The opposite waypoint is included so that a route may begin or end in either direction
        // of the road. With no waypoint nearby the list stays as it was.
        if (FindNearestWaypoint(position, type) is { } nearest) AddRouteEntries(nearest, includeOpposite: true, entries);
    }

    public List<RouteEntry> GetRouteEntries(TrafficNavigationWaypoint waypoint, bool includeOpposite)
    {
        var entries = new List<RouteEntry>();
        AddRouteEntries(waypoint, includeOpposite, entries);
        return entries;
    }

    private static void AddRouteEntries(TrafficNavigationWaypoint waypoint, bool includeOpposite, List<RouteEntry> entries)
    {
        AddOwnEntries(waypoint, entries);
        if (includeOpposite && waypoint.GetOppositeWaypoint() is { } opposite) AddOwnEntries(opposite, entries);
    }

    private static void AddOwnEntries(TrafficNavigationWaypoint waypoint, List<RouteEntry> entries)
    {
        // An empty route id marks a waypoint to be treated as a graph node. Otherwise there is one
        // entry per piece it lies on, since its place along each piece can differ.
        if (!waypoint.HasRouteIds())
        {
            entries.Add(new RouteEntry(waypoint, string.Empty));
            return;
        }
        foreach (string id in waypoint.GetRouteIds()) entries.Add(new RouteEntry(waypoint, id));
    }

    public bool FindRouteBetweenPositions(Vector3 from, Vector3 to, TrafficNavigationWaypointType type, ref RoadRoute route)
    {
        // The destination is resolved first, so the start is not looked up when there is nowhere
        // to go.
        endEntries.Clear();
        AddRouteEntriesNear(to, type, endEntries);
        if (endEntries.Count == 0)
        {
            route = RoadRoute.Empty;
            return false;
        }
        startEntries.Clear();
        AddRouteEntriesNear(from, type, startEntries);
        return FindBestRoute(startEntries, endEntries, LayerOf(type)!, ref route);
    }

    public bool FindRouteBetweenWaypoints(TrafficNavigationWaypoint? a, TrafficNavigationWaypoint? b, TrafficNavigationWaypointType type, ref RoadRoute route, bool includeOpposite)
    {
        if (a is null || b is null || a.IsDestroyPending || b.IsDestroyPending)
        {
            route = RoadRoute.Empty;
            return false;
        }
        startEntries.Clear();
        endEntries.Clear();
        AddRouteEntries(a, includeOpposite, startEntries);
        AddRouteEntries(b, includeOpposite, endEntries);
        return FindBestRoute(startEntries, endEntries, LayerOf(type)!, ref route);
    }

    /// <summary>
    /// Tries each start with each end, so two starts and two ends can cost four graph searches. The
    /// route is overwritten in all cases, with the empty route on failure.
    /// </summary>
    private bool FindBestRoute(List<RouteEntry> starts, List<RouteEntry> ends, RoadGraphLayer layer, ref RoadRoute route)
    {
        if (ends.Count == 0)
        {
            route = RoadRoute.Empty;
            return false;
        }
        RoadRoute best = default;
        // The highest weight lets the first route found win the comparison; a start point still
        // null after the loops means that no pair had a route, which also covers an empty start
        // list.
        best.totalWeight = float.MaxValue;
        foreach (var start in starts)
        {
            foreach (var end in ends)
            {
                if (FindRouteBetweenEntries(start, end, layer, out var found) && found.totalWeight < best.totalWeight) best = found;
            }
        }
        if (best.startPoint is null)
        {
            route = RoadRoute.Empty;
            return false;
        }
        route = best;
        return true;
    }

    /// <summary>A route between two entries, either of which may lie part-way along a piece; false when a piece is missing or no way leads there.</summary>
    private bool FindRouteBetweenEntries(RouteEntry a, RouteEntry b, RoadGraphLayer layer, out RoadRoute route)
    {
        route = default;
        var wa = a.Waypoint;
        var wb = b.Waypoint;
        int nodeA = wa.GetIndex(), nodeB = wb.GetIndex();
        int prepend = -1, append = -1;
        float extra = 0f;
        int searchFrom, searchTo;
        // Already there: this succeeds with weight 0 and no node indexes, so ExpandRoute gives an
        // empty list for it.
        if (wa == wb)
        {
            route = new RoadRoute(wa, wb, Array.Empty<int>(), 0f);
            return true;
        }
        bool hasA = a.RouteId.Length > 0, hasB = b.RouteId.Length > 0;
        if (!hasA && !hasB)
        {
            searchFrom = nodeA;
            searchTo = nodeB;
        }
        else if (hasA && !hasB)
        {
            if (!layer.Segments.TryGetValue(a.RouteId, out var s)) return false;
            int i = s.IndexOf(wa);
            // The target is the node at the end of this piece, so no search is needed. Weights run
            // cumulatively from the piece's start: at 50 on a piece of 120, 70 remain.
            if (nodeB == s.endWaypointId)
            {
                route = new RoadRoute(wa, wb, new[] { s.startWaypointId, nodeB }, s.totalWeight - (i >= 0 ? s.weights[i] : 0f));
                return true;
            }
            // The search starts at the piece's end node, as travel can only go forward. The start
            // node is put in front so that the first pair of indexes names the piece being left,
            // and the extra weight is the rest of that piece.
            prepend = s.startWaypointId;
            extra = i < 0 ? 0f : s.totalWeight - s.weights[i];
            searchFrom = s.endWaypointId;
            searchTo = nodeB;
        }
        else if (!hasA)
        {
            if (!layer.Segments.TryGetValue(b.RouteId, out var t)) return false;
            int j = t.IndexOf(wb);
            // Mirror case: the target's piece begins at this node, so the cost is just the
            // target's distance along it.
            if (nodeA == t.startWaypointId)
            {
                route = new RoadRoute(wa, wb, new[] { nodeA, t.endWaypointId }, j >= 0 ? t.weights[j] : 0f);
                return true;
            }
            append = t.endWaypointId;
            extra = j < 0 ? 0f : t.weights[j];
            searchFrom = nodeA;
            searchTo = t.startWaypointId;
        }
        else if (string.Equals(a.RouteId, b.RouteId, StringComparison.Ordinal))
        {
            if (!layer.Segments.TryGetValue(a.RouteId, out var s)) return false;
            int i = s.IndexOf(wa), j = s.IndexOf(wb);
            // Both on one piece with the target ahead: going from 30 to 80 costs 50.
            if (i < j && i >= 0)
            {
                route = new RoadRoute(wa, wb, new[] { s.startWaypointId, s.endWaypointId }, s.weights[j] - s.weights[i]);
                return true;
            }
            // The target lies behind, so the route runs to the piece's end, round through the
            // graph to its start, and in again. For a piece from node 4 to node 7 the indexes read
            // 4, 7, ..., 4, 7, and the piece is named at both ends.
            prepend = s.startWaypointId;
            append = s.endWaypointId;
            extra = (i >= 0 ? s.totalWeight - s.weights[i] : 0f) + (j >= 0 ? s.weights[j] : 0f);
            searchFrom = s.endWaypointId;
            searchTo = s.startWaypointId;
        }
        else
        {
            // Leaves one piece and enters another: the extra weight is what remains of the first
            // plus the distance into the second, and the search covers the nodes between.
            if (!layer.Segments.TryGetValue(a.RouteId, out var s) || !layer.Segments.TryGetValue(b.RouteId, out var t)) return false;
            int i = s.IndexOf(wa), j = t.IndexOf(wb);
            prepend = s.startWaypointId;
            append = t.endWaypointId;
            extra = (i >= 0 ? s.totalWeight - s.weights[i] : 0f) + (j >= 0 ? t.weights[j] : 0f);
            searchFrom = s.endWaypointId;
            searchTo = t.startWaypointId;
        }

        if (!layer.Graph.FindShortestPath(searchFrom, searchTo, searchPath, out float length)) return false;
        // A prepended 4, a path of 7, 9, 12 and an appended 15 give five indexes. They are copied
        // to a new array because the search list is reused.
        int count = searchPath.Count + (prepend >= 0 ? 1 : 0) + (append >= 0 ? 1 : 0);
        var indexes = new int[count];
        int k = 0;
        if (prepend >= 0) indexes[k++] = prepend;
        foreach (int node in searchPath) indexes[k++] = node;
        if (append >= 0) indexes[k] = append;
        route = new RoadRoute(wa, wb, indexes, length + extra);
        return true;
    }

    /// <summary>The route's waypoints, piece by piece, trimmed to its start and end; a node where two pieces meet is listed once.</summary>
    public void ExpandRoute(ref RoadRoute route)
    {
        route.waypoints ??= new List<TrafficNavigationWaypoint>();
        route.waypoints.Clear();
        // Each pair of neighbouring indexes names one piece, so fewer than two give nothing to
        // expand. The list has already been cleared by then.
        if (route.startPoint is null || route.indexes is not { Length: >= 2 } nodes) return;
        var layer = LayerOf(route.startPoint.GetWaypointType())!;
        int last = nodes.Length - 2;
        for (int p = 0; p <= last; p++)
        {
            // An unknown node ends the expansion, and the waypoints gathered so far stay in the
            // list.
            if (!layer.NodeWaypoints.TryGetValue(nodes[p], out var from)) return;
            RouteSegmentData? piece = null;
            // Piece ids are built from a node and a link number, so the links are tried in order
            // until one's piece ends at the next node.
            for (int link = 0; link < from.GetLinkCount(); link++)
            {
                if (!layer.Segments.TryGetValue(RouteSegmentData.MakeId(nodes[p], link), out var candidate) || candidate.endWaypointId != nodes[p + 1]) continue;
                piece = candidate;
                break;
            }
            if (piece is null) continue;
            // Only the first piece is trimmed at the front: its waypoints are skipped up to the
            // start point, while later pieces count from their first waypoint.
            bool started = p != 0;
            foreach (var waypoint in piece.waypoints)
            {
                if (!started)
                {
                    if (waypoint != route.startPoint) continue;
                    started = true;
                }
                if (route.waypoints.Count == 0 || route.waypoints[^1] != waypoint) route.waypoints.Add(waypoint);
                // The end point stops the walk only in the last piece, because a route that loops
                // round may pass over the same piece earlier.
                if (p == last && waypoint == route.endPoint) break;
            }
        }
    }
}
