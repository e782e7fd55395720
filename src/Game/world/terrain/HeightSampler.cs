using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// Terrain height at any x, z. Each heightmap cell is split into the same two triangles the terrain mesh and its
/// collider use, and the height is interpolated inside that triangle, so the sampler, the drawn ground and the
/// physics ground agree exactly (a plain bilinear blend would float above or sink into the mesh mid-cell).
/// Points off the map take the nearest edge's height.
/// </summary>
public sealed class HeightSampler
{
    private readonly Heightmap map;

    public HeightSampler(Heightmap map)
    {
        this.map = map;
    }

    public Heightmap Map => map;

    public float GetHeight(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float fx, out float fz);
        float h00 = map[ix, iz];
        float h11 = map[ix + 1, iz + 1];
        return fx >= fz
            ? h00 + (map[ix + 1, iz] - h00) * fx + (h11 - map[ix + 1, iz]) * fz
            : h00 + (map[ix, iz + 1] - h00) * fz + (h11 - map[ix, iz + 1]) * fx;
    }

    public float GetHeight(Vector2 point) => GetHeight(point.X, point.Y);

    /// <summary>The upward unit normal of the triangle under the point.</summary>
    public Vector3 GetNormal(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float fx, out float fz);
        float size = map.CellSize;
        float h00 = map[ix, iz];
        float h11 = map[ix + 1, iz + 1];
        float slopeX;
        float slopeZ;
        if (fx >= fz)
        {
            slopeX = (map[ix + 1, iz] - h00) / size;
            slopeZ = (h11 - map[ix + 1, iz]) / size;
        }
        else
        {
            slopeZ = (map[ix, iz + 1] - h00) / size;
            slopeX = (h11 - map[ix, iz + 1]) / size;
        }

        return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
    }

    /// <summary>Rise over run of the ground under the point (0 flat, 1 at 45°).</summary>
    public float GetSlope(float x, float z)
    {
        Vector3 normal = GetNormal(x, z);
        return MathF.Sqrt(1f - normal.Y * normal.Y) / normal.Y;
    }

    private void Locate(float x, float z, out int ix, out int iz, out float fx, out float fz)
    {
        float gx = Math.Clamp((x - map.Origin.X) / map.CellSize, 0f, map.CellsX);
        float gz = Math.Clamp((z - map.Origin.Y) / map.CellSize, 0f, map.CellsZ);
        ix = Math.Min((int)gx, map.CellsX - 1);
        iz = Math.Min((int)gz, map.CellsZ - 1);
        fx = gx - ix;
        fz = gz - iz;
    }
}
