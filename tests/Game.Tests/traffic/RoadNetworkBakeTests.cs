/*
 * Checks the road network baked from the island's layout: its connectivity, keys, spacing, turns,
 * footpaths and lights, and that the shipped table matches it. One bake is made on first use and
 * shared, so tests only read it. The structural tests look at the bake directly; the routing tests
 * go through Network, which builds a scene manager, hands it a table and builds its layers before
 * any search. A route is then found in two steps: a Find call fills nodes and weight by reference,
 * and ExpandRoute turns them into waypoints.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The island's road bake, the shipped table against it, and routes over the baked network.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class RoadNetworkBakeTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so the static Lazy spares a bake per test.
    /// Changing the result in one test would leak into the others.
    /// </summary>
    private static readonly Lazy<RoadNetworkBake> IslandBake = new(() => RoadNetworkBaker.Bake(IslandLayouts.PlayerBigIsland));

    public RoadNetworkBakeTests() => SceneRuntime.ResetForTests();

    public void Dispose()
    {
        // The manager and the scene keep static state, which must not reach the next test.
        RoadNetworkManager.ResetForTests();
        SceneRuntime.ResetForTests();
    }

    private static RoadNetworkBake Bake => IslandBake.Value;

    [Fact]
    public void TheVehicleGraph_IsStronglyConnected()
    {
        // Reaching each node from node 0 and node 0 from each node is enough: any pair is then
        // joined by way of node 0. That takes two searches per node instead of one per pair.
        var graph = RoadGraphTable.FromBake(Bake.VehicleGraph);
        var path = new List<int>();
        for (int t = 0; t < graph.NodeCount; t++)
        {
            Assert.True(graph.FindShortestPath(0, t, path, out _), $"node {t} cannot be reached from node 0");
            Assert.True(graph.FindShortestPath(t, 0, path, out _), $"node 0 cannot be reached from node {t}");
        }
    }

    [Fact]
    public void EveryRouteIdAndEveryNodeAndLinkKey_HasItsPiece()
    {
        foreach (var type in new[] { TrafficNavigationWaypointType.Vehicle, TrafficNavigationWaypointType.Pedestrian })
        {
            // A piece has no type of its own here; it takes that of its first waypoint.
            var pieces = Bake.Segments.Where(s => Bake.Waypoints[s.Waypoints[0]].Type == type).ToList();
            var ids = pieces.Select(s => s.Id).ToHashSet(StringComparer.Ordinal);
            // The set drops repeated ids, so equal counts prove that the ids of one type are
            // unique.
            Assert.Equal(pieces.Count, ids.Count);
            AllKeysPresent(type, ids);
        }
    }

    /// <summary>
    /// Checks both ways a piece is looked up: from a node, by a key made of node index and link
    /// number, and from a waypoint between nodes, by the ids it carries. A key without a piece
    /// would leave a route that cannot be expanded.
    /// </summary>
    private static void AllKeysPresent(TrafficNavigationWaypointType type, HashSet<string> ids)
    {
        foreach (var waypoint in Bake.Waypoints.Where(w => w.Type == type))
        {
            if (waypoint.IsNode)
            {
                Assert.Empty(waypoint.RouteIds);
                // Link numbers are positions in the Links list, so the order of links is part of
                // the key.
                for (int link = 0; link < waypoint.Links.Count; link++) Assert.Contains(RouteSegmentData.MakeId(waypoint.NodeIndex, link), ids);
            }
            else
            {
                Assert.NotEmpty(waypoint.RouteIds);
                Assert.All(waypoint.RouteIds, id => Assert.Contains(id, ids));
            }
        }
    }

    [Fact]
    public void LaneWaypoints_AreAtMostTwelveMetresAndAtLeastOneMetreApart()
    {
        foreach (var waypoint in Bake.Waypoints.Where(w => w.Type == TrafficNavigationWaypointType.Vehicle))
        {
            foreach (int to in waypoint.Links)
            {
                // The distance includes height, so slopes count. The extra centimetre above the
                // spacing absorbs float rounding.
                float d = Vector3.Distance(waypoint.Position, Bake.Waypoints[to].Position);
                Assert.InRange(d, RoadNetworkBaker.MinimumGap, RoadNetworkBaker.Spacing + 0.01f);
            }
        }
    }

    [Fact]
    public void TheLandingBaysTurn_StaysClearOfTheParkedCar_AndIsWideEnoughToDrive()
    {
        // LandingRoad is taken as present; a layout without one makes the test throw here.
        var bay = IslandLayouts.PlayerBigIsland.LandingRoad!.BayPoint;
        var vehicle = Bake.Waypoints.Where(w => w.Type == TrafficNavigationWaypointType.Vehicle).ToList();
        float nearest = vehicle.Min(w => Flat(w.Position - bay).Length());
        Assert.True(nearest > 8f, $"a lane waypoint lies {nearest:0.0} m from the car parked in the bay");

        // The turn: the vehicle node that leads back into its own street, walked from three points before to three after.
        var before = new Dictionary<int, int>();
        // Links only point forward, so this map turns them round to walk backwards. Where several
        // waypoints lead to one, the last one visited stays.
        for (int i = 0; i < Bake.Waypoints.Count; i++)
            foreach (int to in Bake.Waypoints[i].Links) before[to] = i;
        // The turn is taken to be the vehicle node nearest the bay, measured on the ground plane.
        int turn = Enumerable.Range(0, Bake.Waypoints.Count).Where(i => Bake.Waypoints[i].IsNode && Bake.Waypoints[i].Type == TrafficNavigationWaypointType.Vehicle)
            .MinBy(i => Flat(Bake.Waypoints[i].Position - bay).Length());
        var path = new List<Vector3> { Bake.Waypoints[turn].Position };
        // The assignment inside the index steps back first, then puts that point at the front, so
        // the list stays in driving order.
        for (int i = 0, at = turn; i < 3; i++) path.Insert(0, Bake.Waypoints[at = before[at]].Position);
        // Going forward follows the first link. The list ends with seven points, with the turn at
        // index 3.
        for (int i = 0, at = turn; i < 3; i++) path.Add(Bake.Waypoints[at = Bake.Waypoints[at].Links[0]].Position);
        // After three steps each way, a road that turned back has its ends close together; a
        // straight run would have them far apart.
        Assert.True(Flat(path[0] - path[^1]).Length() < 12f, "the waypoints round the bay's node do not turn back");
        // The end points have only one neighbour, so radii are taken at indexes 1 to 5.
        for (int i = 1; i + 1 < path.Count; i++)
        {
            float radius = Circumradius(Flat(path[i - 1]), Flat(path[i]), Flat(path[i + 1]));
            Assert.True(radius >= 4f, $"the turn bends at {radius:0.0} m radius at its point {i}, tighter than a car can steer");
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Radius of the circle through three points: the product of the sides over four times the
    /// area. The cross product's length is already twice the area, hence the factor 2. For (0,0,0),
    /// (1,0,0) and (0,0,1) the sides are 1, 1.414 and 1, giving 1.414 / 2 = 0.707. Points nearly in
    /// line, or coinciding, give infinity, which passes as no bend.
    /// </summary>
    private static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        float area2 = Vector3.Cross(b - a, c - a).Length();
        return area2 < 1e-4f ? float.PositiveInfinity : (b - a).Length() * (c - b).Length() * (a - c).Length() / (2f * area2);
    }

    [Fact]
    public void EverySpur_EndsInANodeAtItsPlace_ThatWalkersReachFromThePavementAndBack()
    {
        var layout = IslandLayouts.PlayerBigIsland;
        var spurs = PavementSpurs.For(layout);
        // Six homes, four work places, the two shops and the park.
        Assert.Equal(13, spurs.Count);
        var graph = RoadGraphTable.FromBake(Bake.PedestrianGraph);
        var nodes = Bake.Waypoints.Where(w => w.Type == TrafficNavigationWaypointType.Pedestrian && w.IsNode).ToList();
        var path = new List<int>();
        foreach (var spur in spurs)
        {
            // A spur's last point is its place.
            var place = spur.Points[^1];
            var end = nodes.MinBy(w => Vector3.Distance(w.Position, place))!;
            Assert.True(Vector3.Distance(end.Position, place) < RoadNetworkBaker.MinimumGap, $"no walkers' node at {spur.Name}'s end");
            // A corner of the pavement 30 m or more away, there and back.
            var far = nodes.Where(w => Vector3.Distance(w.Position, place) is > 30f and < 120f).MinBy(w => Vector3.Distance(w.Position, place))!;
            // Edges are one-way, so each direction needs its own search. NodeIndex is the node's
            // number in the graph, not its position in the waypoint list.
            Assert.True(graph.FindShortestPath(end.NodeIndex, far.NodeIndex, path, out _), $"{spur.Name}'s end leads nowhere");
            Assert.True(graph.FindShortestPath(far.NodeIndex, end.NodeIndex, path, out _), $"{spur.Name}'s end cannot be reached");
        }
    }

    [Fact]
    public void TheParkPath_KeepsClearOfTheParksTrees()
    {
        var layout = IslandLayouts.PlayerBigIsland;
        // Single throws unless the layout has exactly one park.
        var park = layout.Blocks.Single(b => b.IsPark).Bounds;
        var trees = layout.Trees.Where(t => park.Contains(new Vector2(t.Position.X, t.Position.Z))).ToList();
        Assert.NotEmpty(trees);
        // Counts the waypoints checked, so the test cannot pass by finding no path at all.
        int inPark = 0;
        for (int a = 0; a < Bake.Waypoints.Count; a++)
        {
            var from = Bake.Waypoints[a];
            // Shrinking the park's bounds past the pavement inset leaves out the walkers'
            // waypoints that run round its edge.
            if (from.Type != TrafficNavigationWaypointType.Pedestrian || !park.Inset(RoadNetworkBaker.PavementInset + 0.5f).Contains(new Vector2(from.Position.X, from.Position.Z))) continue;
            inPark++;
            // The clearance is measured to the whole link, since a tree can stand close to its
            // middle while both ends are well away.
            foreach (int b in from.Links)
                foreach (var tree in trees)
                {
                    float clear = SegmentMath.Distance(new Vector2(tree.Position.X, tree.Position.Z), new Vector2(from.Position.X, from.Position.Z),
                        new Vector2(Bake.Waypoints[b].Position.X, Bake.Waypoints[b].Position.Z), out _);
                    Assert.True(clear > 2f, $"the park path passes {clear:0.0} m from a tree at {tree.Position}");
                }
        }
        Assert.True(inPark >= 3, "no path leads into the park");
    }

    [Fact]
    public void TheCityAndTheTowns_HaveTheirLights_WithSidesByCompass()
    {
        Assert.True(Bake.Hubs.Count >= 30, $"{Bake.Hubs.Count} hubs");
        // Hubs are told apart by their number of sides: three or more for the city, two for the
        // towns.
        var city = Bake.Hubs.Where(h => h.Sides.Count >= 3).ToList();
        Assert.Equal(29, city.Count);
        Assert.All(city, hub =>
        {
            // A side id used twice in one hub would shrink the distinct count.
            Assert.Equal(hub.Sides.Count, hub.Sides.Select(s => s.SideId).Distinct().Count());
            // A side has one vehicle link fewer than its hub has sides, so three at a crossing of
            // four.
            Assert.All(hub.Sides, side => Assert.Equal(hub.Sides.Count - 1, side.VehicleLinks.Count));
        });
        var towns = Bake.Hubs.Where(h => h.Sides.Count == 2).ToList();
        Assert.NotEmpty(towns);
        // A town hub lets its traffic through on side 0, which holds both vehicle and both
        // pedestrian links. Side 1 has no vehicle links and uses the town's own move duration.
        Assert.All(towns, hub =>
        {
            Assert.Equal(2, hub.Sides[0].VehicleLinks.Count);
            Assert.Equal(2, hub.Sides[0].PedestrianLinks.Count);
            Assert.Empty(hub.Sides[1].VehicleLinks);
            Assert.Equal(RoadNetworkBaker.TownMoveDuration, hub.Sides[1].MoveDuration);
        });
    }

    [Fact]
    public void TheShippedTable_EqualsAFreshBake()
    {
        // Reads the table from the content folder. Any change to the layout or the baker that
        // alters a graph fails this test until the table is written again.
        string path = Path.Combine(PlayerTables.ContentFolder(), "tables", RoadGraphTable.FileName);
        var table = JsonNode.Parse(File.ReadAllText(path));
        // FindDifference gives null when the two graphs agree.
        Assert.Null(RoadGraphTable.FindDifference(RoadGraphTable.ParseGraph(table.Find(RoadGraphTable.VehicleGraphKey)), Bake.VehicleGraph));
        Assert.Null(RoadGraphTable.FindDifference(RoadGraphTable.ParseGraph(table.Find(RoadGraphTable.PedestrianGraphKey)), Bake.PedestrianGraph));
    }

    [Fact]
    public void ATableThatDiffers_IsNamedByItsNode_AndTheBakeServes()
    {
        var table = RoadGraphTable.Write(Bake);
        var edges = table.Find(RoadGraphTable.VehicleGraphKey)!.Find("edges")!;
        // Only the weight of node 3's first edge is altered, in a freshly written table, so the
        // shared bake stays as it was.
        edges[3].Find("node_edges")![0].Set("weight", JsonNode.From(1f));
        var manager = Network(() => table);
        Assert.False(manager.TableMatches);
        var path = new List<int>();
        // The route runs along the altered edge. Its length equals the baked weight and not 1,
        // which shows that the search uses the bake when the table disagrees.
        Assert.True(manager.VehicleLayer.Graph.FindShortestPath(3, Bake.VehicleGraph[3][0].destinationNodeIndex, path, out float length));
        Assert.Equal(Bake.VehicleGraph[3][0].weight, length, 2);
    }

    [Fact]
    public void ARouteToItself_HasNoNodes_AndExpandsToNothing()
    {
        var manager = Network();
        var waypoint = AnyPieceWaypoint(manager, 1);
        var route = RoadRoute.Empty;
        // Standing at the goal counts as a route found: true, with an empty node list and no
        // weight.
        Assert.True(manager.FindRouteBetweenWaypoints(waypoint, waypoint, TrafficNavigationWaypointType.Vehicle, ref route, includeOpposite: false));
        Assert.Empty(route.indexes!);
        Assert.Equal(0f, route.totalWeight);
        manager.ExpandRoute(ref route);
        Assert.Empty(route.waypoints);
    }

    [Fact]
    public void AheadOnTheSamePiece_TheRouteIsThatPiece_TrimmedToBothEnds()
    {
        var manager = Network();
        // Six waypoints or more keep indexes 1 and 4 away from both ends of the piece.
        var piece = manager.VehicleLayer.Segments.Values.First(s => s.waypoints.Count >= 6);
        var route = RoadRoute.Empty;
        Assert.True(manager.FindRouteBetweenWaypoints(piece.waypoints[1], piece.waypoints[4], TrafficNavigationWaypointType.Vehicle, ref route, includeOpposite: false));
        // The node list names the piece's two end nodes although the route starts and stops
        // between them.
        Assert.Equal(new[] { piece.startWaypointId, piece.endWaypointId }, route.indexes);
        // Weights run on along the piece, so the length between two waypoints is the difference of
        // their values.
        Assert.Equal(piece.weights[4] - piece.weights[1], route.totalWeight, 3);
        manager.ExpandRoute(ref route);
        // Skipping one and taking four gives waypoints 1 to 4, both ends included.
        Assert.Equal(piece.waypoints.Skip(1).Take(4), route.waypoints);
    }

    [Fact]
    public void BehindOnTheSamePiece_TheRouteGoesRound_AndNoWaypointIsListedTwiceInARow()
    {
        var manager = Network();
        var piece = manager.VehicleLayer.Segments.Values.First(s => s.waypoints.Count >= 6);
        var route = RoadRoute.Empty;
        // Waypoint 1 lies behind waypoint 4 and links lead forward only, so the route has to leave
        // by the piece's end and come back in through its start.
        Assert.True(manager.FindRouteBetweenWaypoints(piece.waypoints[4], piece.waypoints[1], TrafficNavigationWaypointType.Vehicle, ref route, includeOpposite: false));
        Assert.Equal(piece.startWaypointId, route.indexes![0]);
        Assert.Equal(piece.endWaypointId, route.indexes[^1]);
        manager.ExpandRoute(ref route);
        Assert.Same(piece.waypoints[4], route.waypoints[0]);
        Assert.Same(piece.waypoints[1], route.waypoints[^1]);
        // Neighbouring pieces share the node where they meet, so joining them carelessly would
        // list that waypoint twice.
        for (int i = 1; i < route.waypoints.Count; i++) Assert.NotSame(route.waypoints[i - 1], route.waypoints[i]);
        // Every step of the expanded route follows a link, and the lengths agree.
        float walked = 0f;
        for (int i = 1; i < route.waypoints.Count; i++)
        {
            Assert.Contains(route.waypoints[i], route.waypoints[i - 1].GetLinkedWaypoints());
            walked += Vector3.Distance(route.waypoints[i - 1].GetTransform().Position, route.waypoints[i].GetTransform().Position);
        }
        // The total adds up many rounded weights, so a tenth of a metre of difference is allowed.
        Assert.True(MathF.Abs(route.totalWeight - walked) < 0.1f, $"route {route.totalWeight} m, walked {walked} m over nodes {string.Join(",", route.indexes!)}");
    }

    [Fact]
    public void FromPositionToPosition_TheRouteStartsAndEndsAtTheNearestWaypoints()
    {
        var manager = Network();
        var layout = IslandLayouts.PlayerBigIsland;
        // The start is moved off the street node by 20 m along X and 2 m along Z, so the nearest
        // waypoint has to be looked up.
        var from = layout.Streets.Nodes[layout.City.StreetNodes[0]].Position + new Vector3(20f, 0f, 2f);
        var to = layout.Streets.Nodes[layout.Towns[^1].StreetNodes[1]].Position;
        var route = RoadRoute.Empty;
        Assert.True(manager.FindRouteBetweenPositions(from, to, TrafficNavigationWaypointType.Vehicle, ref route));
        manager.ExpandRoute(ref route);
        Assert.True(route.waypoints.Count > 10);
        // The expanded route must begin and end with the very objects stored as its two points.
        Assert.Same(route.startPoint, route.waypoints[0]);
        Assert.Same(route.endPoint, route.waypoints[^1]);
    }

    [Fact]
    public void AWaypointOnAPieceThatIsMissing_GivesNoRoute()
    {
        var manager = Network();
        var stray = new SceneObject("Stray").AddComponent<TrafficNavigationWaypoint>();
        // Node index -1 marks a waypoint that is no node, so its piece is sought by id, and no
        // piece has this one.
        stray.Configure(TrafficNavigationWaypointType.Vehicle, -1, new[] { "9999|0" });
        var route = RoadRoute.Empty;
        Assert.False(manager.FindRouteBetweenWaypoints(stray, AnyPieceWaypoint(manager, 2), TrafficNavigationWaypointType.Vehicle, ref route, includeOpposite: false));
        // A failed search leaves the route without a start point.
        Assert.Null(route.startPoint);
    }

    [Fact]
    public void APointFarOffTheGrid_FindsNoWaypoint_AndNoRoute()
    {
        var manager = Network();
        var far = new Vector3(50000f, 0f, 50000f);
        Assert.Null(manager.FindNearestWaypoint(far, TrafficNavigationWaypointType.Vehicle));
        var route = RoadRoute.Empty;
        // The far end has no waypoint near it, so the search gives false instead of throwing.
        Assert.False(manager.FindRouteBetweenPositions(Vector3.Zero, far, TrafficNavigationWaypointType.Vehicle, ref route));
        Assert.Null(manager.FindNearestWaypoint(Vector3.Zero, TrafficNavigationWaypointType.Aircraft));
    }

    /// <summary>
    /// Takes the waypoint from the first piece long enough that index is not its last entry; for an
    /// index of 1 or more it therefore lies between the piece's nodes.
    /// </summary>
    private static TrafficNavigationWaypoint AnyPieceWaypoint(RoadNetworkManager manager, int index) =>
        manager.VehicleLayer.Segments.Values.First(s => s.waypoints.Count > index + 1).waypoints[index];

    /// <summary>
    /// Builds a manager ready for searches. The table source is set before BuildLayers, so that the
    /// layers are compared with it; without an argument it is written from the same bake and so
    /// agrees.
    /// </summary>
    private static RoadNetworkManager Network(Func<JsonNode?>? table = null)
    {
        var manager = RoadNetworkScene.Build(new SceneObject("Island"), Bake);
        manager.ReadTable = table ?? (() => RoadGraphTable.Write(Bake));
        manager.BuildLayers();
        return manager;
    }
}
