/*
 * Appends one building's triangles to a mesh that may hold many, at a full or a low level. Houses
 * go through AddHouse at both levels; towers are an AddBlock, to which AddTower adds window bands
 * for the full level. The two triangle counts are handed to the mesh piece filler beside the
 * matching add methods, so a change to the geometry needs the same change in its count. Nothing is
 * kept between calls.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.City;

/// <summary>
/// City buildings as lit blocks with a band of windows per floor; town houses with a pitched roof. The low level,
/// for buildings far off, leaves the window bands out.
/// </summary>
public static class BuildingMeshes
{
    /// <summary>Windows stand this far off the wall so they never fight it for depth.</summary>
    private const float WindowOffset = 0.08f;
    /// <summary>
    /// Both window heights are measured from the base of their own floor.
    /// </summary>
    private const float WindowBottom = 1.0f;
    private const float WindowTop = 2.5f;

    public static void Add(MeshData mesh, CityBuilding building)
    {
        if (building.IsHouse) AddHouse(mesh, building);
        else AddTower(mesh, building);
    }

    /// <summary>Triangles one building adds, to plan mesh pieces.</summary>
    public static int TriangleCount(CityBuilding building) =>
        building.IsHouse ? 10 + 6 : 10 + 8 * Floors(building);

    /// <summary>The far level: towers as plain blocks, houses as they are (their roof is most of their shape).</summary>
    public static void AddLow(MeshData mesh, CityBuilding building)
    {
        if (building.IsHouse) AddHouse(mesh, building);
        else AddBlock(mesh, building);
    }

    /// <summary>
    /// A house costs 16 at either level, while a tower of three floors drops from 34 to 10.
    /// </summary>
    public static int LowTriangleCount(CityBuilding building) => building.IsHouse ? TriangleCount(building) : 10;

    private static void AddTower(MeshData mesh, CityBuilding building)
    {
        var footprint = building.Footprint;
        AddBlock(mesh, building);
        // The middle of the tower lies behind all four walls, so it serves every band as the point
        // to face away from.
        Vector3 inside = new(footprint.Center.X, building.BaseHeight + building.Height * 0.5f, footprint.Center.Y);
        for (int floor = 0; floor < Floors(building); floor++)
        {
            float y0 = building.BaseHeight + floor * BuildingPlanner.FloorHeight + WindowBottom;
            float y1 = building.BaseHeight + floor * BuildingPlanner.FloorHeight + WindowTop;
            // The four bands go round the footprint, each pushed outwards along its own wall's
            // normal.
            WindowBand(mesh, new(footprint.MinX, footprint.MinZ - WindowOffset), new(footprint.MaxX, footprint.MinZ - WindowOffset), y0, y1, inside);
            WindowBand(mesh, new(footprint.MaxX + WindowOffset, footprint.MinZ), new(footprint.MaxX + WindowOffset, footprint.MaxZ), y0, y1, inside);
            WindowBand(mesh, new(footprint.MaxX, footprint.MaxZ + WindowOffset), new(footprint.MinX, footprint.MaxZ + WindowOffset), y0, y1, inside);
            WindowBand(mesh, new(footprint.MinX - WindowOffset, footprint.MaxZ), new(footprint.MinX - WindowOffset, footprint.MinZ), y0, y1, inside);
        }
    }

    private static void AddBlock(MeshData mesh, CityBuilding building)
    {
        var footprint = building.Footprint;
        // The remainder wraps indices past the end of the palette; a negative index would still be
        // out of range.
        Vector4 wall = WorldPalette.Facades[building.PaletteIndex % WorldPalette.Facades.Length];
        Vector3 min = new(footprint.MinX, building.BaseHeight, footprint.MinZ);
        Vector3 max = new(footprint.MaxX, building.BaseHeight + building.Height, footprint.MaxZ);
        Solids.Block(mesh, min, max, wall, WorldPalette.Shade(wall, 0.85f));
    }

    private static void WindowBand(MeshData mesh, Vector2 from, Vector2 to, float y0, float y1, Vector3 inside)
    {
        // Leaves 8% of the wall bare at each end: on a 20 m wall the band runs from 1.6 to 18.4.
        Vector2 a = Vector2.Lerp(from, to, 0.08f);
        Vector2 b = Vector2.Lerp(from, to, 0.92f);
        mesh.AddOutwardQuad(new(a.X, y0, a.Y), new(b.X, y0, b.Y), new(b.X, y1, b.Y), new(a.X, y1, a.Y), inside, WorldPalette.Window);
    }

    private static void AddHouse(MeshData mesh, CityBuilding building)
    {
        var footprint = building.Footprint;
        Vector4 wall = WorldPalette.Facades[building.PaletteIndex % WorldPalette.Facades.Length];
        // Height reaches only to the eaves; the roof comes on top of it.
        float eaves = building.BaseHeight + building.Height;
        Solids.Block(mesh, new(footprint.MinX, building.BaseHeight, footprint.MinZ), new(footprint.MaxX, eaves, footprint.MaxZ), wall, WorldPalette.Roof);

        // The ridge follows the longer side, and X when both are equal.
        bool ridgeAlongX = footprint.Width >= footprint.Depth;
        // The rise depends on the shorter side, which the slopes span: a 10 by 8 house gets a
        // ridge 2.8 above the eaves.
        float ridgeHeight = eaves + MathF.Min(footprint.Width, footprint.Depth) * 0.35f;
        // Just above the eaves under the ridge, so slopes and gables alike turn away from it.
        Vector3 inside = new(footprint.Center.X, eaves + 0.1f, footprint.Center.Y);
        Vector3 c00 = new(footprint.MinX, eaves, footprint.MinZ);
        Vector3 c10 = new(footprint.MaxX, eaves, footprint.MinZ);
        Vector3 c11 = new(footprint.MaxX, eaves, footprint.MaxZ);
        Vector3 c01 = new(footprint.MinX, eaves, footprint.MaxZ);
        if (ridgeAlongX)
        {
            Vector3 r0 = new(footprint.MinX, ridgeHeight, footprint.Center.Y);
            Vector3 r1 = new(footprint.MaxX, ridgeHeight, footprint.Center.Y);
            // The ridge ends come in reverse, r1 before r0, so that the corners go round the quad
            // without crossing.
            mesh.AddOutwardQuad(c00, c10, r1, r0, inside, WorldPalette.Roof);
            mesh.AddOutwardQuad(c01, c11, r1, r0, inside, WorldPalette.Shade(WorldPalette.Roof, 0.9f));
            // The gables are single triangles in the wall colour, continuing the walls below; with
            // two per slope the roof makes the 6 in TriangleCount.
            mesh.AddOutward(c00, c01, r0, inside, wall);
            mesh.AddOutward(c10, c11, r1, inside, wall);
        }
        else
        {
            // The same roof turned a quarter, with the gables at the Z ends.
            Vector3 r0 = new(footprint.Center.X, ridgeHeight, footprint.MinZ);
            Vector3 r1 = new(footprint.Center.X, ridgeHeight, footprint.MaxZ);
            mesh.AddOutwardQuad(c00, c01, r1, r0, inside, WorldPalette.Roof);
            mesh.AddOutwardQuad(c10, c11, r1, r0, inside, WorldPalette.Shade(WorldPalette.Roof, 0.9f));
            mesh.AddOutward(c00, c10, r0, inside, wall);
            mesh.AddOutward(c01, c11, r1, inside, wall);
        }
    }

    /// <summary>
    /// Rounds down, so 3.9 storeys give 3 and no band rises past the top; anything lower than one
    /// storey still gets one. AddTower and TriangleCount share it, which keeps them in step.
    /// </summary>
    private static int Floors(CityBuilding building) => Math.Max(1, (int)(building.Height / BuildingPlanner.FloorHeight));
}
