using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A block of a terrain heightfield's cells, in the space of a body at the block's corner. It reads its heights
/// from the shared heightfield, so a chunk holds no vertex copy of its own; each cell is split like the heightfield's.
/// </summary>
public sealed class TerrainChunkGeometry : ColliderGeometry
{
    private readonly TerrainHeightfield heightfield;
    private readonly Vector3 center;
    private readonly Vector3 halfExtents;

    internal TerrainChunkGeometry(TerrainHeightfield heightfield, int startX, int startZ, int countX, int countZ)
    {
        this.heightfield = heightfield;
        StartX = startX;
        StartZ = startZ;
        CountX = countX;
        CountZ = countZ;
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int z = 0; z <= countZ; z++)
        {
            for (int x = 0; x <= countX; x++)
            {
                float height = heightfield.HeightAt(startX + x, startZ + z);
                low = MathF.Min(low, height);
                high = MathF.Max(high, height);
            }
        }
        MinHeight = low;
        MaxHeight = high;
        var size = new Vector3(countX * heightfield.CellSize, high - low, countZ * heightfield.CellSize);
        halfExtents = size * 0.5f;
        center = new Vector3(halfExtents.X, (low + high) * 0.5f, halfExtents.Z);
    }

    public int StartX { get; }

    public int StartZ { get; }

    public int CountX { get; }

    public int CountZ { get; }

    public float CellSize => heightfield.CellSize;

    public float MinHeight { get; }

    public float MaxHeight { get; }

    /// <summary>Where the chunk's body sits: the first vertex's horizontal position at height 0.</summary>
    public Vector3 Corner => heightfield.VertexAt(StartX, StartZ) with { Y = 0f };

    public int TriangleCount => CountX * CountZ * 2;

    public override bool IsConvex => false;

    public override Vector3 LocalCenter => center;

    public override Vector3 LocalHalfExtents => halfExtents;

    /// <summary>A vertex in the chunk's space, 0 ≤ x ≤ CountX, 0 ≤ z ≤ CountZ.</summary>
    public Vector3 LocalVertex(int x, int z) => new(x * heightfield.CellSize, heightfield.HeightAt(StartX + x, StartZ + z), z * heightfield.CellSize);

    internal override RigidBodyShape CreateConvexShape()
        => throw new InvalidOperationException("A terrain chunk is tested triangle by triangle, not as one convex shape");

    /// <summary>The two triangles of a cell, counter-clockwise seen from above, split along the (x0, z0)–(x1, z1) diagonal.</summary>
    public void CellTriangles(int cellX, int cellZ, out Vector3 v00, out Vector3 v01, out Vector3 v11, out Vector3 v10)
    {
        v00 = LocalVertex(cellX, cellZ);
        v10 = LocalVertex(cellX + 1, cellZ);
        v01 = LocalVertex(cellX, cellZ + 1);
        v11 = LocalVertex(cellX + 1, cellZ + 1);
    }

    public override void AppendTriangles(in Matrix4x4 localToWorld, List<Vector3> vertices, List<int> indices)
        => AppendCells(localToWorld, 0, 0, CountX - 1, CountZ - 1, vertices, indices);

    /// <summary>Only the cells whose columns reach into a world box, with the triangles that do.</summary>
    internal void AppendTrianglesNear(in Matrix4x4 localToWorld, PhysicsBounds box, List<Vector3> vertices, List<int> indices)
    {
        var corner = new Vector3(localToWorld.M41, localToWorld.M42, localToWorld.M43);
        if (!CellRange(box.Min - corner, box.Max - corner, out int x0, out int z0, out int x1, out int z1))
            return;
        AppendCells(localToWorld, x0, z0, x1, z1, vertices, indices);
    }

    /// <summary>The cells under a box in the chunk's space; false when the box misses the chunk.</summary>
    internal bool CellRange(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        float cell = heightfield.CellSize;
        x0 = z0 = x1 = z1 = 0;
        if (max.Y < MinHeight || min.Y > MaxHeight || max.X < 0f || max.Z < 0f || min.X > CountX * cell || min.Z > CountZ * cell)
            return false;
        x0 = Math.Clamp((int)MathF.Floor(min.X / cell), 0, CountX - 1);
        z0 = Math.Clamp((int)MathF.Floor(min.Z / cell), 0, CountZ - 1);
        x1 = Math.Clamp((int)MathF.Floor(max.X / cell), 0, CountX - 1);
        z1 = Math.Clamp((int)MathF.Floor(max.Z / cell), 0, CountZ - 1);
        return true;
    }

    private void AppendCells(in Matrix4x4 localToWorld, int x0, int z0, int x1, int z1, List<Vector3> vertices, List<int> indices)
    {
        int first = vertices.Count;
        int rowLength = x1 - x0 + 2;
        for (int z = z0; z <= z1 + 1; z++)
        {
            for (int x = x0; x <= x1 + 1; x++)
                vertices.Add(Vector3.Transform(LocalVertex(x, z), localToWorld));
        }
        for (int z = 0; z <= z1 - z0; z++)
        {
            for (int x = 0; x <= x1 - x0; x++)
            {
                int v00 = first + z * rowLength + x;
                int v10 = v00 + 1;
                int v01 = v00 + rowLength;
                int v11 = v01 + 1;
                indices.Add(v00);
                indices.Add(v01);
                indices.Add(v11);
                indices.Add(v00);
                indices.Add(v11);
                indices.Add(v10);
            }
        }
    }
}
