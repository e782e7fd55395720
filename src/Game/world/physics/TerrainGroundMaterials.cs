using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Physics;

/// <summary>
/// The terrain's surface per cell, by the palette's bands (beach sand, steep rock, grass and forest floor) with
/// streets laid over them. Worked out when asked, so a large island costs nothing at start.
/// </summary>
public sealed class TerrainGroundMaterials : ITerrainMaterialMap
{
    public static readonly PhysicsMaterial Grass = Same("GrassTerrain");
    public static readonly PhysicsMaterial Sand = Same("SandTerrain");
    public static readonly PhysicsMaterial Rock = Same("RockTerrain");
    public static readonly PhysicsMaterial Road = Same("AsphaltRoad");

    private readonly TerrainHeightfield heightfield;
    private readonly TerrainPalette palette;
    private readonly StreetGraph streets;

    public TerrainGroundMaterials(TerrainHeightfield heightfield, TerrainPalette palette, StreetGraph streets)
    {
        this.heightfield = heightfield;
        this.palette = palette;
        this.streets = streets;
    }

    public PhysicsMaterial MaterialAt(int cellX, int cellZ)
    {
        var v00 = heightfield.VertexAt(cellX, cellZ);
        var v10 = heightfield.VertexAt(cellX + 1, cellZ);
        var v01 = heightfield.VertexAt(cellX, cellZ + 1);
        var v11 = heightfield.VertexAt(cellX + 1, cellZ + 1);
        var centroid = (v00 + v10 + v01 + v11) * 0.25f;
        if (OnStreet(new Vector2(centroid.X, centroid.Z))) return Road;
        var normal = Vector3.Normalize(Vector3.Cross(v01 - v10, v11 - v00));
        return palette.GroundOf(centroid, normal) switch
        {
            TerrainGround.Sand => Sand,
            TerrainGround.Rock => Rock,
            _ => Grass,
        };
    }

    private bool OnStreet(Vector2 point)
    {
        foreach (var edge in streets.Edges)
        {
            var from = streets.Nodes[edge.FromNode].Position;
            var to = streets.Nodes[edge.ToNode].Position;
            float halfWidth = edge.Width * 0.5f;
            if (SegmentDistance.Squared(point, new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)) <= halfWidth * halfWidth) return true;
        }
        return false;
    }

    // Friction as the default, so walking feels the same on every ground.
    private static PhysicsMaterial Same(string name) => PhysicsMaterial.Default with { Name = name };
}
