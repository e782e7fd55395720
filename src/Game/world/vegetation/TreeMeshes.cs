/*
 * Builds tree and rock geometry by stacking simple solids upwards from the local origin. Prototype
 * and LowPrototype accept the same indices and return a detailed mesh and a cheaper one of nearly
 * the same height and width, so the two can stand in for each other at a distance. Palm and Rock
 * have no index here and are called directly. Each call fills a new MeshData and no state is kept
 * between calls.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Vegetation;

/// <summary>The low-poly meshes of the tree prototypes and of rocks, each standing on its local origin.</summary>
public static class TreeMeshes
{
    /// <summary>
    /// An index added here needs a matching arm in LowPrototype, because both throw on an index
    /// they do not list.
    /// </summary>
    public static MeshData Prototype(int prototypeIndex) => prototypeIndex switch
    {
        TreePrototypes.Pine => Pine(),
        TreePrototypes.Broadleaf => Broadleaf(),
        _ => throw new ArgumentOutOfRangeException(nameof(prototypeIndex), prototypeIndex, "No such tree prototype"),
    };

    /// <summary>
    /// Each cone starts below the tip of the one under it, so the tiers overlap without gaps: the
    /// first spans 1.8 to 5.6, the second 3.7 to 7.2, the third 5.6 to 8.8. PineLow repeats the
    /// lowest base and the highest tip.
    /// </summary>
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
        // The crown's underside, about 4.6 - 2.4 = 2.2, lies below the trunk's top at 3.2, which
        // hides the trunk's end inside the leaves.
        Solids.Lump(mesh, new Vector3(0f, 4.6f, 0f), new Vector3(2.9f, 2.4f, 2.9f), 0.18f, 11, WorldPalette.Leaves);
        Solids.Lump(mesh, new Vector3(0.9f, 5.9f, 0.4f), new Vector3(1.8f, 1.5f, 1.8f), 0.2f, 12, WorldPalette.Shade(WorldPalette.Leaves, 1.1f));
        return mesh;
    }

    /// <summary>A palm: a tall thin trunk in three leaning stages under a tuft of drooping fronds.</summary>
    public static MeshData Palm()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.26f, 0.22f, 2.2f, 6, WorldPalette.Bark, closeBottom: false);
        // Each stage starts 0.1 below the top of the last (2.1 against 2.2, 4.1 against 4.2),
        // which hides the joint where the trunk shifts sideways.
        Solids.Prism(mesh, new Vector3(0.15f, 2.1f, 0f), 0.22f, 0.19f, 2.1f, 6, WorldPalette.Shade(WorldPalette.Bark, 1.1f), closeBottom: false);
        Solids.Prism(mesh, new Vector3(0.35f, 4.1f, 0f), 0.19f, 0.16f, 1.9f, 6, WorldPalette.Bark, closeBottom: false);
        var crown = new Vector3(0.45f, 6.0f, 0f);
        for (int i = 0; i < 6; i++)
        {
            // Six fronds stand 60 degrees apart, each tip 2.4 out from the crown and 1.0 below it.
            float angle = i * MathF.PI / 3f;
            var tip = crown + new Vector3(MathF.Cos(angle) * 2.4f, -1.0f, MathF.Sin(angle) * 2.4f);
            // The horizontal direction at right angles to the frond, so its width lies across its
            // length.
            var side = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
            Solids.Beam(mesh, crown, tip, side, 0.45f, 0.08f, WorldPalette.Shade(WorldPalette.Leaves, 0.95f + 0.05f * (i % 3)));
        }
        Solids.Lump(mesh, crown, new Vector3(0.45f, 0.35f, 0.45f), 0.1f, 31, WorldPalette.Shade(WorldPalette.Leaves, 0.8f));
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
        // One cone replaces the three tiers: 1.8 + 7.0 = 8.8, the same tip height as Pine.
        Solids.Prism(mesh, new Vector3(0f, 1.8f, 0f), 2.6f, 0f, 7.0f, 5, WorldPalette.PineNeedles, closeBottom: true);
        return mesh;
    }

    public static MeshData BroadleafLow()
    {
        var mesh = new MeshData();
        Solids.Prism(mesh, Vector3.Zero, 0.42f, 0.3f, 3.2f, 3, WorldPalette.Bark, closeBottom: false);
        // Two prisms meet at height 4.7 with radius 2.9, the widest part of the crown; the upper
        // one ends at 7.3, close to the detailed crown's top of about 7.4.
        Solids.Prism(mesh, new Vector3(0f, 2.8f, 0f), 1.2f, 2.9f, 1.9f, 6, WorldPalette.Leaves, closeBottom: true);
        Solids.Prism(mesh, new Vector3(0f, 4.7f, 0f), 2.9f, 0.9f, 2.6f, 6, WorldPalette.Shade(WorldPalette.Leaves, 1.1f), closeBottom: false);
        return mesh;
    }

    public static MeshData Rock(int variant)
    {
        var mesh = new MeshData();
        // The centre is at 0.35 with a vertical radius of 0.8, so the rock reaches below its
        // origin and looks bedded in the ground on uneven terrain.
        Solids.Lump(mesh, new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.8f, 1f), 0.3f, 100 + variant, WorldPalette.Rock);
        return mesh;
    }
}
