using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Water;

/// <summary>Water surfaces as flat grids (the water shader moves their vertices), facing up or, for the under-water view, down.</summary>
public static class WaterSurfaceMeshes
{
    /// <summary>A square grid centred on the origin at height 0.</summary>
    public static MeshData Grid(float size, int cells, Vector4 color, bool facingDown)
    {
        var mesh = new MeshData(GridTriangles(cells));
        FillGrid(ref mesh, size, cells, color, facingDown);
        return mesh;
    }

    /// <summary>The same grid as <see cref="Grid"/>, made straight into the mesh's arrays: the sea's grids are large.</summary>
    public static Mesh GridMesh(float size, int cells, Vector4 color, bool facingDown, string name)
    {
        var arrays = new FlatMeshArrays(GridTriangles(cells));
        FillGrid(ref arrays, size, cells, color, facingDown);
        return arrays.ToMesh(name);
    }

    private static int GridTriangles(int cells) => cells * cells * 2;

    private static void FillGrid<TSink>(ref TSink sink, float size, int cells, Vector4 color, bool facingDown) where TSink : ITriangleSink
    {
        float cell = size / cells;
        float half = size * 0.5f;
        Vector3 inside = new(0f, facingDown ? 1000f : -1000f, 0f);
        for (int iz = 0; iz < cells; iz++)
        {
            for (int ix = 0; ix < cells; ix++)
            {
                Vector3 a = new(-half + ix * cell, 0f, -half + iz * cell);
                Vector3 b = a + new Vector3(cell, 0f, 0f);
                Vector3 c = a + new Vector3(cell, 0f, cell);
                Vector3 d = a + new Vector3(0f, 0f, cell);
                TriangleSinks.AddOutwardQuad(ref sink, a, b, c, d, inside, color);
            }
        }
    }

    /// <summary>A round surface centred on the origin, for the lake.</summary>
    public static MeshData Disc(float radius, int sides, Vector4 color, bool facingDown)
    {
        var mesh = new MeshData(sides);
        Vector3 inside = new(0f, facingDown ? 1000f : -1000f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2f * MathF.PI * i / sides;
            float a1 = 2f * MathF.PI * (i + 1) / sides;
            mesh.AddOutward(Vector3.Zero, new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius, new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius, inside, color);
        }

        return mesh;
    }
}
