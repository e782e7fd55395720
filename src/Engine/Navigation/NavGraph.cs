using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>The walkable nodes of a heightfield while they are linked, cut and eroded; then packed into <see cref="NavMeshData"/>.</summary>
internal sealed class NavGraph
{
    private const int NoLink = -1;

    /// <summary>A link that is missing only because the neighbour column lies outside the box: not a wall.</summary>
    private const int OutsideBox = -2;

    private readonly int width;
    private readonly int depth;
    private readonly float originX;
    private readonly float originZ;
    private readonly float cellSize;
    private readonly int[] columnStart;
    private readonly float[] nodeY;
    private readonly float[] nodeCeiling;
    private readonly byte[] nodeArea;
    private readonly int[] nodeColumn;
    private readonly bool[] removed;
    private readonly int[] links;

    private NavGraph(NavHeightfield field, int nodeCount)
    {
        width = field.Width;
        depth = field.Depth;
        originX = field.OriginX;
        originZ = field.OriginZ;
        cellSize = field.CellSize;
        columnStart = new int[width * depth + 1];
        nodeY = new float[nodeCount];
        nodeCeiling = new float[nodeCount];
        nodeArea = new byte[nodeCount];
        nodeColumn = new int[nodeCount];
        removed = new bool[nodeCount];
        links = new int[nodeCount * NavMeshData.DirectionCount];
    }

    private int NodeCount => nodeY.Length;

    public static NavGraph FromHeightfield(NavHeightfield field, NavMeshBuildSettings settings, CancellationToken cancel)
    {
        int columns = field.Width * field.Depth;
        int count = 0;
        for (int column = 0; column < columns; column++)
        {
            for (int span = field.FirstSpan(column); span != -1; span = field.NextSpan(span))
            {
                if (IsStandable(field, span, settings.AgentHeight))
                    count++;
            }
        }

        var graph = new NavGraph(field, count);
        int node = 0;
        for (int column = 0; column < columns; column++)
        {
            graph.columnStart[column] = node;
            for (int span = field.FirstSpan(column); span != -1; span = field.NextSpan(span))
            {
                if (!IsStandable(field, span, settings.AgentHeight))
                    continue;
                int above = field.NextSpan(span);
                graph.nodeY[node] = field.SpanMax(span);
                graph.nodeCeiling[node] = above == -1 ? float.MaxValue : field.SpanMin(above);
                graph.nodeArea[node] = (byte)(field.SpanCode(span) - 1);
                graph.nodeColumn[node] = column;
                node++;
            }
        }
        graph.columnStart[columns] = node;
        cancel.ThrowIfCancellationRequested();
        graph.LinkOrthogonal(settings.AgentClimb, settings.AgentHeight);
        return graph;
    }

    public void ApplyVolumes(IReadOnlyList<NavModifierVolume> volumes)
    {
        if (volumes.Count == 0)
            return;
        for (int node = 0; node < NodeCount; node++)
        {
            var position = Position(node);
            // Indexed: an interface foreach would box an enumerator per node.
            for (int index = 0; index < volumes.Count; index++)
            {
                var volume = volumes[index];
                if (!volume.Contains(position))
                    continue;
                if (volume.Area == NavAreas.NotWalkable || (uint)volume.Area >= NavAreas.Count)
                    removed[node] = true;
                else
                    nodeArea[node] = (byte)volume.Area;
            }
        }
    }

    /// <summary>Removes the cells closer than the radius to a wall, drop or cut: the agent's centre may not go there.</summary>
    public void Erode(float radius)
    {
        var distance = new int[NodeCount];
        Array.Fill(distance, int.MaxValue);
        var queue = new Queue<int>();
        for (int node = 0; node < NodeCount; node++)
        {
            if (removed[node])
                continue;
            for (int direction = 0; direction < 4; direction++)
            {
                int neighbour = links[node * NavMeshData.DirectionCount + direction];
                if (neighbour == NoLink || (neighbour >= 0 && removed[neighbour]))
                {
                    distance[node] = 0;
                    queue.Enqueue(node);
                    break;
                }
            }
        }
        while (queue.TryDequeue(out int node))
        {
            for (int direction = 0; direction < 4; direction++)
            {
                int neighbour = links[node * NavMeshData.DirectionCount + direction];
                if (neighbour >= 0 && !removed[neighbour] && distance[neighbour] > distance[node] + 1)
                {
                    distance[neighbour] = distance[node] + 1;
                    queue.Enqueue(neighbour);
                }
            }
        }
        for (int node = 0; node < NodeCount; node++)
        {
            // A border cell's centre is half a cell from the edge.
            if (distance[node] != int.MaxValue && (distance[node] + 0.5f) * cellSize < radius - 1e-4f)
                removed[node] = true;
        }
    }

    public NavMeshData ToData(PhysicsBounds box, NavMeshBuildSettings settings)
    {
        var remap = new int[NodeCount];
        int kept = 0;
        for (int node = 0; node < NodeCount; node++)
            remap[node] = removed[node] ? -1 : kept++;

        var packedStart = new int[columnStart.Length];
        var packedY = new float[kept];
        var packedArea = new byte[kept];
        var packedColumn = new int[kept];
        var packedLinks = new int[kept * NavMeshData.DirectionCount];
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
        for (int node = 0; node < NodeCount; node++)
        {
            int target = remap[node];
            if (target < 0)
                continue;
            packedY[target] = nodeY[node];
            packedArea[target] = nodeArea[node];
            packedColumn[target] = nodeColumn[node];
            for (int direction = 0; direction < 4; direction++)
            {
                int neighbour = links[node * NavMeshData.DirectionCount + direction];
                packedLinks[target * NavMeshData.DirectionCount + direction] = neighbour >= 0 ? remap[neighbour] : -1;
            }
        }
        LinkDiagonals(packedLinks, kept);
        return new NavMeshData(box, settings, width, depth, originX, originZ, packedStart, packedY, packedArea, packedColumn, packedLinks);
    }

    /// <summary>A diagonal step is allowed only where both straight steps around the corner arrive at the same cell.</summary>
    private static void LinkDiagonals(int[] packedLinks, int nodeCount)
    {
        for (int node = 0; node < nodeCount; node++)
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

    private void LinkOrthogonal(float climb, float height)
    {
        for (int node = 0; node < NodeCount; node++)
        {
            int column = nodeColumn[node];
            int x = column % width;
            int z = column / width;
            for (int direction = 0; direction < 4; direction++)
            {
                int nx = x + NavMeshData.DirectionX[direction];
                int nz = z + NavMeshData.DirectionZ[direction];
                int slot = node * NavMeshData.DirectionCount + direction;
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                {
                    links[slot] = OutsideBox;
                    continue;
                }
                links[slot] = FindStep(node, nx + nz * width, climb, height);
            }
            for (int direction = 4; direction < 8; direction++)
                links[node * NavMeshData.DirectionCount + direction] = NoLink;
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
