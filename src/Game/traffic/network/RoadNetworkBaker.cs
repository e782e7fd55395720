/*
 * Bakes the driving and walking network in one pass over a private bake object. Run first settles
 * where dead ends turn, then lets every remaining node shape its own stops, joints or loops and
 * note where lanes begin and end, and after that fills in the lanes between. Pavements, verges and
 * spurs follow, using the light hubs the nodes left behind. Numbering, cutting into pieces and
 * building the graphs come last, since they need the finished links. Waypoints are known by their
 * index in the bake's list, which is only appended to.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Traffic.Network;

/// <summary>
/// Turns the island's street graph into right-hand lanes with stop waypoints and bends where three or more ways
/// meet, the city's pavements and the towns' verges with crosswalks, the road pieces and graphs between nodes, the
/// 200 m grid, the traffic-light hubs and the painted markings.
/// </summary>
public sealed class RoadNetworkBaker
{
    public const float CityLane = 3.5f;
    public const float TownLane = 2.5f;
    public const float RoadLane = 2.25f;
    public const float Spacing = 12f;
    /// <summary>
    /// Points closer than this are merged or skipped, which avoids tiny links along lanes and
    /// spurs.
    /// </summary>
    public const float MinimumGap = 1f;
    public const float PavementInset = 1.2f;
    public const float CrosswalkWidth = 3f;
    public const float CityMoveDuration = 10f;
    public const float TownMoveDuration = 8f;
    public const float PoleBack = 2.5f;
    private const float TownVergeOffset = 2f;
    private const float DashLength = 3f;
    private const float DashGap = 6f;
    // Paint sits just above the asphalt, which is drawn this far above the street's bed.
    private const float StreetPaintLift = 0.12f;
    private const float RoadPaintLift = 0.32f;
    // A dead end's last metres are a bay where a car may stand parked: the turn's loop, wide enough for a car's
    // steering lock, ends at least this far short of the end.
    public const float BayLength = 9f;
    public const float TurnRadius = 5f;
    /// <summary>
    /// Splits the half circle into 45 degree steps, giving five points. Keep it even, because the
    /// point at half this count is taken as the loop's far side.
    /// </summary>
    private const int TurnSteps = 4;

    private readonly StreetGraph streets;
    private readonly IReadOnlyList<TownArea> towns;
    private readonly IReadOnlyList<CityBlock> blocks;
    private readonly IReadOnlyList<PavementSpur> spurs;
    private readonly RoadNetworkBake bake = new();
    /// <summary>
    /// Nodes of city towns; a junction among them gets traffic lights, others of the same shape do
    /// not.
    /// </summary>
    private readonly HashSet<int> cityNodes = new();
    /// <summary>
    /// The middle node of each other town with at least three street nodes. Through puts a stop and
    /// a light hub there if the node joins two edges, and FindTurnNode does not move a turn past
    /// it.
    /// </summary>
    private readonly HashSet<int> townCrossings = new();
    // Per directed edge (edge * 2 + 0 for from→to, + 1 for to→from): the lane's first and last waypoint.
    private int[] laneStart = Array.Empty<int>();
    private int[] laneEnd = Array.Empty<int>();
    /// <summary>
    /// Waypoints of a lane in driving order with both ends included, keyed by edge * 2 + direction.
    /// Lane fills it and PairOpposites reads it; bay edges have no entry.
    /// </summary>
    private readonly Dictionary<int, List<int>> laneWaypoints = new();
    // Nodes a dead end's turn was moved back to, and the nodes and edges between it and the end, which carry no lanes.
    private readonly Dictionary<int, int> turnNodes = new();
    private readonly HashSet<int> baySkippedNodes = new();
    private readonly HashSet<int> bayEdges = new();

    private RoadNetworkBaker(StreetGraph streets, IReadOnlyList<TownArea> towns, IReadOnlyList<CityBlock> blocks, IReadOnlyList<PavementSpur> spurs)
    {
        this.streets = streets;
        this.towns = towns;
        this.blocks = blocks;
        this.spurs = spurs;
    }

    public static RoadNetworkBake Bake(IslandLayout layout) => Bake(layout.Streets, layout.Towns, layout.Blocks, PavementSpurs.For(layout));

    /// <summary>
    /// A new baker is made per call, because its working sets and its bake are filled once and not
    /// reset.
    /// </summary>
    public static RoadNetworkBake Bake(StreetGraph streets, IReadOnlyList<TownArea> towns, IReadOnlyList<CityBlock> blocks, IReadOnlyList<PavementSpur>? spurs = null) =>
        new RoadNetworkBaker(streets, towns, blocks, spurs ?? Array.Empty<PavementSpur>()).Run();

    private RoadNetworkBake Run()
    {
        foreach (var town in towns)
        {
            // The middle is Count / 2, so five nodes give index 2 and four also give index 2.
            // TownVerges uses the same formula, and the two must agree for the crossing's walkers
            // to find their hub.
            if (town.Kind == TownKind.City) foreach (int node in town.StreetNodes) cityNodes.Add(node);
            else if (town.StreetNodes.Count >= 3) townCrossings.Add(town.StreetNodes[town.StreetNodes.Count / 2]);
        }
        laneStart = new int[streets.Edges.Count * 2];
        laneEnd = new int[streets.Edges.Count * 2];
        Array.Fill(laneStart, -1);
        Array.Fill(laneEnd, -1);

        // This has to finish before any node is shaped: it decides which nodes and edges lie in a
        // bay and so get no waypoints.
        for (int n = 0; n < streets.Nodes.Count; n++)
            if (streets.EdgesOf(n).Count == 1) FindTurnNode(n);
        for (int n = 0; n < streets.Nodes.Count; n++)
        {
            int degree = streets.EdgesOf(n).Count;
            // Asked before the degree, since a turn that was moved back sits on a node with two
            // edges and would otherwise be laid as a plain joint.
            if (turnNodes.TryGetValue(n, out int towardsRest)) DeadEndTurn(n, towardsRest);
            else if (baySkippedNodes.Contains(n)) continue;
            else if (degree >= 3) Junction(n);
            else if (degree == 2) Through(n);
        }
        for (int e = 0; e < streets.Edges.Count; e++)
        {
            if (bayEdges.Contains(e))
            {
                BayMarkings(e);
                continue;
            }
            // Both ends of the lane were set by the node pass above; the lane is strung between
            // them.
            Lane(e, 0);
            Lane(e, 1);
        }
        for (int e = 0; e < streets.Edges.Count; e++)
            if (!bayEdges.Contains(e)) PairOpposites(e);
        // The order of the next three steps matters. Pavements and verges add their crossings to
        // hubs made in the node pass, and Spurs reads those crossings to keep off them.
        CityPavements();
        TownVerges();
        Spurs();
        // Spurs can split links and turn points into nodes, so numbering waits until they are
        // laid. Vehicle and pedestrian nodes are numbered separately, both from 0.
        NumberNodesAndCutPieces(TrafficNavigationWaypointType.Vehicle);
        NumberNodesAndCutPieces(TrafficNavigationWaypointType.Pedestrian);
        bake.VehicleGraph = BuildGraph(TrafficNavigationWaypointType.Vehicle);
        bake.PedestrianGraph = BuildGraph(TrafficNavigationWaypointType.Pedestrian);
        Clusters();
        return bake;
    }

    // --- Lanes -------------------------------------------------------------------------------------------------

    private static float LaneOffset(StreetKind kind) => kind switch
    {
        StreetKind.CityStreet => CityLane,
        StreetKind.TownStreet => TownLane,
        _ => RoadLane,
    };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Paint(StreetKind kind) => new(0f, kind == StreetKind.Road ? RoadPaintLift : StreetPaintLift, 0f);

    /// <summary>
    /// The right hand when looking along a flat direction: +Z gives +X, and +X gives -Z. Lane
    /// offsets, kerb sides and lamp facings all rest on this sign.
    /// </summary>
    private static Vector3 Right(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    /// <summary>
    /// Yaw in degrees, with +Z at 0, +X at 90, -X at -90 and -Z at 180.
    /// </summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>The flat unit direction from a node along one of its edges.</summary>
    private Vector3 Arm(int node, int edge)
    {
        int other = streets.OtherEnd(streets.Edges[edge], node);
        return Vector3.Normalize(Flat(streets.Nodes[other].Position - streets.Nodes[node].Position));
    }

    /// <summary>The lane leaving <paramref name="node"/> along <paramref name="edge"/>.</summary>
    private int LaneFrom(int node, int edge) => edge * 2 + (streets.Edges[edge].FromNode == node ? 0 : 1);

    /// <summary>The lane arriving at <paramref name="node"/> along <paramref name="edge"/>.</summary>
    private int LaneInto(int node, int edge) => edge * 2 + (streets.Edges[edge].FromNode == node ? 1 : 0);

    /// <summary>
    /// Returns the new waypoint's list index, which stays valid because waypoints are not removed
    /// or reordered.
    /// </summary>
    private int Add(Vector3 position, TrafficNavigationWaypointType type, bool node = false)
    {
        bake.Waypoints.Add(new BakedWaypoint(position, type) { IsNode = node });
        return bake.Waypoints.Count - 1;
    }

    /// <summary>
    /// One way only; pavements call it twice. A link's position in the list becomes part of its
    /// piece's id and the index of its graph edge, so the order of calls matters.
    /// </summary>
    private void Link(int from, int to) => bake.Waypoints[from].Links.Add(to);

    /// <summary>
    /// Measured from the widest street at the node, so the stops of all arms lie equally far out.
    /// With a widest street of 14 m that is 7 + 3 = 10 m.
    /// </summary>
    private float Setback(int node)
    {
        float half = 0f;
        foreach (int edge in streets.EdgesOf(node)) half = MathF.Max(half, streets.Edges[edge].Width * 0.5f);
        return half + CrosswalkWidth;
    }

    private float HalfWidthAt(int node)
    {
        float half = 0f;
        foreach (int edge in streets.EdgesOf(node)) half = MathF.Max(half, streets.Edges[edge].Width * 0.5f);
        return half;
    }

    /// <summary>Each approach ends in a stop node; bends lead from it to every other arm's lane.</summary>
    private void Junction(int node)
    {
        var centre = streets.Nodes[node].Position;
        var edges = streets.EdgesOf(node);
        float setback = Setback(node);
        int count = edges.Count;
        var stops = new int[count];
        var exits = new int[count];
        var arms = new Vector3[count];
        for (int k = 0; k < count; k++)
        {
            int edge = edges[k];
            float offset = LaneOffset(streets.Edges[edge].Kind);
            arms[k] = Arm(node, edge);
            // Arriving traffic drives against the arm, so its right is Right(-arm), and leaving
            // traffic's is Right(arm). For an arm towards +Z the stop lies on the -X side and the
            // exit on the +X side.
            stops[k] = Add(centre + arms[k] * setback + Right(-arms[k]) * offset, TrafficNavigationWaypointType.Vehicle, node: true);
            exits[k] = Add(centre + arms[k] * setback + Right(arms[k]) * offset, TrafficNavigationWaypointType.Vehicle);
            // Records the stop as the end of the arriving lane and the exit as the start of the
            // leaving one, which is how Lane later joins this junction to its neighbours.
            laneEnd[LaneInto(node, edge)] = stops[k];
            laneStart[LaneFrom(node, edge)] = exits[k];
            bake.Markings.Add(new BakedMarking(centre + arms[k] * (setback + 0.25f) + Right(-arms[k]) * (streets.Edges[edge].Width * 0.25f) + Paint(streets.Edges[edge].Kind),
                YawOf(Right(arms[k])), streets.Edges[edge].Width * 0.5f - 0.4f, 0.4f, RoadMarkingKind.StopLine));
        }

        bool lit = cityNodes.Contains(node);
        BakedLightHub? hub = lit ? new BakedLightHub(centre) : null;
        var sideIds = lit ? CompassSides(arms) : null;
        for (int k = 0; k < count; k++)
        {
            var side = hub is null ? null : new BakedLightSide(sideIds![k], CityMoveDuration);
            var stop = bake.Waypoints[stops[k]].Position;
            for (int m = 0; m < count; m++)
            {
                // No turn leads back into the arm it came from. A junction of three arms thus gets
                // two bends per stop, six in total.
                if (m == k) continue;
                var exit = bake.Waypoints[exits[m]].Position;
                int bend = Add(BendPoint(stop, -arms[k], exit, arms[m], centre, setback), TrafficNavigationWaypointType.Vehicle);
                Link(stops[k], bend);
                Link(bend, exits[m]);
                // The light's side records the first link of the turn, from stop to bend, so every
                // way out of this stop is covered.
                side?.VehicleLinks.Add((stops[k], bend));
            }
            if (side is not null)
            {
                float half = streets.Edges[edges[k]].Width * 0.5f;
                float cross = HalfWidthAt(node);
                // The pole stands half a metre outside the arriving side's edge and 2.5 m beyond
                // the widest street's half width. Its lamps face out along the arm, towards
                // arriving drivers.
                var pole = centre + arms[k] * (cross + PoleBack) + Right(-arms[k]) * (half + 0.5f);
                side.Poles.Add((pole, YawOf(arms[k])));
                // Sides are added in the order of the node's edges. CityPavements matches
                // hub.Sides[k] with edge k, so this order must hold.
                hub!.Sides.Add(side);
            }
        }
        if (hub is not null) bake.Hubs.Add(hub);
    }

    /// <summary>N 0, E 1, S 2, W 3 by the arm's direction; a second arm the same way takes the next free number.</summary>
    private static int[] CompassSides(Vector3[] arms)
    {
        var ids = new int[arms.Length];
        var taken = new HashSet<int>();
        for (int k = 0; k < arms.Length; k++)
        {
            float yaw = YawOf(arms[k]);
            // Adding 4 before the remainder keeps negative yaws in range: -90 gives -1 + 4 = 3,
            // while 180 and -180 give 6 and 2, both side 2. Opposite arms on the compass get
            // numbers of equal parity.
            int side = ((int)MathF.Round(yaw / 90f) + 4) % 4;
            if (taken.Contains(side))
            {
                // Applies when all four numbers are gone, as for a fifth arm. Otherwise the lowest
                // free one is taken: arms at yaw 0, 30 and 90 get 0, 1 and 2, since the second
                // already holds the 1 that the third would have had.
                side = 4 + k;
                for (int free = 0; free < 4; free++)
                {
                    if (taken.Contains(free)) continue;
                    side = free;
                    break;
                }
            }
            taken.Add(side);
            ids[k] = side;
        }
        return ids;
    }

    /// <summary>The middle of a curve from the stop to the exit lane, bowed towards where the two lane lines cross.</summary>
    private static Vector3 BendPoint(Vector3 stop, Vector3 inDirection, Vector3 exit, Vector3 outDirection, Vector3 centre, float setback)
    {
        // The fallback for lanes that run nearly parallel, as when driving straight on: the bend
        // point then ends up halfway between stop and exit.
        var control = (stop + exit) * 0.5f;
        float denominator = inDirection.X * outDirection.Z - inDirection.Z * outDirection.X;
        // For unit directions this is the sine of the angle between them, so lanes within about 6
        // degrees of parallel are not intersected; their crossing could lie very far off.
        if (MathF.Abs(denominator) > 0.1f)
        {
            var delta = exit - stop;
            float t = (delta.X * outDirection.Z - delta.Z * outDirection.X) / denominator;
            var crossing = stop + inDirection * t;
            // A crossing further than two setbacks from the centre is dropped, as it would pull
            // the bend out of the junction. Height comes from the midpoint, because the crossing
            // is found in the ground plane.
            if (Vector3.Distance(Flat(crossing), Flat(centre)) < setback * 2f) control = new Vector3(crossing.X, control.Y, crossing.Z);
        }
        // The halfway point of a quadratic curve. With a 10 m setback and 3.5 m lanes, a right
        // turn from (-3.5, 10) to (-10, 3.5) has its control at (-3.5, 3.5), which puts the bend
        // at (-5.125, 5.125).
        return stop * 0.25f + control * 0.5f + exit * 0.25f;
    }

    /// <summary>A bend or a plain joint: one waypoint per direction where the two lanes meet; a town's middle gets a crossing.</summary>
    private void Through(int node)
    {
        var centre = streets.Nodes[node].Position;
        var edges = streets.EdgesOf(node);
        bool crossing = townCrossings.Contains(node);
        var hub = crossing ? new BakedLightHub(centre) : null;
        var walking = crossing ? new BakedLightSide(0, TownMoveDuration) : null;
        // One round per driving direction: in along one edge and out along the other, then the
        // reverse.
        for (int k = 0; k < 2; k++)
        {
            int inEdge = edges[k], outEdge = edges[1 - k];
            var inDirection = -Arm(node, inEdge);
            var outDirection = Arm(node, outEdge);
            float inOffset = LaneOffset(streets.Edges[inEdge].Kind);
            float outOffset = LaneOffset(streets.Edges[outEdge].Kind);
            if (crossing)
            {
                float half = streets.Edges[inEdge].Width * 0.5f;
                // The stop is a graph node 3 m before the crossing and is linked to a point 3 m
                // past it; that link is the one the light's side records.
                int stop = Add(centre - inDirection * CrosswalkWidth + Right(inDirection) * inOffset, TrafficNavigationWaypointType.Vehicle, node: true);
                int after = Add(centre + outDirection * CrosswalkWidth + Right(outDirection) * outOffset, TrafficNavigationWaypointType.Vehicle);
                Link(stop, after);
                walking!.VehicleLinks.Add((stop, after));
                laneEnd[LaneInto(node, inEdge)] = stop;
                laneStart[LaneFrom(node, outEdge)] = after;
                // The pole stands 1.5 + 2.5 = 4 m before the node, just off the road, and faces
                // back towards arriving drivers.
                walking.Poles.Add((centre - inDirection * (CrosswalkWidth * 0.5f + PoleBack) + Right(inDirection) * (half + 0.5f), YawOf(-inDirection)));
                bake.Markings.Add(new BakedMarking(centre - inDirection * (CrosswalkWidth * 0.5f + 0.5f) + Right(inDirection) * (half * 0.5f) + Paint(streets.Edges[inEdge].Kind),
                    YawOf(Right(inDirection)), half - 0.4f, 0.4f, RoadMarkingKind.StopLine));
            }
            else
            {
                // The mitre of the two offset lines, so a bend's lane keeps its distance from the centre line.
                var sum = Right(inDirection) + Right(outDirection);
                float offset = (inOffset + outOffset) * 0.5f;
                // The offset grows with the bend by one over the cosine of half its angle: 2.25 m
                // stays 2.25 on a straight and becomes about 3.18 in a right-angle bend. The
                // divisor's floor of 0.5 caps it at twice the offset. When the road doubles back
                // the two right sides cancel out and have no common direction, so the incoming one
                // is used.
                var mitre = sum.LengthSquared() < 0.01f ? Right(inDirection) * offset
                    : Vector3.Normalize(sum) * MathF.Min(offset * 2f, offset / MathF.Max(0.5f, Vector3.Dot(Vector3.Normalize(sum), Right(inDirection))));
                // The same waypoint ends one lane and starts the next, so the two lanes join
                // without a link of their own. It is not a graph node, and pieces run on through
                // it.
                int joint = Add(centre + mitre, TrafficNavigationWaypointType.Vehicle);
                laneEnd[LaneInto(node, inEdge)] = joint;
                laneStart[LaneFrom(node, outEdge)] = joint;
            }
        }
        if (hub is null) return;
        // Side 0 holds both driving directions, and TownVerges adds the crossing to it by that
        // index, so it must come first. Side 1 has a duration but no links or lamps.
        hub.Sides.Add(walking!);
        hub.Sides.Add(new BakedLightSide(1, TownMoveDuration));
        bake.Hubs.Add(hub);
    }

    /// <summary>
    /// Walks back from a dead end along plain joints to the first node from which the turn's loop stays out of the bay;
    /// the edges passed become the bay, without lanes. A street shorter than that turns at its last plain joint, or at
    /// the end itself.
    /// </summary>
    private void FindTurnNode(int end)
    {
        int node = end, edge = streets.EdgesOf(end)[0];
        float travelled = 0f;
        var passed = new List<int>();
        // The turn's loop reaches 10 m ahead of its node and the bay needs 9 m more, so the walk
        // goes on until 19 m are behind it. With joints 8 m apart it passes three edges and turns
        // 24 m from the end.
        while (travelled < BayLength + TurnRadius * 2f)
        {
            int next = streets.OtherEnd(streets.Edges[edge], node);
            // The walk may pass plain joints only. A junction, the street's other end, a town
            // crossing or another dead end's turn stops it, and the turn is then made at the node
            // reached so far.
            if (streets.EdgesOf(next).Count != 2 || townCrossings.Contains(next) || turnNodes.ContainsKey(next)) break;
            travelled += Vector3.Distance(Flat(streets.Nodes[node].Position), Flat(streets.Nodes[next].Position));
            passed.Add(edge);
            var edges = streets.EdgesOf(next);
            edge = edges[0] == edge ? edges[1] : edges[0];
            node = next;
        }
        // By now the edge is the one leading on from the turn node to the rest of the street,
        // which is the edge DeadEndTurn needs.
        turnNodes[node] = edge;
        foreach (int e in passed) bayEdges.Add(e);
        if (node != end) baySkippedNodes.Add(end);
        // Both ends of the passed edges are skipped except the turn node, which still needs its
        // loop. If no edge was passed there is no bay and nothing is skipped.
        foreach (int e in passed)
        {
            int a = streets.Edges[e].FromNode, b = streets.Edges[e].ToNode;
            if (a != node) baySkippedNodes.Add(a);
            if (b != node) baySkippedNodes.Add(b);
        }
    }

    /// <summary>
    /// The lane coming along <paramref name="edge"/> turns round into the other through a loop of
    /// <see cref="TurnRadius"/> ahead of the node, swinging out right first, with a node at the loop's far side.
    /// </summary>
    private void DeadEndTurn(int node, int edge)
    {
        var centre = streets.Nodes[node].Position;
        float offset = LaneOffset(streets.Edges[edge].Kind);
        var ahead = -Arm(node, edge);
        var right = Right(ahead);
        var loop = centre + ahead * TurnRadius;
        int arrive = Add(centre + right * offset, TrafficNavigationWaypointType.Vehicle);
        int previous = arrive;
        // The points run from the right side of the loop, over its far side, to the left. With the
        // arriving and leaving points on the lanes, the turn has seven waypoints.
        for (int i = 0; i <= TurnSteps; i++)
        {
            float angle = MathF.PI * i / TurnSteps;
            var at = loop + (right * MathF.Cos(angle) + ahead * MathF.Sin(angle)) * TurnRadius;
            // The far point is made a node, so that a dead end has a place in the graph where
            // pieces can end and start.
            int point = Add(at, TrafficNavigationWaypointType.Vehicle, node: i == TurnSteps / 2);
            Link(previous, point);
            previous = point;
        }
        int leave = Add(centre - right * offset, TrafficNavigationWaypointType.Vehicle);
        Link(previous, leave);
        laneEnd[LaneInto(node, edge)] = arrive;
        laneStart[LaneFrom(node, edge)] = leave;
    }

    /// <summary>The bay's edges carry no lanes, only the centre line.</summary>
    private void BayMarkings(int edge)
    {
        var street = streets.Edges[edge];
        var a = streets.Nodes[street.FromNode].Position;
        var b = streets.Nodes[street.ToNode].Position;
        // CentreMarkings expects lane ends and takes the lane offset off again, so it is added
        // here to make the line run from node to node.
        var side = Right(Vector3.Normalize(Flat(b - a))) * LaneOffset(street.Kind);
        CentreMarkings(edge, a + side, b + side);
    }

    /// <summary>The waypoints along one lane, at most <see cref="Spacing"/> apart, with dashes on city and town streets.</summary>
    private void Lane(int edge, int direction)
    {
        int lane = edge * 2 + direction;
        int first = laneStart[lane], last = laneEnd[lane];
        var from = bake.Waypoints[first].Position;
        var to = bake.Waypoints[last].Position;
        float length = Vector3.Distance(from, to);
        // A 30 m lane is cut into three pieces of 10 m, which adds two waypoints between its ends;
        // up to 12 m it is a single link.
        int pieces = Math.Max(1, (int)MathF.Ceiling(length / Spacing));
        var points = new List<int> { first };
        int previous = first;
        for (int i = 1; i < pieces; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)pieces);
            if (Vector3.Distance(at, to) < MinimumGap || Vector3.Distance(at, bake.Waypoints[previous].Position) < MinimumGap) continue;
            int waypoint = Add(at, TrafficNavigationWaypointType.Vehicle);
            Link(previous, waypoint);
            points.Add(waypoint);
            previous = waypoint;
        }
        Link(previous, last);
        points.Add(last);
        laneWaypoints[lane] = points;
        // Painted for one direction, or the street would get its markings twice.
        if (direction == 0) CentreMarkings(edge, from, to);
    }

    private void CentreMarkings(int edge, Vector3 laneFrom, Vector3 laneTo)
    {
        var street = streets.Edges[edge];
        var a = streets.Nodes[street.FromNode].Position;
        var b = streets.Nodes[street.ToNode].Position;
        var along = Vector3.Normalize(Flat(b - a));
        // The centre line runs between where this lane starts and ends, so it stays out of the junctions.
        var start = laneFrom - Right(along) * LaneOffset(street.Kind);
        var end = laneTo - Right(along) * LaneOffset(street.Kind);
        float length = Vector3.Distance(Flat(start), Flat(end));
        if (length < 1f) return;
        float yaw = YawOf(along);
        var lift = Paint(street.Kind);
        bake.Markings.Add(new BakedMarking((start + end) * 0.5f + lift, yaw, length, 0.15f, RoadMarkingKind.CentreLine));
        // Country roads keep the plain centre line; city and town streets go on to get dashes.
        if (street.Kind == StreetKind.Road) return;
        // The first dash starts 3 m in and the next ones every 9 m, as long as they fit whole. A
        // 30 m line gets dashes starting at 3, 12 and 21 m.
        for (float s = DashGap * 0.5f; s + DashLength <= length; s += DashLength + DashGap)
        {
            var centre = Vector3.Lerp(start, end, (s + DashLength * 0.5f) / length);
            bake.Markings.Add(new BakedMarking(centre + lift, yaw, DashLength, 0.15f, RoadMarkingKind.LaneDash));
        }
    }

    /// <summary>Each lane waypoint's opposite is the nearest waypoint of the other lane of the same street.</summary>
    private void PairOpposites(int edge)
    {
        var forward = laneWaypoints[edge * 2];
        var backward = laneWaypoints[edge * 2 + 1];
        Pair(forward, backward);
        Pair(backward, forward);
    }

    private void Pair(List<int> lane, List<int> other)
    {
        foreach (int waypoint in lane)
        {
            // A joint belongs to the lanes of two streets; it keeps the opposite found for the
            // street paired first.
            if (bake.Waypoints[waypoint].Opposite >= 0) continue;
            var at = bake.Waypoints[waypoint].Position;
            int best = -1;
            float bestDistance = float.MaxValue;
            foreach (int candidate in other)
            {
                float d = Vector3.DistanceSquared(at, bake.Waypoints[candidate].Position);
                if (d < bestDistance) { bestDistance = d; best = candidate; }
            }
            bake.Waypoints[waypoint].Opposite = best;
        }
    }

    // --- Pavements ---------------------------------------------------------------------------------------------

    /// <summary>A loop round each city block 1.2 m in from its kerb, and crosswalks both ways across every arm of a junction.</summary>
    private void CityPavements()
    {
        var corners = new List<int>();
        foreach (var block in blocks)
        {
            var b = block.Bounds;
            float y = block.GroundHeight + IslandDimensions.PavementRise;
            var c = new[]
            {
                new Vector3(b.MinX + PavementInset, y, b.MinZ + PavementInset), new Vector3(b.MaxX - PavementInset, y, b.MinZ + PavementInset),
                new Vector3(b.MaxX - PavementInset, y, b.MaxZ - PavementInset), new Vector3(b.MinX + PavementInset, y, b.MaxZ - PavementInset),
            };
            var ids = new int[4];
            for (int i = 0; i < 4; i++) ids[i] = Add(c[i], TrafficNavigationWaypointType.Pedestrian, node: true);
            // Walks round the block and closes the loop from the last corner to the first. These
            // links come before any crosswalk links in a corner's list.
            for (int i = 0; i < 4; i++) Walk(ids[i], ids[(i + 1) % 4]);
            corners.AddRange(ids);
        }

        foreach (var hub in bake.Hubs)
        {
            // A hub knows its position but not its node, so the node is looked up. Town hubs are
            // passed over here, as TownVerges gives them their crossings.
            int node = NodeAt(hub.Position);
            if (node < 0 || !cityNodes.Contains(node)) continue;
            var edges = streets.EdgesOf(node);
            // With the next distance this predicts where the block corners beside the arm lie: the
            // widest half width plus the inset out along the arm, and the arm's own half width
            // plus the inset to the side.
            float cross = HalfWidthAt(node) + PavementInset;
            for (int k = 0; k < hub.Sides.Count && k < edges.Count; k++)
            {
                var arm = Arm(node, edges[k]);
                float half = streets.Edges[edges[k]].Width * 0.5f + PavementInset;
                var left = FindCorner(corners, hub.Position + arm * cross - Right(arm) * half);
                var right = FindCorner(corners, hub.Position + arm * cross + Right(arm) * half);
                // Where no city block borders the arm on one side there is no corner to reach, and
                // the arm gets no crosswalk or walk lights.
                if (left < 0 || right < 0) continue;
                Link(left, right);
                Link(right, left);
                var side = hub.Sides[k];
                side.PedestrianLinks.Add((left, right));
                side.PedestrianLinks.Add((right, left));
                // Each walk light stands at one end and faces across the street, towards the
                // walkers coming from the other end.
                side.WalkLights.Add((bake.Waypoints[left].Position, YawOf(Right(arm))));
                side.WalkLights.Add((bake.Waypoints[right].Position, YawOf(-Right(arm))));
                // Taking both insets off again leaves the width of the street itself, so the
                // stripes stay between the kerbs.
                Crosswalk(hub.Position + arm * cross, arm, half * 2f - PavementInset * 2f);
            }
        }
    }

    /// <summary>A path along each side of a town's street in the middle of its verge, crossing at the middle node.</summary>
    private void TownVerges()
    {
        foreach (var town in towns)
        {
            if (town.Kind == TownKind.City || town.StreetNodes.Count < 2) continue;
            var first = streets.Nodes[town.StreetNodes[0]].Position;
            var last = streets.Nodes[town.StreetNodes[^1]].Position;
            var along = Vector3.Normalize(Flat(last - first));
            float reach = TownPlanner.StreetWidth * 0.5f + TownVergeOffset;
            int middle = town.StreetNodes.Count / 2;
            var middles = new int[2];
            for (int s = 0; s < 2; s++)
            {
                var side = Right(along) * (s == 0 ? reach : -reach);
                int previous = -1;
                for (int i = 0; i < town.StreetNodes.Count; i++)
                {
                    var at = streets.Nodes[town.StreetNodes[i]].Position + side;
                    // The ends and the middle are graph nodes; the points between them just carry
                    // the path along the street's bends.
                    int point = Add(at, TrafficNavigationWaypointType.Pedestrian, node: i == 0 || i == middle || i == town.StreetNodes.Count - 1);
                    if (i == middle) middles[s] = point;
                    if (previous >= 0) Walk(previous, point);
                    previous = point;
                }
            }
            Link(middles[0], middles[1]);
            Link(middles[1], middles[0]);
            var centre = streets.Nodes[town.StreetNodes[middle]].Position;
            // The town's hub is found by position, within 0.1 m. Without one the crossing is still
            // linked and painted, but has no lights.
            foreach (var hub in bake.Hubs)
            {
                if (Vector3.DistanceSquared(hub.Position, centre) > 0.01f) continue;
                var walking = hub.Sides[0];
                walking.PedestrianLinks.Add((middles[0], middles[1]));
                walking.PedestrianLinks.Add((middles[1], middles[0]));
                walking.WalkLights.Add((bake.Waypoints[middles[0]].Position, YawOf(-Right(along))));
                walking.WalkLights.Add((bake.Waypoints[middles[1]].Position, YawOf(Right(along))));
            }
            Crosswalk(centre, along, TownPlanner.StreetWidth);
        }
    }

    /// <summary>Each spur leaves the nearest pavement or verge (never a crosswalk) at a new node, and ends in one.</summary>
    private void Spurs()
    {
        // Holds both directions of the crossings that hubs control, so FootOnPavement can tell
        // them from ordinary pavement links.
        var crossings = new HashSet<(int, int)>();
        foreach (var hub in bake.Hubs)
            foreach (var side in hub.Sides)
                foreach (var link in side.PedestrianLinks) crossings.Add(link);
        foreach (var spur in spurs)
        {
            if (spur.Points.Count == 0) continue;
            // Searches the network as it now stands, so a spur may also branch off one laid before
            // it.
            int previous = FootOnPavement(spur.Points[0], crossings);
            if (previous < 0) continue;
            for (int i = 0; i < spur.Points.Count; i++)
            {
                // A point within a metre of the last one is passed over, for instance when the
                // spur begins right on the pavement.
                if (Vector3.Distance(bake.Waypoints[previous].Position, spur.Points[i]) < MinimumGap) continue;
                int point = Add(spur.Points[i], TrafficNavigationWaypointType.Pedestrian, node: i == spur.Points.Count - 1);
                Walk(previous, point);
                previous = point;
            }
            // If the final point was passed over, the spur ends at the previous waypoint, which
            // must then be the node instead.
            bake.Waypoints[previous].IsNode = true;
        }
    }

    /// <summary>
    /// The point of the pavement nearest <paramref name="near"/>: an existing point within a metre, else a new one
    /// splitting its link in place (so the links' order, and the pieces' ids, stay as they were). It becomes a node.
    /// </summary>
    private int FootOnPavement(Vector3 near, HashSet<(int, int)> crossings)
    {
        int bestA = -1, bestB = -1;
        float bestDistance = float.MaxValue, bestAlong = 0f;
        var flatNear = new Vector2(near.X, near.Z);
        for (int a = 0; a < bake.Waypoints.Count; a++)
        {
            if (bake.Waypoints[a].Type != TrafficNavigationWaypointType.Pedestrian) continue;
            foreach (int b in bake.Waypoints[a].Links)
            {
                // Pavement links exist both ways, so looking at them from the lower index is
                // enough to see each once.
                if (b < a || crossings.Contains((a, b))) continue;
                var pa = bake.Waypoints[a].Position;
                var pb = bake.Waypoints[b].Position;
                float distance = SegmentMath.Distance(flatNear, new Vector2(pa.X, pa.Z), new Vector2(pb.X, pb.Z), out float along);
                if (distance >= bestDistance) continue;
                bestDistance = distance;
                bestA = a;
                bestB = b;
                bestAlong = along;
            }
        }
        if (bestA < 0) return -1;
        var from = bake.Waypoints[bestA];
        var to = bake.Waypoints[bestB];
        var foot = Vector3.Lerp(from.Position, to.Position, bestAlong);
        // Reusing a nearby end avoids splitting off a link shorter than a metre. It becomes a node
        // if it was not one already.
        int existing = Vector3.Distance(foot, from.Position) < MinimumGap ? bestA : Vector3.Distance(foot, to.Position) < MinimumGap ? bestB : -1;
        if (existing >= 0)
        {
            bake.Waypoints[existing].IsNode = true;
            return existing;
        }
        int point = Add(foot, TrafficNavigationWaypointType.Pedestrian, node: true);
        // The new point takes over the old link's place in both lists. Removing and appending
        // instead would shift the later links and with them the piece ids made from their
        // positions.
        from.Links[from.Links.IndexOf(bestB)] = point;
        to.Links[to.Links.IndexOf(bestA)] = point;
        Link(point, bestA);
        Link(point, bestB);
        return point;
    }

    /// <summary>Stripes across a street, lying along the street, over its width.</summary>
    private void Crosswalk(Vector3 centre, Vector3 along, float width)
    {
        var across = Right(along);
        // About one stripe per 1.2 m and at least two: a 14 m street gets 11, centred from about
        // -6.4 to 6.4 m across.
        int stripes = Math.Max(2, (int)(width / 1.2f));
        for (int i = 0; i < stripes; i++)
        {
            float t = (i + 0.5f) / stripes - 0.5f;
            bake.Markings.Add(new BakedMarking(centre + across * (t * width) + Paint(StreetKind.CityStreet), YawOf(along), CrosswalkWidth - 0.4f, 0.5f, RoadMarkingKind.CrosswalkStripe));
        }
    }

    /// <summary>Both ways between two pavement points, with points between at most <see cref="Spacing"/> apart.</summary>
    private void Walk(int from, int to)
    {
        var a = bake.Waypoints[from].Position;
        var b = bake.Waypoints[to].Position;
        // Points between the ends have just two links, back and onward, which is what lets
        // CutPiece pass through them without a choice.
        int pieces = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / Spacing));
        int previous = from;
        for (int i = 1; i < pieces; i++)
        {
            int point = Add(Vector3.Lerp(a, b, i / (float)pieces), TrafficNavigationWaypointType.Pedestrian);
            Link(previous, point);
            Link(point, previous);
            previous = point;
        }
        Link(previous, to);
        Link(to, previous);
    }

    private int FindCorner(List<int> corners, Vector3 near)
    {
        foreach (int corner in corners)
        {
            var d = bake.Waypoints[corner].Position - near;
            // Within 2 m over the ground, ignoring height; the first corner that qualifies is
            // returned, not the nearest.
            if (d.X * d.X + d.Z * d.Z < 4f) return corner;
        }
        return -1;
    }

    private int NodeAt(Vector3 position)
    {
        for (int n = 0; n < streets.Nodes.Count; n++)
            if (Vector3.DistanceSquared(streets.Nodes[n].Position, position) < 0.01f) return n;
        return -1;
    }

    // --- Pieces, graphs and the grid ---------------------------------------------------------------------------

    private void NumberNodesAndCutPieces(TrafficNavigationWaypointType type)
    {
        int next = 0;
        // The numbers must all be set before cutting begins, because a piece also records the
        // number of the node it ends at.
        foreach (var waypoint in bake.Waypoints)
            if (waypoint.Type == type && waypoint.IsNode) waypoint.NodeIndex = next++;

        for (int s = 0; s < bake.Waypoints.Count; s++)
        {
            var start = bake.Waypoints[s];
            if (start.Type != type || !start.IsNode) continue;
            for (int link = 0; link < start.Links.Count; link++) CutPiece(s, link);
        }
    }

    /// <summary>From a node out along one link to the next node, passing points that continue the way they came.</summary>
    private void CutPiece(int start, int link)
    {
        var points = new List<int> { start };
        // Running distances from the start, one per point: three links of 10 m give 0, 10, 20 and
        // 30, and the last equals the piece's total weight.
        var weights = new List<float> { 0f };
        int previous = start, current = bake.Waypoints[start].Links[link];
        float sum = 0f;
        for (int steps = 0; ; steps++)
        {
            // Stops a walk that circles without meeting a node, since no proper piece has more
            // links than there are waypoints.
            if (steps > bake.Waypoints.Count) throw new InvalidOperationException($"Road bake: the piece from waypoint {start} by link {link} meets no node");
            sum += Vector3.Distance(bake.Waypoints[previous].Position, bake.Waypoints[current].Position);
            points.Add(current);
            weights.Add(sum);
            var waypoint = bake.Waypoints[current];
            if (waypoint.IsNode) break;
            // Takes the first link that does not lead straight back. A lane point has a single
            // onward link, and a pavement point has one besides the way it came.
            int onward = -1;
            foreach (int candidate in waypoint.Links)
            {
                if (candidate == previous) continue;
                onward = candidate;
                break;
            }
            if (onward < 0) throw new InvalidOperationException($"Road bake: waypoint {current} ends a piece without being a node");
            previous = current;
            current = onward;
        }
        string id = RouteSegmentData.MakeId(bake.Waypoints[start].NodeIndex, link);
        // Only the points between the ends are tagged with the piece; its two nodes are left out,
        // and a piece of one link tags nothing.
        for (int i = 1; i < points.Count - 1; i++) bake.Waypoints[points[i]].RouteIds.Add(id);
        bake.Segments.Add(new BakedSegment(id, bake.Waypoints[start].NodeIndex, bake.Waypoints[points[^1]].NodeIndex, sum, weights.ToArray(), points.ToArray()));
    }

    private GraphEdge[][] BuildGraph(TrafficNavigationWaypointType type)
    {
        var nodes = new List<BakedWaypoint>();
        foreach (var waypoint in bake.Waypoints)
            if (waypoint.Type == type && waypoint.IsNode) nodes.Add(waypoint);
        var graph = new GraphEdge[nodes.Count][];
        var byId = new Dictionary<string, BakedSegment>(StringComparer.Ordinal);
        // Ids are made from node number and link position, and both kinds number from 0, so the
        // same id can occur in each. Filtering by kind keeps them apart.
        foreach (var segment in bake.Segments)
            if (bake.Waypoints[segment.Waypoints[0]].Type == type) byId[segment.Id] = segment;
        foreach (var node in nodes)
        {
            var edges = new GraphEdge[node.Links.Count];
            // Edge k of a node stands for its link k, so a chosen edge leads back to its piece
            // through the same id.
            for (int link = 0; link < edges.Length; link++)
            {
                var segment = byId[RouteSegmentData.MakeId(node.NodeIndex, link)];
                edges[link] = new GraphEdge(segment.EndNode, segment.TotalWeight);
            }
            graph[node.NodeIndex] = edges;
        }
        return graph;
    }

    private void Clusters()
    {
        if (bake.Waypoints.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var waypoint in bake.Waypoints)
        {
            var p = new Vector2(waypoint.Position.X, waypoint.Position.Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Rounding down and stepping one metre further puts the origin below every waypoint, so
        // offsets into the grid are positive.
        bake.ClusterOrigin = new Vector2(MathF.Floor(min.X) - 1f, MathF.Floor(min.Y) - 1f);
        // The extra cell holds the remainder: an extent of 450 m gives 2 + 1 = 3 cells of 200 m.
        bake.ClustersX = (int)((max.X - bake.ClusterOrigin.X) / RoadNetworkBake.CellSize) + 1;
        bake.ClustersZ = (int)((max.Y - bake.ClusterOrigin.Y) / RoadNetworkBake.CellSize) + 1;
    }
}
