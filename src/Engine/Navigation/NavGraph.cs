using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// The walkable nodes of a heightfield while they are linked, cut and eroded; then packed into <see cref="NavMeshData"/>.
/// Its working arrays are rented (they are large and live for one build) and handed back by <see cref="Release"/>;
/// so they may be longer than the nodes they hold, and the counts below, not their lengths, bound every loop.
/// </summary>
internal sealed class NavGraph
{
    private const int NoLink = -1;

    /// <summary>A link that is missing only because the neighbour column lies outside the box: not a wall.</summary>
    private const int OutsideBox = -2;

    /// <summary>The graph links the four straight neighbours only; diagonals are found once packed. Half the links array to rent.</summary>
    private const int StraightDirections = 4;

    private readonly int width;
    private readonly int depth;
    private readonly float originX;
    private readonly float originZ;
    private readonly float cellSize;
    private readonly int nodeCount;
    private readonly bool shareWork;
    private int[] columnStart;
    private float[] nodeY;
    private float[] nodeCeiling;
    private byte[] nodeArea;
    private int[] nodeColumn;
    private bool[] removed;
    private int[] links;

    private NavGraph(NavHeightfield field, int nodeCount, bool shareWork)
    {
        this.shareWork = shareWork;
        width = field.Width;
        depth = field.Depth;
        originX = field.OriginX;
        originZ = field.OriginZ;
        cellSize = field.CellSize;
        this.nodeCount = nodeCount;
        columnStart = NavArrays<int>.Pool.Rent(width * depth + 1);
        nodeY = NavArrays<float>.Pool.Rent(nodeCount);
        nodeCeiling = NavArrays<float>.Pool.Rent(nodeCount);
        nodeArea = NavArrays<byte>.Pool.Rent(nodeCount);
        nodeColumn = NavArrays<int>.Pool.Rent(nodeCount);
        removed = NavArrays<bool>.Pool.Rent(nodeCount);
        Array.Clear(removed, 0, nodeCount);
        links = NavArrays<int>.Pool.Rent(nodeCount * StraightDirections);
    }

    private int NodeCount => nodeCount;

    private int ColumnCount => width * depth;

    /// <summary>Gives the working arrays back; the graph may not be used afterwards.</summary>
    public void Release()
    {
        NavArrays<int>.Pool.Return(columnStart);
        NavArrays<float>.Pool.Return(nodeY);
        NavArrays<float>.Pool.Return(nodeCeiling);
        NavArrays<byte>.Pool.Return(nodeArea);
        NavArrays<int>.Pool.Return(nodeColumn);
        NavArrays<bool>.Pool.Return(removed);
        NavArrays<int>.Pool.Return(links);
        columnStart = nodeColumn = links = [];
        nodeY = nodeCeiling = [];
        nodeArea = [];
        removed = [];
    }

    /// <summary>
    /// The nodes of a field given as bands of rows, in row order; each band fills its own nodes, on a worker when there
    /// are several. With <paramref name="shareWork"/> the later steps share large graphs among the workers too.
    /// </summary>
    public static NavGraph FromHeightfield(IReadOnlyList<NavHeightfield> bands, NavMeshBuildSettings settings, CancellationToken cancel, bool shareWork = true)
    {
        var firstNode = new int[bands.Count + 1];
        if (bands.Count == 1)
            firstNode[1] = CountStandable(bands[0], settings.AgentHeight);
        else
        {
            var counts = new int[bands.Count];
            BackgroundWork.ForEach(bands.Count, band => counts[band] = CountStandable(bands[band], settings.AgentHeight));
            for (int band = 0; band < bands.Count; band++)
                firstNode[band + 1] = firstNode[band] + counts[band];
        }

        var graph = new NavGraph(bands[0], firstNode[bands.Count], shareWork);
        try
        {
            if (bands.Count == 1)
                graph.Fill(bands[0], 0, settings);
            else
                BackgroundWork.ForEach(bands.Count, band => graph.Fill(bands[band], firstNode[band], settings));
            graph.columnStart[graph.ColumnCount] = graph.nodeCount;
            cancel.ThrowIfCancellationRequested();
            graph.LinkOrthogonal(settings.AgentClimb, settings.AgentHeight);
        }
        catch
        {
            graph.Release();
            throw;
        }
        return graph;
    }

