using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A built navigation mesh: the walkable cell tops of a layered heightfield, each a node with links to the
/// neighbouring cells an agent can step to (up to 8). Unchanged once built, so it can cross threads, until its slot
/// hands its arrays to the next bake of the same place (<see cref="TakeArrays"/>): from then on it reads as a mesh
/// without cells, never as another mesh's. The arrays may be longer than the mesh; the counts bound every read.
/// </summary>
public sealed class NavMeshData
{
    public const int DirectionCount = 8;

    internal static readonly int[] DirectionX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] DirectionZ = [0, 1, 0, -1, 1, 1, -1, -1];

    internal NavMeshData(PhysicsBounds bounds, NavMeshBuildSettings settings, int width, int depth, float originX, float originZ,
        int nodeCount, int[] columnStart, float[] nodeY, byte[] nodeArea, int[] nodeColumn, int[] links)
    {
        NodeCount = nodeCount;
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
        Links = links;
    }

    public PhysicsBounds Bounds { get; }

    public NavMeshBuildSettings Settings { get; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize => Settings.VoxelSize;

    public int NodeCount { get; private set; }

    internal int[] ColumnStart { get; private set; }

    internal float[] NodeY { get; private set; }

    internal byte[] NodeArea { get; private set; }

    internal int[] NodeColumn { get; private set; }

    internal int[] Links { get; private set; }

    /// <summary>
    /// Gives up the arrays so a later bake can pack into them; only for data that nothing reads any more. This data is
    /// left without columns or nodes, so a reader that kept it by mistake finds nothing instead of a corrupt mesh.
    /// </summary>
    internal NavMeshArrays TakeArrays()
    {
        var arrays = new NavMeshArrays(ColumnStart, NodeY, NodeArea, NodeColumn, Links);
        Width = Depth = NodeCount = 0;
        ColumnStart = [0];
        NodeColumn = Links = [];
        NodeY = [];
        NodeArea = [];
        return arrays;
    }

    /// <summary>The calling thread's path search, set to this mesh.</summary>
    internal NavPathSearch Search => NavPathSearch.For(this);

    public Vector3 NodePosition(int node)
    {
        int column = NodeColumn[node];
        return new Vector3(OriginX + (column % Width + 0.5f) * CellSize, NodeY[node], OriginZ + (column / Width + 0.5f) * CellSize);
    }

    public int AreaOf(int node) => NodeArea[node];

    internal int Link(int node, int direction) => Links[node * DirectionCount + direction];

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

/// <summary>The packed arrays of a replaced mesh, for the next bake of its slot to fill.</summary>
internal sealed record NavMeshArrays(int[] ColumnStart, float[] NodeY, byte[] NodeArea, int[] NodeColumn, int[] Links)
{
    public static readonly NavMeshArrays None = new([], [], [], [], []);

    /// <summary>New arrays as long as <paramref name="data"/>'s: the spare for the bake after next.</summary>
    public static NavMeshArrays Like(NavMeshData data)
        => new(new int[data.ColumnStart.Length], new float[data.NodeY.Length], new byte[data.NodeArea.Length], new int[data.NodeColumn.Length], new int[data.Links.Length]);

    public long Bytes => ColumnStart.Length * 4L + NodeY.Length * 4L + NodeArea.Length + NodeColumn.Length * 4L + Links.Length * 4L;
}
