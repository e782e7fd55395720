using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Vegetation;

namespace Coastborne.Game.World.Terrain;

/// <summary>Builds the terrain object: chunk meshes in two details, the instanced forest with its two levels, the rocks and the grass.</summary>
public static class TerrainView
{
    public const string ObjectName = "Terrain";

    /// <summary>The terrain object; its meshes are built here unless <paramref name="meshes"/> brings them built already.</summary>
    public static TerrainSurface Build(SceneObject parent, IslandLayout layout, TerrainMeshes? meshes = null)
    {
        var map = layout.Heightmap;
        var terrainObject = new SceneObject(ObjectName, parent);
        terrainObject.Transform.Position = new Vector3(map.Origin.X, 0f, map.Origin.Y);
        var surface = terrainObject.AddComponent<TerrainSurface>();
        surface.Size = new Vector3(map.SizeX, 1f, map.SizeZ);
        surface.Sampler = new Terrain.HeightSampler(map);
        surface.Trees = NormalizedTrees(layout, surface.Size);

        meshes ??= BuildMeshes(layout);
        var areas = new TerrainChunkArea[meshes.Chunks.Count];
        for (int i = 0; i < areas.Length; i++) areas[i] = meshes.Chunks[i].Area;
        surface.Chunks = areas;

        var groundMaterial = WorldMaterials.Lit("Terrain");
        // Chunk and rock meshes are in world coordinates; the terrain object itself sits at the map's corner, as tree positions are relative to it.
        var geometry = new SceneObject("Geometry", terrainObject);
        geometry.Transform.Position = Vector3.Zero;
        var chunksRoot = new SceneObject("Chunks", geometry);
        var switcher = terrainObject.AddComponent<TerrainLodSwitcher>();
        foreach (var chunk in meshes.Chunks)
        {
            var area = chunk.Area;
            var chunkObject = new SceneObject($"Chunk_{area.ChunkX}_{area.ChunkZ}", chunksRoot);
            var detailed = MeshPieces.AddRenderer(chunkObject, chunk.Detailed, groundMaterial);
            var coarse = MeshPieces.AddRenderer(chunkObject, chunk.Coarse, groundMaterial);
            switcher.AddChunk(area.Center, detailed, coarse);
        }

        AddTrees(geometry, layout);
        foreach (var rocks in meshes.Rocks) MeshPieces.AddRenderer(geometry, rocks, WorldMaterials.Lit("Rocks"));
        var grass = new SceneObject("Grass", terrainObject).AddComponent<GrassField>();
        grass.Setup(surface, layout.WaterLevel, MeshConversion.ToMesh(GrassMeshes.Clump(), "GrassClump"), WorldMaterials.Lit("Grass"));
        grass.Blockers.Streets = layout.Streets;
        grass.Blockers.Physics = Engine.Physics.PhysicsSystem.World;
        return surface;
    }

    /// <summary>
    /// Every chunk's ground meshes and the rocks, built on the workers: plain geometry only, so any thread may call
    /// this. Each chunk's building data is dropped as soon as its meshes exist.
    /// </summary>
    public static TerrainMeshes BuildMeshes(IslandLayout layout)
    {
        var builder = new TerrainChunkBuilder(layout.Heightmap, new TerrainPalette(layout.WaterLevel, layout.ForestNoise));
        var kept = builder.ChunksAbove(layout.WaterLevel - 20f);
        var built = new TerrainChunkMeshes[kept.Count];
        BackgroundWork.ForEach(kept.Count, i =>
        {
            var (cx, cz) = kept[i];
            var chunk = builder.BuildMeshes(cx, cz);
            DrawnOnly(chunk.Detailed);
            DrawnOnly(chunk.Coarse);
            built[i] = chunk;
        });
        var rocks = RockMeshes(layout);
        foreach (var mesh in rocks) DrawnOnly(mesh);
        return new TerrainMeshes(layout, built, rocks);
    }

    // Ground and rocks collide through the heightmap and the rock list, never through these meshes: only the GPU needs them.
    private static Mesh DrawnOnly(Mesh mesh)
    {
        mesh.MarkUploadOnly();
        return mesh;
    }

    private static void AddTrees(SceneObject geometry, IslandLayout layout)
    {
        var meshes = new (Mesh Full, Mesh Low)[TreePrototypes.Count];
        for (int p = 0; p < meshes.Length; p++)
            meshes[p] = (MeshConversion.ToMesh(TreeMeshes.Prototype(p), $"Tree_{p}"), MeshConversion.ToMesh(TreeMeshes.LowPrototype(p), $"Tree_{p}_Low"));
        var forest = new SceneObject("Trees", geometry).AddComponent<TreeInstancer>();
        forest.Setup(meshes, WorldMaterials.Lit("Trees"), layout.Trees.Select(t => (t.PrototypeIndex, InstanceBatcher.Placement(t.Position, t.HeightScale, t.Yaw))));
    }

    private static List<Mesh> RockMeshes(IslandLayout layout)
    {
        const int variants = 4;
        var shapes = new MeshData[variants];
        for (int v = 0; v < variants; v++) shapes[v] = TreeMeshes.Rock(v);
        var placements = new List<(MeshData, Matrix4x4)>(layout.Rocks.Count);
        for (int i = 0; i < layout.Rocks.Count; i++)
        {
            var rock = layout.Rocks[i];
            placements.Add((shapes[i % variants], InstanceBatcher.Placement(rock.Position - new Vector3(0f, 0.3f * rock.Scale, 0f), rock.Scale, rock.Yaw)));
        }

        return MeshPieces.ToMeshes("Rocks", InstanceBatcher.Bake(placements));
    }

    private static List<TerrainTreeData> NormalizedTrees(IslandLayout layout, Vector3 size)
    {
        var origin = new Vector3(layout.Heightmap.Origin.X, 0f, layout.Heightmap.Origin.Y);
        var trees = new List<TerrainTreeData>(layout.Trees.Count);
        foreach (var tree in layout.Trees) trees.Add(new TerrainTreeData(tree.PrototypeIndex, (tree.Position - origin) / size, tree.HeightScale));
        return trees;
    }
}