    private static int CountStandable(NavHeightfield field, float agentHeight)
    {
        int count = 0;
        for (int column = 0; column < field.ColumnCount; column++)
        {
            for (int span = field.FirstSpan(column); span != -1; span = field.NextSpan(span))
            {
                if (IsStandable(field, span, agentHeight))
                    count++;
            }
        }
        return count;
    }

    private void Fill(NavHeightfield field, int firstNode, NavMeshBuildSettings settings)
    {
        int firstColumn = field.FirstRow * width;
        int node = firstNode;
        for (int local = 0; local < field.ColumnCount; local++)
        {
            int column = firstColumn + local;
            columnStart[column] = node;
            for (int span = field.FirstSpan(local); span != -1; span = field.NextSpan(span))
            {
                if (!IsStandable(field, span, settings.AgentHeight))
                    continue;
                int above = field.NextSpan(span);
                nodeY[node] = field.SpanMax(span);
                nodeCeiling[node] = above == -1 ? float.MaxValue : field.SpanMin(above);
                nodeArea[node] = (byte)(field.SpanCode(span) - 1);
                nodeColumn[node] = column;
                node++;
            }
        }
    }

    /// <summary>Runs <paramref name="body"/> over node ranges of at most <see cref="NodesPerBlock"/>, on the workers when there are several.</summary>
    private void ForNodeBlocks(Action<int, int> body)
    {
        int blocks = !shareWork || NodeCount < NodesPerBlock * 2 ? 1 : (NodeCount + NodesPerBlock - 1) / NodesPerBlock;
        if (blocks == 1)
        {
            body(0, NodeCount);
            return;
        }
        BackgroundWork.ForEach(blocks, block => body(block * NodesPerBlock, Math.Min(NodeCount, (block + 1) * NodesPerBlock)));
    }

    private const int NodesPerBlock = 16_384;

    public void ApplyVolumes(IReadOnlyList<NavModifierVolume> volumes)
    {
        if (volumes.Count == 0)
            return;
        // A volume can only hold the columns under its bounding sphere, so each is tried on those alone. Each node
        // still meets the volumes in their order, and bands of rows apart from each other share them among the workers.
        var reach = new (int FirstX, int EndX, int FirstZ, int EndZ)[volumes.Count];
        for (int index = 0; index < volumes.Count; index++)
            reach[index] = ColumnsWithin(volumes[index]);
        int bands = !shareWork || NodeCount < NodesPerBlock * 2 ? 1 : Math.Min(depth, (NodeCount + NodesPerBlock - 1) / NodesPerBlock);
        if (bands == 1)
        {
            ApplyVolumes(volumes, reach, 0, depth);
            return;
        }
        BackgroundWork.ForEach(bands, band => ApplyVolumes(volumes, reach, (int)((long)depth * band / bands), (int)((long)depth * (band + 1) / bands)));
    }

    /// <summary>The columns whose centres may lie within a volume's bounding sphere, with a column to spare each way.</summary>
    private (int FirstX, int EndX, int FirstZ, int EndZ) ColumnsWithin(NavModifierVolume volume)
    {
        float scale = volume.Rotation.LengthSquared();
        float radius = MathF.Sqrt((volume.Size * 0.5f).LengthSquared() * 1.01f + 1e-4f) / scale;
        if (!(scale > 1e-6f) || !float.IsFinite(radius) || !float.IsFinite(volume.Center.X) || !float.IsFinite(volume.Center.Z))
            return (0, width, 0, depth);
        return (FirstColumn(volume.Center.X - radius - originX, width), EndColumn(volume.Center.X + radius - originX, width),
            FirstColumn(volume.Center.Z - radius - originZ, depth), EndColumn(volume.Center.Z + radius - originZ, depth));
    }

