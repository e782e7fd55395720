namespace Coastborne.Game.Traffic.Network;

/// <summary>
/// One directed road graph with its search arrays, reused by every search: Dijkstra over a binary heap with lazy
/// deletion, equal distances kept in the order they were reached.
/// </summary>
public sealed class RoadGraph
{
    private readonly GraphEdge[]?[] edges;
    private readonly float[] distance;
    private readonly int[] predecessor;
    private readonly bool[] settled;
    private HeapEntry[] heap;
    private int heapCount;
    private long pushes;

    public RoadGraph(int nodeCount)
    {
        nodeCount = Math.Max(0, nodeCount);
        edges = new GraphEdge[]?[nodeCount];
        distance = new float[nodeCount];
        predecessor = new int[nodeCount];
        settled = new bool[nodeCount];
        heap = new HeapEntry[Math.Max(16, nodeCount * 2)];
    }

    public int NodeCount => edges.Length;

    public void SetEdges(int node, GraphEdge[] nodeEdges)
    {
        if ((uint)node >= (uint)edges.Length) return;
        edges[node] = nodeEdges;
    }

    public GraphEdge[]? GetEdges(int node) => (uint)node < (uint)edges.Length ? edges[node] : null;

    /// <summary>The shortest path from s to t into <paramref name="path"/> (s and t included; [s, s] when they are one).</summary>
    public bool FindShortestPath(int from, int to, List<int> path, out float length)
    {
        path.Clear();
        length = 0f;
        int n = edges.Length;
        if ((uint)from >= (uint)n || (uint)to >= (uint)n) return false;
        for (int i = 0; i < n; i++)
        {
            distance[i] = float.MaxValue;
            predecessor[i] = -1;
            settled[i] = false;
        }
        heapCount = 0;
        pushes = 0;
        distance[from] = 0f;
        predecessor[from] = from;
        Push(from, 0f);
        while (heapCount > 0)
        {
            var current = Pop();
            int c = current.Node;
            if (settled[c]) continue;
            settled[c] = true;
            if (c == to) break;
            var list = edges[c];
            if (list is null) continue;
            for (int e = 0; e < list.Length; e++)
            {
                int next = list[e].destinationNodeIndex;
                if ((uint)next >= (uint)n || settled[next]) continue;
                float nd = current.Distance + list[e].weight;
                if (nd < distance[next])
                {
                    distance[next] = nd;
                    predecessor[next] = c;
                    Push(next, nd);
                }
            }
        }
        if (distance[to] >= float.MaxValue) return false;
        length = distance[to];
        // Walked back at most once per node, so a damaged predecessor chain cannot loop.
        int walk = to;
        path.Add(walk);
        for (int steps = 0; walk != from && steps < n; steps++)
        {
            walk = predecessor[walk];
            if (walk < 0) { path.Clear(); return false; }
            path.Add(walk);
        }
        if (walk != from) { path.Clear(); return false; }
        if (from == to) path.Add(from);
        path.Reverse();
        return true;
    }

    private void Push(int node, float d)
    {
        // Grows only in the first searches; a node is pushed at most once per edge into it.
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        int i = heapCount++;
        var entry = new HeapEntry(node, d, pushes++);
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!entry.Before(heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = entry;
    }

    private HeapEntry Pop()
    {
        var top = heap[0];
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heap[child + 1].Before(heap[child])) child++;
            if (!heap[child].Before(last)) break;
            heap[i] = heap[child];
            i = child;
        }
        if (heapCount > 0) heap[i] = last;
        return top;
    }

    private readonly record struct HeapEntry(int Node, float Distance, long Order)
    {
        public bool Before(HeapEntry other) => Distance < other.Distance || (Distance == other.Distance && Order < other.Order);
    }
}
