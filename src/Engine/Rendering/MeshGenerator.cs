/*
 * Generates box, sphere, cylinder and grid meshes by feeding corners to a fresh MeshBuilder and
 * returning what it builds. The builder takes each face normal from the corner order, so reversing
 * a call's corners flips both the winding and the lighting. Vertices are not shared between
 * triangles, so each triangle costs three of the Mesh.MaxVertices a mesh can hold. Round shapes
 * raise too small segment counts to a minimum, and the builder throws once a shape outgrows one
 * mesh.
 */
using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>Flat-shaded primitives with one vertex colour, centred on the origin (the plane lies in XZ at y = 0).</summary>
public static class MeshGenerator
{
    public static Mesh Box(Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        // The digits give the x, y and z side of the corner, 0 for the negative half and 1 for the
        // positive: p100 is right, bottom, back.
        var p000 = new Vector3(-h.X, -h.Y, -h.Z);
        var p100 = new Vector3(h.X, -h.Y, -h.Z);
        var p010 = new Vector3(-h.X, h.Y, -h.Z);
        var p110 = new Vector3(h.X, h.Y, -h.Z);
        var p001 = new Vector3(-h.X, -h.Y, h.Z);
        var p101 = new Vector3(h.X, -h.Y, h.Z);
        var p011 = new Vector3(-h.X, h.Y, h.Z);
        var p111 = new Vector3(h.X, h.Y, h.Z);
        builder.AddQuad(p010, p011, p111, p110, color); // top
        builder.AddQuad(p000, p100, p101, p001, color); // bottom
        builder.AddQuad(p001, p101, p111, p011, color); // front (+Z)
        builder.AddQuad(p100, p000, p010, p110, color); // back (-Z)
        builder.AddQuad(p101, p100, p110, p111, color); // right (+X)
        builder.AddQuad(p000, p001, p011, p010, color); // left (-X)
        return builder.Build("Box");
    }

    /// <summary>A UV sphere with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Color32 color)
    {
        // Three segments are the fewest that enclose a volume. With a single ring both triangle
        // tests below would fail and the mesh would come out empty, so two is the minimum.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var builder = new MeshBuilder();
        for (int ring = 0; ring < rings; ring++)
        {
            // Latitude runs from -π/2 at the bottom pole to π/2 at the top. With 4 rings, ring 1
            // spans -π/4 to 0.
            float lower = MathF.PI * ring / rings - MathF.PI / 2f;
            float upper = MathF.PI * (ring + 1) / rings - MathF.PI / 2f;
            for (int segment = 0; segment < segments; segment++)
            {
                float a0 = 2f * MathF.PI * segment / segments;
                float a1 = 2f * MathF.PI * (segment + 1) / segments;
                var p00 = SpherePoint(radius, lower, a0);
                var p01 = SpherePoint(radius, lower, a1);
                var p10 = SpherePoint(radius, upper, a0);
                var p11 = SpherePoint(radius, upper, a1);
                // At the bottom pole p00 and p01 coincide, and at the top pole p10 and p11 do, so
                // the triangle that would have no area is left out. That makes 2 * segments *
                // (rings - 1) triangles: 8 segments and 4 rings give 48, or 144 vertices.
                if (ring > 0) builder.AddTriangle(p00, p10, p01, color);
                if (ring < rings - 1) builder.AddTriangle(p01, p10, p11, color);
            }
        }
        return builder.Build("Sphere");
    }

    /// <summary>An upright cylinder (axis +Y) with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color32 color)
    {
        segments = Math.Max(3, segments);
        float top = height * 0.5f;
        float bottom = -top;
        var builder = new MeshBuilder();
        for (int segment = 0; segment < segments; segment++)
        {
            float a0 = 2f * MathF.PI * segment / segments;
            float a1 = 2f * MathF.PI * (segment + 1) / segments;
            var b0 = new Vector3(MathF.Cos(a0) * radius, bottom, MathF.Sin(a0) * radius);
            var b1 = new Vector3(MathF.Cos(a1) * radius, bottom, MathF.Sin(a1) * radius);
            var t0 = b0 with { Y = top };
            var t1 = b1 with { Y = top };
            builder.AddQuad(b0, t0, t1, b1, color);
            // The caps list the rim in opposite orders so that the top faces up and the bottom
            // faces down.
            builder.AddTriangle(new Vector3(0, top, 0), t1, t0, color);
            builder.AddTriangle(new Vector3(0, bottom, 0), b0, b1, color);
        }
        return builder.Build("Cylinder");
    }

    public static Mesh Plane(float width, float depth, Color32 color) => Grid(width, depth, 1, 1, color);

    /// <summary>A flat grid in XZ facing +Y, split into cells (useful as a base for terrain-like surfaces).</summary>
    public static Mesh Grid(float width, float depth, int cellsX, int cellsZ, Color32 color)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        // Each cell is two triangles, so six vertices. 100x100 cells need 60000 and fit; 105x105
        // need 66150 and are refused before any geometry is made.
        if (cellsX * cellsZ * 6 > Mesh.MaxVertices)
            throw new ArgumentException($"A {cellsX}x{cellsZ} grid needs more than {Mesh.MaxVertices} vertices; split it into chunks");
        var builder = new MeshBuilder();
        float x0 = -width * 0.5f;
        float z0 = -depth * 0.5f;
        float cellWidth = width / cellsX;
        float cellDepth = depth / cellsZ;
        for (int z = 0; z < cellsZ; z++)
        for (int x = 0; x < cellsX; x++)
        {
            var a = new Vector3(x0 + x * cellWidth, 0f, z0 + z * cellDepth);
            // Going along +Z before +X makes the normal point up.
            var b = a with { Z = a.Z + cellDepth };
            var c = new Vector3(a.X + cellWidth, 0f, a.Z + cellDepth);
            var d = a with { X = a.X + cellWidth };
            builder.AddQuad(a, b, c, d, color);
        }
        return builder.Build("Grid");
    }

    /// <summary>
    /// Longitude 0 lies on +X and turns towards +Z, the direction the corner order in Sphere relies
    /// on to face outwards.
    /// </summary>
    private static Vector3 SpherePoint(float radius, float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude) * radius, MathF.Sin(latitude) * radius, MathF.Cos(latitude) * MathF.Sin(longitude) * radius);
}
