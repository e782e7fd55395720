using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A built navigation mesh: the walkable cell tops of a layered heightfield, each a node with links to the
/// neighbouring cells an agent can step to (up to 8). Immutable once built, so it can cross threads.
/// A link always leads one column over in its direction, so it is kept as the layer it reaches in that column, a
/// byte where a node index would take four (a local mesh's links are most of its memory).
/// </summary>
public sealed class NavMeshData
{
    public const int DirectionCount = 8;

    private const byte NoLayer = byte.MaxValue;

    // One of the two is set: layers when every link fits a byte, else the node indices as built.
    private readonly byte[]? linkLayers;
    private readonly int[]? linkNodes;

    internal static readonly int[] DirectionX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] DirectionZ = [0, 1, 0, -1, 1, 1, -1, -1];

    internal NavMeshData(PhysicsBounds bounds, NavMeshBuildSettings settings, int width, int depth, float originX, float originZ,
        int[] columnStart, float[] nodeY, byte[] nodeArea, int[] nodeColumn, int[] links)
    {
        Bounds = bounds;
        Settings = settings;
        Width = width;
        Depth = depth;
        OriginX = originX;
        OriginZ = originZ;
        ColumnStart = columnStart;
        NodeY = nodeY;
        NodeArea = nodeArea;
        NodeColumn = nodeColumn;
        linkLayers = PackedLinks(links, columnStart, nodeColumn, width);
        if (linkLayers is null) linkNodes = links;
    }

    public PhysicsBounds Bounds { get; }

    public NavMeshBuildSettings Settings { get; }

    public int Width { get; }

    public int Depth { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize => Settings.VoxelSize;

    public int NodeCount => NodeY.Length;

    internal int[] ColumnStart { get; }

    internal float[] NodeY { get; }

    internal byte[] NodeArea { get; }

    internal int[] NodeColumn { get; }

    /// <summary>Whether the links are kept as layers (false only when a column holds more layers than a byte counts).</summary>
    internal bool LinksPacked => linkLayers is not null;

    /// <summary>The calling thread's path search, set to this mesh.</summary>
    internal NavPathSearch Search => NavPathSearch.For(this);

    public Vector3 NodePosition(int node)
    {
        int column = NodeColumn[node];
        return new Vector3(OriginX + (column % Width + 0.5f) * CellSize, NodeY[node], OriginZ + (column / Width + 0.5f) * CellSize);
    }

    public int AreaOf(int node) => NodeArea[node];

    /// <summary>The node one column over in the direction, or -1 for none.</summary>
    internal int Link(int node, int direction)
    {
        if (linkLayers is null) return linkNodes![node * DirectionCount + direction];
        int layer = linkLayers[node * DirectionCount + direction];
        if (layer == NoLayer) return -1;
        return ColumnStart[NodeColumn[node] + DirectionX[direction] + DirectionZ[direction] * Width] + layer;
    }

    /// <summary>Every node's links as node indices, eight a node.</summary>
    internal int[] AllLinks()
    {
        var all = new int[NodeCount * DirectionCount];
        for (int node = 0; node < NodeCount; node++)
            for (int direction = 0; direction < DirectionCount; direction++)
                all[node * DirectionCount + direction] = Link(node, direction);
        return all;
    }

    /// <summary>The links as layers in their neighbouring columns; null when one does not lead to the next column over or its layer does not fit a byte.</summary>
    private static byte[]? PackedLinks(int[] links, int[] columnStart, int[] nodeColumn, int width)
    {
        var layers = new byte[links.Length];
        for (int i = 0; i < links.Length; i++)
        {
            int target = links[i];
            if (target < 0)
            {
                layers[i] = NoLayer;
                continue;
            }
            int node = i / DirectionCount;
            int direction = i % DirectionCount;
            int column = nodeColumn[node] + DirectionX[direction] + DirectionZ[direction] * width;
            int layer = target - columnStart[column];
            if (nodeColumn[target] != column || layer < 0 || layer >= NoLayer) return null;
            layers[i] = (byte)layer;
        }
        return layers;
    }

    internal bool Allows(int node, int areaMask) => (areaMask & (1 << NodeArea[node])) != 0;

    internal bool TryColumn(float x, float z, out int column)
    {
        int cellX = (int)MathF.Floor((x - OriginX) / CellSize);
        int cellZ = (int)MathF.Floor((z - OriginZ) / CellSize);
        column = cellX + cellZ * Width;
        return cellX >= 0 && cellZ >= 0 && cellX < Width && cellZ < Depth;
    }

    /// <summary>The nearest point on an allowed cell top within a distance; -1 when none.</summary>
    internal int FindNearest(Vector3 position, float maxDistance, int areaMask, out Vector3 point, out float distance)
    {
        point = default;
        distance = float.MaxValue;
        int best = -1;
        int reach = (int)MathF.Ceiling(maxDistance / CellSize);
        int centerX = (int)MathF.Floor((position.X - OriginX) / CellSize);
        int centerZ = (int)MathF.Floor((position.Z - OriginZ) / CellSize);
        // Points are kept just inside their cell, so a point on a cell border still maps back to its own cell.
        float inset = CellSize * 1e-3f;
        int fromX = Math.Max(0, centerX - reach);
        int toX = Math.Min(Width - 1, centerX + reach);
        int fromZ = Math.Max(0, centerZ - reach);
        int toZ = Math.Min(Depth - 1, centerZ + reach);
        for (int z = fromZ; z <= toZ; z++)
        {
            float cellMinZ = OriginZ + z * CellSize;
            float clampedZ = Math.Clamp(position.Z, cellMinZ + inset, cellMinZ + CellSize - inset);
            for (int x = fromX; x <= toX; x++)
            {
                float cellMinX = OriginX + x * CellSize;
                float clampedX = Math.Clamp(position.X, cellMinX + inset, cellMinX + CellSize - inset);
                int column = x + z * Width;
                for (int node = ColumnStart[column]; node < ColumnStart[column + 1]; node++)
                {
                    if (!Allows(node, areaMask))
                        continue;
                    var candidate = new Vector3(clampedX, NodeY[node], clampedZ);
                    float d = Vector3.Distance(candidate, position);
                    if (d <= maxDistance && d < distance)
                    {
                        distance = d;
                        point = candidate;
                        best = node;
                    }
                }
            }
        }
        return best;
    }
}
