using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A* over one mesh's nodes, then the node chain pulled straight into corners with line walks on the mesh.
/// One search's scratch arrays per thread, shared by every mesh and reset by a generation stamp, so a search does
/// not allocate, not even the first one on a freshly baked mesh (the local mesh round the player is baked anew
/// every few seconds at driving speed, and new scratch per bake was large-object garbage). Three numbers a node:
/// the largest mesh near the landing has 140,000 nodes. They grow only for a mesh larger than any searched before.
/// </summary>
internal sealed class NavPathSearch
{
    private const float Sqrt2 = 1.41421356f;

    /// <summary>
    /// Leans the search towards the goal: about three times fewer cells are opened across a town block, for a
    /// cell chain at most 15 % longer than the shortest, which the straightening then mostly takes back.
    /// </summary>
    private const float HeuristicWeight = 1.15f;

    [ThreadStatic]
    private static NavPathSearch? forThisThread;

    private NavMeshData data = null!;
    private float[] cost = [];
    private int[] parent = [];
    // Twice the search's generation for a node seen and still open, one more once it is closed; older values
    // belong to earlier searches.
    private int[] stamp = [];
    private readonly List<int> chain = [];
    private int[] heapNodes = new int[256];
    private float[] heapKeys = new float[256];
    private int heapCount;
    private int generation;

    private NavPathSearch()
    {
    }

    /// <summary>This thread's search, set to work on <paramref name="mesh"/>.</summary>
    public static NavPathSearch For(NavMeshData mesh)
    {
        var search = forThisThread ??= new NavPathSearch();
        search.Use(mesh);
        return search;
    }

    private void Use(NavMeshData mesh)
    {
        data = mesh;
        int count = mesh.NodeCount;
        if (cost.Length >= count) return;
        // From the bake's pool, and the outgrown ones back to it: a bake just gave such arrays back, and growing
        // to each new largest mesh would otherwise leave large garbage. Rented in powers of two, so there is room to spare.
        Swap(ref cost, count);
        Swap(ref parent, count);
        Swap(ref stamp, count);
        // A rented array holds whatever its last user left; the stamps must all be older than this search's.
        Array.Clear(stamp);
        generation = 0;
    }

    private static void Swap<T>(ref T[] array, int count)
    {
        if (array.Length > 0)
            NavArrays<T>.Pool.Return(array);
        array = NavArrays<T>.Pool.Rent(count);
    }

    /// <summary>Fills the corners; Partial when the goal cannot be reached and the path ends at the nearest reachable cell.</summary>
    public NavMeshPathStatus FindPath(int start, Vector3 startPoint, int goal, Vector3 goalPoint, int areaMask, NavAreas areas, List<Vector3> corners)
    {
        int end = Search(start, goal, goalPoint, areaMask, areas);
        chain.Clear();
        for (int node = end; node != -1; node = parent[node])
            chain.Add(node);
        chain.Reverse();
        bool complete = end == goal;
        var finalPoint = complete ? goalPoint : data.NodePosition(end);
        Straighten(startPoint, finalPoint, areaMask, corners);
        return complete ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
    }

    /// <summary>
    /// Walks the straight line over the mesh cell by cell, following links so steps and stairs are climbed.
    /// False when a wall, drop or refused area stops it; the stop point is then where it stopped.
    /// </summary>
    public bool Walk(int startNode, Vector3 from, Vector3 to, int areaMask, out int endNode, out Vector3 stop)
    {
        float cell = data.CellSize;
        int column = data.NodeColumn[startNode];
        int x = column % data.Width;
        int z = column / data.Width;
        int targetX = Math.Clamp((int)MathF.Floor((to.X - data.OriginX) / cell), 0, data.Width - 1);
        int targetZ = Math.Clamp((int)MathF.Floor((to.Z - data.OriginZ) / cell), 0, data.Depth - 1);
        float dx = to.X - from.X;
        float dz = to.Z - from.Z;
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float nextX = stepX != 0 ? (data.OriginX + (x + (stepX > 0 ? 1 : 0)) * cell - from.X) / dx : float.MaxValue;
        float nextZ = stepZ != 0 ? (data.OriginZ + (z + (stepZ > 0 ? 1 : 0)) * cell - from.Z) / dz : float.MaxValue;
        float deltaX = stepX != 0 ? cell / MathF.Abs(dx) : float.MaxValue;
        float deltaZ = stepZ != 0 ? cell / MathF.Abs(dz) : float.MaxValue;
        int node = startNode;
        int guard = data.Width + data.Depth + 2;
        while ((x != targetX || z != targetZ) && guard-- > 0)
        {
            int direction;
            float t;
            if (nextX < nextZ)
            {
                direction = stepX > 0 ? 0 : 2;
                t = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                direction = stepZ > 0 ? 1 : 3;
                t = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }
            int next = data.Link(node, direction);
            if (next < 0 || !data.Allows(next, areaMask))
            {
                endNode = node;
                stop = from + (to - from) * Math.Clamp(t, 0f, 1f);
                stop.Y = data.NodeY[node];
                return false;
            }
            node = next;
        }
        endNode = node;
        stop = new Vector3(to.X, data.NodeY[node], to.Z);
        return x == targetX && z == targetZ;
    }