    private int FirstColumn(float offset, int count) => (int)Math.Clamp(MathF.Floor(offset / cellSize - 0.5f) - 1f, 0f, count);

    private int EndColumn(float offset, int count) => (int)Math.Clamp(MathF.Floor(offset / cellSize - 0.5f) + 2f, 0f, count);

    private void ApplyVolumes(IReadOnlyList<NavModifierVolume> volumes, (int FirstX, int EndX, int FirstZ, int EndZ)[] reach, int firstRow, int endRow)
    {
        for (int index = 0; index < volumes.Count; index++)
        {
            var volume = volumes[index];
            var (firstX, endX, firstZ, endZ) = reach[index];
            firstZ = Math.Max(firstZ, firstRow);
            endZ = Math.Min(endZ, endRow);
            for (int z = firstZ; z < endZ; z++)
            {
                for (int node = columnStart[firstX + z * width]; node < columnStart[endX + z * width]; node++)
                {
                    if (!volume.Contains(Position(node)))
                        continue;
                    if (volume.Area == NavAreas.NotWalkable || (uint)volume.Area >= NavAreas.Count)
                        removed[node] = true;
                    else
                        nodeArea[node] = (byte)volume.Area;
                }
            }
        }
    }

    /// <summary>Removes the cells closer than the radius to a wall, drop or cut: the agent's centre may not go there.</summary>
    /// <param name="roundsAtMost">Up to this many cells deep, the distances are found in rounds over all nodes, on the
    /// workers; deeper erosion goes breadth first on one thread. Both find the same distances.</param>
    public void Erode(float radius, int roundsAtMost = 16)
    {
        // The deepest distance that is removed: a border cell's centre is half a cell from the edge.
        int deepest = -1;
        while (deepest < roundsAtMost && (deepest + 1 + 0.5f) * cellSize < radius - 1e-4f)
            deepest++;
        if (deepest < 0)
            return;
        var distance = NavArrays<int>.Pool.Rent(NodeCount);
        try
        {
            if (deepest < roundsAtMost)
                FindDistancesInRounds(distance, deepest);
            else
                FindDistancesBreadthFirst(distance);
            ForNodeBlocks((first, end) =>
            {
                for (int node = first; node < end; node++)
                {
                    if (distance[node] != int.MaxValue && (distance[node] + 0.5f) * cellSize < radius - 1e-4f)
                        removed[node] = true;
                }
            });
        }
        finally
        {
            NavArrays<int>.Pool.Return(distance);
        }
    }

    /// <summary>Steps to the nearest edge cell, up to <paramref name="deepest"/>: each round takes the cells beside the last round's.</summary>
    private void FindDistancesInRounds(int[] distance, int deepest)
    {
        ForNodeBlocks((first, end) =>
        {
            for (int node = first; node < end; node++)
                distance[node] = !removed[node] && IsEdge(node) ? 0 : int.MaxValue;
        });
        for (int round = 1; round <= deepest; round++)
        {
            int previous = round - 1;
            int current = round;
            // A cell reads its neighbours while others are set in this round; those read as "this round", never "the last".
            ForNodeBlocks((first, end) =>
            {
                for (int node = first; node < end; node++)
                {
                    if (removed[node] || distance[node] != int.MaxValue)
                        continue;
                    for (int direction = 0; direction < 4; direction++)
                    {
                        int neighbour = links[node * StraightDirections + direction];
                        if (neighbour >= 0 && !removed[neighbour] && Volatile.Read(ref distance[neighbour]) == previous)
                        {
                            Volatile.Write(ref distance[node], current);
                            break;
                        }
                    }
                }
            });
        }
    }

    private bool IsEdge(int node)
    {
        for (int direction = 0; direction < 4; direction++)
        {
            int neighbour = links[node * StraightDirections + direction];
            if (neighbour == NoLink || (neighbour >= 0 && removed[neighbour]))
                return true;
        }
        return false;
    }

