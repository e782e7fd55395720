using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Vegetation;

/// <summary>The low-poly meshes of the tree prototypes and of rocks, each standing on its local origin.</summary>
public static class TreeMeshes
{
    public static MeshData Prototype(int prototypeIndex) => prototypeIndex switch
    {
        TreePrototypes.Pine => Pine(),
        TreePrototypes.Broadleaf => Broadleaf(),
        _ => throw new ArgumentOutOfRangeException(nameof(prototypeIndex), prototypeIndex, "No such tree prototype"),
    };

    public static MeshData Pine()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.38f, 0.28f, 2.4f, 5, WorldPalette.Bark, closeBottom: false);
        Solids.Prism(mesh, new Vector3(0f, 1.8f, 0f), 2.7f, 0f, 3.8f, 7, WorldPalette.PineNeedles, closeBottom: true);
        Solids.Prism(mesh, new Vector3(0f, 3.7f, 0f), 2.1f, 0f, 3.5f, 7, WorldPalette.Shade(WorldPalette.PineNeedles, 1.08f), closeBottom: true);
        Solids.Prism(mesh, new Vector3(0f, 5.6f, 0f), 1.4f, 0f, 3.2f, 7, WorldPalette.Shade(WorldPalette.PineNeedles, 1.16f), closeBottom: true);
        return mesh;
    }

    public static MeshData Broadleaf()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.42f, 0.3f, 3.2f, 5, WorldPalette.Bark, closeBottom: false);
        Solids.Lump(mesh, new Vector3(0f, 4.6f, 0f), new Vector3(2.9f, 2.4f, 2.9f), 0.18f, 11, WorldPalette.Leaves);
        Solids.Lump(mesh, new Vector3(0.9f, 5.9f, 0.4f), new Vector3(1.8f, 1.5f, 1.8f), 0.2f, 12, WorldPalette.Shade(WorldPalette.Leaves, 1.1f));
        return mesh;
    }

    /// <summary>The far level of a prototype: the same outline in a fraction of the faces.</summary>
    public static MeshData LowPrototype(int prototypeIndex) => prototypeIndex switch
    {
        TreePrototypes.Pine => PineLow(),
        TreePrototypes.Broadleaf => BroadleafLow(),
        _ => throw new ArgumentOutOfRangeException(nameof(prototypeIndex), prototypeIndex, "No such tree prototype"),
    };

    public static MeshData PineLow()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.38f, 0.28f, 2.4f, 3, WorldPalette.Bark, closeBottom: false);
        Solids.Prism(mesh, new Vector3(0f, 1.8f, 0f), 2.6f, 0f, 7.0f, 5, WorldPalette.PineNeedles, closeBottom: true);
        return mesh;
    }

    public static MeshData BroadleafLow()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.42f, 0.3f, 3.2f, 3, WorldPalette.Bark, closeBottom: false);
        Solids.Prism(mesh, new Vector3(0f, 2.8f, 0f), 1.2f, 2.9f, 1.9f, 6, WorldPalette.Leaves, closeBottom: true);
        Solids.Prism(mesh, new Vector3(0f, 4.7f, 0f), 2.9f, 0.9f, 2.6f, 6, WorldPalette.Shade(WorldPalette.Leaves, 1.1f), closeBottom: false);
        return mesh;
    }

    public static MeshData Rock(int variant)
    {
        var mesh = new MeshData();
        Solids.Lump(mesh, new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.8f, 1f), 0.3f, 100 + variant, WorldPalette.Rock);
        return mesh;
    }
}
