/*
 * Turns the layout's water bodies into scene objects under one "Water" root. For each body, Build
 * makes an upper and a lower surface mesh, and AddVolume places them and fills in a
 * WaterVolumeLogicComponent, which later shows one or the other depending on whether the player is
 * diving. A single sea floor is added after the loop, and the volumes are returned in layout
 * order.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Water;

/// <summary>Builds the sea and the lake: translucent animated surfaces, their under-water sides, and their water volumes.</summary>
public static class WaterView
{
    /// <summary>The sea reaches far past the terrain so the horizon is water on every side.</summary>
    public const float SeaSize = 12_000f;
    /// <summary>
    /// Each cell is 12,000 / 48 = 250 units wide, which makes 48 * 48 * 2 = 4,608 triangles per
    /// side of the sea.
    /// </summary>
    private const int SeaCells = 48;
    private const float SeaFloorDepth = 45f;

    public static List<WaterVolumeLogicComponent> Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject("Water", parent);
        var volumes = new List<WaterVolumeLogicComponent>();
        foreach (var body in layout.WaterBodies)
        {
            // Fresh water alone decides the shape: salt water gets the full-size sea grid whatever
            // its bounds, fresh water a disc sized from its bounds.
            bool isSea = !body.FreshWater;
            // The lake's disc reaches 4 units past half the body's width, so its rim runs into the
            // shore instead of ending at the edge of the bounds.
            var surface = isSea
                ? WaterSurfaceMeshes.GridMesh(SeaSize, SeaCells, WorldPalette.SeaWater, facingDown: false, "Surface")
                : MeshConversion.ToMesh(WaterSurfaceMeshes.Disc(body.Bounds.Width * 0.5f + 4f, 24, WorldPalette.LakeWater, facingDown: false), "Surface");
            var underside = isSea
                ? WaterSurfaceMeshes.GridMesh(SeaSize, SeaCells, WorldPalette.SeaWater, facingDown: true, "SurfaceFromBelow")
                : MeshConversion.ToMesh(WaterSurfaceMeshes.Disc(body.Bounds.Width * 0.5f + 4f, 24, WorldPalette.LakeWater, facingDown: true), "SurfaceFromBelow");
            volumes.Add(AddVolume(root, body, isSea ? "Sea" : "Lake", surface, underside));
        }

        AddSeaFloor(root, layout.WaterLevel);
        return volumes;
    }

    private static WaterVolumeLogicComponent AddVolume(SceneObject root, WaterBody body, string name, Mesh surface, Mesh underside)
    {
        var holder = new SceneObject($"{name} ({body.Id})", root);
        // The meshes are flat at height 0, so the holder's position alone puts them at the surface
        // height.
        holder.Transform.Position = new Vector3(body.Bounds.Center.X, body.SurfaceHeight, body.Bounds.Center.Y);
        var volume = holder.AddComponent<WaterVolumeLogicComponent>();
        volume.FreshWater = body.FreshWater;
        float height = body.SurfaceHeight - body.BottomHeight;
        // The box is in world space and takes half sizes. Its top must equal the surface height,
        // because the volume reads the height back from it: with a surface at 10 and a bottom at
        // 4, the centre is 7, the half height 3 and the top 10.
        volume.TriggerBounds = new Bounds(
            new Vector3(body.Bounds.Center.X, body.BottomHeight + height * 0.5f, body.Bounds.Center.Y),
            new Vector3(body.Bounds.Width * 0.5f, height * 0.5f, body.Bounds.Depth * 0.5f));
        volume.WaterMeshHiQuality = MeshPieces.AddRenderer(holder, surface, WorldMaterials.Water($"{name}Water", WorldPalette.SeaWater.W));
        volume.WaterMeshHiQualityFliped = MeshPieces.AddRenderer(holder, underside, WorldMaterials.Water($"{name}WaterBelow", 0.6f));
        volume.WaterMeshHiQuality.CastShadows = false;
        volume.WaterMeshHiQualityFliped.CastShadows = false;
        return volume;
    }

    /// <summary>An opaque floor under the open sea, so nothing shows through where the terrain ends.</summary>
    private static void AddSeaFloor(SceneObject root, float waterLevel)
    {
        // One cell is enough, as the floor is flat and still.
        var floor = WaterSurfaceMeshes.Grid(SeaSize, 1, WorldPalette.Shade(WorldPalette.WetSand, 0.45f), facingDown: false);
        var holder = new SceneObject("SeaFloor", root);
        holder.Transform.Position = new Vector3(0f, waterLevel - SeaFloorDepth, 0f);
        MeshPieces.AddRenderer(holder, "Floor", floor, WorldMaterials.Lit("SeaFloor")).CastShadows = false;
    }
}