    private void FindDistancesBreadthFirst(int[] distance)
    {
        // Breadth first from every edge cell at once: a node's first distance is its final one, so each node is
        // queued at most once and a node-sized array serves as the queue.
        var queue = NavArrays<int>.Pool.Rent(NodeCount);
        try
        {
            Array.Fill(distance, int.MaxValue, 0, NodeCount);
            int head = 0;
            int tail = 0;
            for (int node = 0; node < NodeCount; node++)
            {
                if (!removed[node] && IsEdge(node))
                {
                    distance[node] = 0;
                    queue[tail++] = node;
                }
            }
            while (head < tail)
            {
                int node = queue[head++];
                for (int direction = 0; direction < 4; direction++)
                {
                    int neighbour = links[node * StraightDirections + direction];
                    if (neighbour >= 0 && !removed[neighbour] && distance[neighbour] > distance[node] + 1)
                    {
                        distance[neighbour] = distance[node] + 1;
                        queue[tail++] = neighbour;
                    }
                }
            }
        }
        finally
        {
            NavArrays<int>.Pool.Return(queue);
        }
    }

    /// <summary>Packs the kept nodes; into <paramref name="recycle"/>'s arrays where they are long enough.</summary>
    public NavMeshData ToData(PhysicsBounds box, NavMeshBuildSettings settings, NavMeshArrays? recycle = null)
    {
        var remap = NavArrays<int>.Pool.Rent(NodeCount);
        try
        {
            return Pack(remap, box, settings, recycle);
        }
        finally
        {
            NavArrays<int>.Pool.Return(remap);
        }
    }

    private NavMeshData Pack(int[] remap, PhysicsBounds box, NavMeshBuildSettings settings, NavMeshArrays? recycle)
    {
        int kept = 0;
        for (int node = 0; node < NodeCount; node++)
            remap[node] = removed[node] ? -1 : kept++;

        // Every element below the counts is written before it is read, so recycled arrays need no clearing.
        int room = recycle == null ? kept : Room(kept);
        var packedStart = Output(recycle?.ColumnStart, ColumnCount + 1, ColumnCount + 1);
        var packedY = Output(recycle?.NodeY, kept, room);
        var packedArea = Output(recycle?.NodeArea, kept, room);
        var packedColumn = Output(recycle?.NodeColumn, kept, room);
        var packedLinks = Output(recycle?.Links, kept * NavMeshData.DirectionCount, room * NavMeshData.DirectionCount);
        int columns = width * depth;
        int running = 0;
        for (int column = 0; column < columns; column++)
        {
            packedStart[column] = running;
            for (int node = columnStart[column]; node < columnStart[column + 1]; node++)
            {
                if (!removed[node])
                    running++;
            }
        }
        packedStart[columns] = kept;
        ForNodeBlocks((first, end) => CopyKept(remap, first, end, packedY, packedArea, packedColumn, packedLinks));
        if (!shareWork || kept < NodesPerBlock * 2)
            LinkDiagonals(packedLinks, 0, kept);
        else
            BackgroundWork.ForEach((kept + NodesPerBlock - 1) / NodesPerBlock,
                block => LinkDiagonals(packedLinks, block * NodesPerBlock, Math.Min(kept, (block + 1) * NodesPerBlock)));
        return new NavMeshData(box, settings, width, depth, originX, originZ, kept, packedStart, packedY, packedArea, packedColumn, packedLinks);
    }

    /// <summary>
    /// Nodes to make room for in new arrays of a recycling slot: its box keeps its size, but the mesh round the player
    /// grows and shrinks with what is under it, and new arrays at each new largest would be garbage too. A quarter
    /// over a cell a column, or over this mesh when that is more (layered ground: decks, floors, bridges).
    /// </summary>
    private int Room(int kept) => Math.Max(kept, ColumnCount) + Math.Max(kept, ColumnCount) / 4;

