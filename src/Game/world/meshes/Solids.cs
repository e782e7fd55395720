/*
 * Builds simple solids by appending coloured triangles and quads to a caller's mesh. Each public
 * method works out its corners, picks a point within the solid and passes that point with every
 * face, so the mesh can tell which way is outwards and the corner order need not encode it. Prism
 * takes its directions from Ring, while Lump distorts the corners and joins them by the index
 * table at the end. Nothing is kept between calls, and an equal seed gives an equal lump.
 */
using System.Numerics;

namespace Coastborne.Game.World.Meshes;

/// <summary>Low-poly solids added to a mesh piece, every face turned outwards.</summary>
public static class Solids
{
    /// <summary>An upright prism (or a cone when the top radius is 0) with <paramref name="sides"/> faces round.</summary>
    public static void Prism(MeshData mesh, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Vector4 color, bool closeBottom)
    {
        Vector3 top = baseCenter + new Vector3(0f, height, 0f);
        // A point on the axis at 35% of the height lies off the base, the top cap and the sides,
        // so each of them has a clear outer side relative to it.
        Vector3 inside = baseCenter + new Vector3(0f, height * 0.35f, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 d0 = Ring(i, sides);
            Vector3 d1 = Ring(i + 1, sides);
            Vector3 b0 = baseCenter + d0 * bottomRadius;
            Vector3 b1 = baseCenter + d1 * bottomRadius;
            // With no top radius the upper edge shrinks to the point top, so one triangle per side
            // is enough; a quad and a cap would only add triangles without area.
            if (topRadius <= 0f)
            {
                mesh.AddOutward(b0, b1, top, inside, color);
            }
            else
            {
                mesh.AddOutwardQuad(b0, b1, top + d1 * topRadius, top + d0 * topRadius, inside, color);
                mesh.AddOutward(top + d0 * topRadius, top + d1 * topRadius, top, inside, color);
            }

            if (closeBottom) mesh.AddOutward(b0, b1, baseCenter, inside, WorldPalette.Shade(color, 0.8f));
        }
    }

    /// <summary>A box standing on its footprint, without a bottom face.</summary>
    public static void Block(MeshData mesh, Vector3 min, Vector3 max, Vector4 wallColor, Vector4 topColor)
    {
        Vector3 inside = (min + max) * 0.5f;
        Vector3 a = new(min.X, min.Y, min.Z);
        Vector3 b = new(max.X, min.Y, min.Z);
        Vector3 c = new(max.X, min.Y, max.Z);
        Vector3 d = new(min.X, min.Y, max.Z);
        // Added to a floor corner, this gives the roof corner above it; a to d run round the
        // footprint, so neighbouring letters share a wall.
        Vector3 up = new(0f, max.Y - min.Y, 0f);
        mesh.AddOutwardQuad(a, b, b + up, a + up, inside, wallColor);
        // The two walls facing along X are 3% darker than the two facing along Z, which keeps the
        // corners readable in one flat colour.
        mesh.AddOutwardQuad(b, c, c + up, b + up, inside, WorldPalette.Shade(wallColor, 0.97f));
        mesh.AddOutwardQuad(c, d, d + up, c + up, inside, wallColor);
        mesh.AddOutwardQuad(d, a, a + up, d + up, inside, WorldPalette.Shade(wallColor, 0.97f));
        mesh.AddOutwardQuad(a + up, b + up, c + up, d + up, inside, topColor);
    }

    /// <summary>A low beam lying from a to b (top and both sides), <paramref name="side"/> the unit vector across it.</summary>
    public static void Beam(MeshData mesh, Vector3 a, Vector3 b, Vector3 side, float halfWidth, float height, Vector4 color)
    {
        Vector3 up = new(0f, height, 0f);
        // Halfway along and half the height up, between the top and both sides. The ends and the
        // underside get no faces.
        Vector3 inside = (a + b) * 0.5f + up * 0.5f;
        Vector3 s = side * halfWidth;
        mesh.AddOutwardQuad(a - s + up, b - s + up, b + s + up, a + s + up, inside, color);
        mesh.AddOutwardQuad(a - s, b - s, b - s + up, a - s + up, inside, WorldPalette.Shade(color, 0.85f));
        mesh.AddOutwardQuad(a + s, b + s, b + s + up, a + s + up, inside, WorldPalette.Shade(color, 0.85f));
    }

    /// <summary>An icosahedron, each corner pushed in or out by up to <paramref name="jitter"/> (deterministic per seed).</summary>
    public static void Lump(MeshData mesh, Vector3 center, Vector3 radii, float jitter, int seed, Vector4 color)
    {
        // The array is new for each call because the loop below overwrites it with the final
        // positions.
        Vector3[] corners = IcosahedronCorners();
        var random = new Generation.LayoutRandom(seed);
        // Corners are moved before any face is added, so the faces sharing a corner still meet.
        // With jitter 0.2 a corner lands at 0.8 to 1.2 times its radius. These draws come before
        // the shade draws; swapping them changes the look of every seed.
        for (int i = 0; i < corners.Length; i++)
            corners[i] = center + corners[i] * radii * (1f + random.Range(-jitter, jitter));
        foreach (var (i, j, k) in IcosahedronFaces)
        {
            float shade = 0.93f + 0.07f * random.Value;
            mesh.AddOutward(corners[i], corners[j], corners[k], center, WorldPalette.Shade(color, shade));
        }
    }

    /// <summary>
    /// Unit direction in the XZ plane. With 4 sides, index 1 gives an angle of π/2 and so (0, 0,
    /// 1); index 4 comes back to the direction of index 0 and closes the ring.
    /// </summary>
    private static Vector3 Ring(int index, int sides)
    {
        float angle = 2f * MathF.PI * index / sides;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static Vector3[] IcosahedronCorners()
    {
        // The golden ratio, about 1.618, makes all edges equally long. The raw corners are about
        // 1.902 from the centre; normalizing them lets the radii in Lump be real distances.
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        Vector3[] raw =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        for (int i = 0; i < raw.Length; i++) raw[i] = Vector3.Normalize(raw[i]);
        return raw;
    }

    /// <summary>
    /// Twenty triangles as indices into IcosahedronCorners; reordering the corners there breaks the
    /// faces here.
    /// </summary>
    private static readonly (int, int, int)[] IcosahedronFaces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
        (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
        (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];
}