    private int Search(int start, int goal, Vector3 goalPoint, int areaMask, NavAreas areas)
    {
        generation++;
        int open = generation * 2;
        int done = open + 1;
        heapCount = 0;
        cost[start] = 0f;
        parent[start] = -1;
        stamp[start] = open;
        var startPosition = data.NodePosition(start);
        float closestDistance = Estimate(startPosition.X, startPosition.Z, goalPoint);
        int closest = start;
        Push(start, closestDistance);
        var nodeY = data.NodeY;
        var nodeArea = data.NodeArea;
        var nodeColumn = data.NodeColumn;
        var links = data.Links;
        int width = data.Width;
        float cell = data.CellSize;
        while (heapCount > 0)
        {
            int node = Pop();
            if (stamp[node] == done)
                continue;
            stamp[node] = done;
            if (node == goal)
                return goal;
            int column = nodeColumn[node];
            float x = data.OriginX + (column % width + 0.5f) * cell;
            float z = data.OriginZ + (column / width + 0.5f) * cell;
            float remaining = Estimate(x, z, goalPoint);
            if (remaining < closestDistance)
            {
                closestDistance = remaining;
                closest = node;
            }
            float y = nodeY[node];
            float costHere = cost[node];
            int linkBase = node * NavMeshData.DirectionCount;
            for (int direction = 0; direction < NavMeshData.DirectionCount; direction++)
            {
                int next = links[linkBase + direction];
                if (next < 0 || stamp[next] == done || (areaMask & (1 << nodeArea[next])) == 0)
                    continue;
                // A link always leads one column over in its direction.
                float dx = NavMeshData.DirectionX[direction] * cell;
                float dy = nodeY[next] - y;
                float dz = NavMeshData.DirectionZ[direction] * cell;
                float total = costHere + MathF.Sqrt(dx * dx + dy * dy + dz * dz) * areas.GetCost(nodeArea[next]);
                if (stamp[next] == open && total >= cost[next])
                    continue;
                stamp[next] = open;
                cost[next] = total;
                parent[next] = node;
                Push(next, total + Estimate(x + dx, z + dz, goalPoint) * HeuristicWeight);
            }
        }
        return closest;
    }

    /// <summary>
    /// The octile distance: the shortest walk on an 8-connected grid, never more than the real path (costs are at
    /// least 1), and much closer to it than a straight line, so far fewer cells are opened.
    /// </summary>
    private static float Estimate(float x, float z, Vector3 goalPoint)
    {
        float dx = MathF.Abs(goalPoint.X - x);
        float dz = MathF.Abs(goalPoint.Z - z);
        return MathF.Max(dx, dz) + (Sqrt2 - 1f) * MathF.Min(dx, dz);
    }

    private void Straighten(Vector3 startPoint, Vector3 endPoint, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(startPoint);
        int last = chain.Count - 1;
        int anchor = 0;
        var anchorPoint = startPoint;
        while (anchor < last && !Sees(anchor, anchorPoint, last, endPoint, areaMask))
        {
            int visible = FarthestVisible(anchor, anchorPoint, areaMask);
            anchorPoint = data.NodePosition(chain[visible]);
            anchor = visible;
            corners.Add(anchorPoint);
        }
        corners.Add(endPoint);
    }

    /// <summary>Gallops ahead while the chain stays in sight, then narrows down; never less than one step.</summary>
    private int FarthestVisible(int anchor, Vector3 anchorPoint, int areaMask)
    {
        int last = chain.Count - 1;
        int good = anchor + 1;
        int step = 1;
        int bad = -1;
        while (true)
        {
            int probe = Math.Min(anchor + step * 2, last);
            if (probe <= good)
                break;
            if (!Sees(anchor, anchorPoint, probe, data.NodePosition(chain[probe]), areaMask))
            {
                bad = probe;
                break;
            }
            good = probe;
            step *= 2;
        }
        if (bad < 0)
            return good;
        while (bad - good > 1)
        {
            int middle = (good + bad) / 2;
            if (Sees(anchor, anchorPoint, middle, data.NodePosition(chain[middle]), areaMask))
                good = middle;
            else
                bad = middle;
        }
        return good;
    }

    private bool Sees(int fromIndex, Vector3 fromPoint, int toIndex, Vector3 toPoint, int areaMask)
        => Walk(chain[fromIndex], fromPoint, toPoint, areaMask, out int reached, out _) && reached == chain[toIndex];

    private void Push(int node, float key)
    {
        if (heapCount == heapNodes.Length)
        {
            Array.Resize(ref heapNodes, heapCount * 2);
            Array.Resize(ref heapKeys, heapCount * 2);
        }
        int index = heapCount++;
        while (index > 0)
        {
            int up = (index - 1) / 2;
            if (heapKeys[up] <= key)
                break;
            heapNodes[index] = heapNodes[up];
            heapKeys[index] = heapKeys[up];
            index = up;
        }
        heapNodes[index] = node;
        heapKeys[index] = key;
    }

    private int Pop()
    {
        int top = heapNodes[0];
        int lastNode = heapNodes[--heapCount];
        float lastKey = heapKeys[heapCount];
        int index = 0;
        while (true)
        {
            int child = index * 2 + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child])
                child++;
            if (heapKeys[child] >= lastKey)
                break;
            heapNodes[index] = heapNodes[child];
            heapKeys[index] = heapKeys[child];
            index = child;
        }
        heapNodes[index] = lastNode;
        heapKeys[index] = lastKey;
        return top;
    }
}
