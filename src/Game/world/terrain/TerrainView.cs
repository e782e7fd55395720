using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Vegetation;

namespace Coastborne.Game.World.Terrain;

/// <summary>Builds the terrain object: chunk meshes in two details, the instanced forest with its two levels, the rocks and the grass.</summary>
public static class TerrainView
{
    public const string ObjectName = "Terrain";

    public static TerrainSurface Build(SceneObject parent, IslandLayout layout)
    {
        var map = layout.Heightmap;
        var terrainObject = new SceneObject(ObjectName, parent);
        terrainObject.Transform.Position = new Vector3(map.Origin.X, 0f, map.Origin.Y);
        var surface = terrainObject.AddComponent<TerrainSurface>();
        surface.Size = new Vector3(map.SizeX, 1f, map.SizeZ);
        surface.Sampler = new Terrain.HeightSampler(map);
        surface.Trees = NormalizedTrees(layout, surface.Size);

        var builder = new TerrainChunkBuilder(map, new TerrainPalette(layout.WaterLevel, layout.ForestNoise));
        var chunks = builder.BuildAll(layout.WaterLevel - 20f);
        surface.Chunks = chunks;

        var groundMaterial = WorldMaterials.Lit("Terrain");

        // Chunk and rock meshes are in world coordinates; the terrain object itself sits at the map's corner, as tree positions are relative to it.
        var geometry = new SceneObject("Geometry", terrainObject);
        geometry.Transform.Position = Vector3.Zero;
        var chunksRoot = new SceneObject("Chunks", geometry);
        var switcher = terrainObject.AddComponent<TerrainLodSwitcher>();
        foreach (var chunk in chunks)
        {
            var chunkObject = new SceneObject($"Chunk_{chunk.ChunkX}_{chunk.ChunkZ}", chunksRoot);
            var detailed = MeshPieces.AddRenderer(chunkObject, "Detailed", chunk.Detailed, groundMaterial);
            var coarse = MeshPieces.AddRenderer(chunkObject, "Coarse", chunk.Coarse, groundMaterial);
            switcher.AddChunk(chunk.Center, detailed, coarse);
        }

        AddTrees(geometry, layout);

        AddRocks(geometry, layout);
        var grass = new SceneObject("Grass", terrainObject).AddComponent<GrassField>();
        grass.Setup(surface, layout.WaterLevel, MeshConversion.ToMesh(GrassMeshes.Clump(), "GrassClump"), WorldMaterials.Lit("Grass"));
        return surface;
    }

    private static void AddTrees(SceneObject geometry, IslandLayout layout)
    {
        var meshes = new (Mesh Full, Mesh Low)[TreePrototypes.Count];
        for (int p = 0; p < meshes.Length; p++)
            meshes[p] = (MeshConversion.ToMesh(TreeMeshes.Prototype(p), $"Tree_{p}"), MeshConversion.ToMesh(TreeMeshes.LowPrototype(p), $"Tree_{p}_Low"));
        var forest = new SceneObject("Trees", geometry).AddComponent<TreeInstancer>();
        forest.Setup(meshes, WorldMaterials.Lit("Trees"), layout.Trees.Select(t => (t.PrototypeIndex, InstanceBatcher.Placement(t.Position, t.HeightScale, t.Yaw))));
    }

    private static void AddRocks(SceneObject geometry, IslandLayout layout)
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

        MeshPieces.AddRenderers(geometry, "Rocks", InstanceBatcher.Bake(placements), WorldMaterials.Lit("Rocks"));
    }

    private static List<TerrainTreeData> NormalizedTrees(IslandLayout layout, Vector3 size)
    {
        var origin = new Vector3(layout.Heightmap.Origin.X, 0f, layout.Heightmap.Origin.Y);
        var trees = new List<TerrainTreeData>(layout.Trees.Count);
        foreach (var tree in layout.Trees) trees.Add(new TerrainTreeData(tree.PrototypeIndex, (tree.Position - origin) / size, tree.HeightScale));
        return trees;
    }
}