    private static T[] Output<T>(T[]? spare, int length, int room)
        => spare != null && spare.Length >= length ? spare : new T[room];

    private void CopyKept(int[] remap, int firstNode, int endNode, float[] packedY, byte[] packedArea, int[] packedColumn, int[] packedLinks)
    {
        for (int node = firstNode; node < endNode; node++)
        {
            int target = remap[node];
            if (target < 0)
                continue;
            packedY[target] = nodeY[node];
            packedArea[target] = nodeArea[node];
            packedColumn[target] = nodeColumn[node];
            for (int direction = 0; direction < 4; direction++)
            {
                int neighbour = links[node * StraightDirections + direction];
                packedLinks[target * NavMeshData.DirectionCount + direction] = neighbour >= 0 ? remap[neighbour] : -1;
            }
        }
    }

    /// <summary>A diagonal step is allowed only where both straight steps around the corner arrive at the same cell.</summary>
    private static void LinkDiagonals(int[] packedLinks, int firstNode, int endNode)
    {
        for (int node = firstNode; node < endNode; node++)
        {
            for (int diagonal = 4; diagonal < 8; diagonal++)
            {
                int alongX = NavMeshData.DirectionX[diagonal] > 0 ? 0 : 2;
                int alongZ = NavMeshData.DirectionZ[diagonal] > 0 ? 1 : 3;
                int viaX = packedLinks[node * NavMeshData.DirectionCount + alongX];
                int viaZ = packedLinks[node * NavMeshData.DirectionCount + alongZ];
                int result = -1;
                if (viaX >= 0 && viaZ >= 0)
                {
                    int first = packedLinks[viaX * NavMeshData.DirectionCount + alongZ];
                    int second = packedLinks[viaZ * NavMeshData.DirectionCount + alongX];
                    if (first >= 0 && first == second)
                        result = first;
                }
                packedLinks[node * NavMeshData.DirectionCount + diagonal] = result;
            }
        }
    }

    private static bool IsStandable(NavHeightfield field, int span, float agentHeight)
    {
        if (field.SpanCode(span) == NavHeightfield.NullCode)
            return false;
        int above = field.NextSpan(span);
        return above == -1 || field.SpanMin(above) - field.SpanMax(span) >= agentHeight;
    }

    private void LinkOrthogonal(float climb, float height) => ForNodeBlocks((first, end) => LinkOrthogonal(climb, height, first, end));

    private void LinkOrthogonal(float climb, float height, int firstNode, int endNode)
    {
        for (int node = firstNode; node < endNode; node++)
        {
            int column = nodeColumn[node];
            int x = column % width;
            int z = column / width;
            for (int direction = 0; direction < 4; direction++)
            {
                int nx = x + NavMeshData.DirectionX[direction];
                int nz = z + NavMeshData.DirectionZ[direction];
                int slot = node * StraightDirections + direction;
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                {
                    links[slot] = OutsideBox;
                    continue;
                }
                links[slot] = FindStep(node, nx + nz * width, climb, height);
            }
        }
    }

    private int FindStep(int node, int neighbourColumn, float climb, float height)
    {
        int best = NoLink;
        float bestRise = float.MaxValue;
        for (int other = columnStart[neighbourColumn]; other < columnStart[neighbourColumn + 1]; other++)
        {
            float rise = MathF.Abs(nodeY[other] - nodeY[node]);
            float floor = MathF.Max(nodeY[other], nodeY[node]);
            float ceiling = MathF.Min(nodeCeiling[other], nodeCeiling[node]);
            if (rise <= climb && ceiling - floor >= height && rise < bestRise)
            {
                best = other;
                bestRise = rise;
            }
        }
        return best;
    }

    private Vector3 Position(int node)
    {
        int column = nodeColumn[node];
        return new Vector3(originX + (column % width + 0.5f) * cellSize, nodeY[node], originZ + (column / width + 0.5f) * cellSize);
    }
}
