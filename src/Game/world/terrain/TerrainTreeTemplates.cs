using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;

namespace Coastborne.Game.World.Terrain;

/// <summary>The stand-in objects for terrain trees, one template per tree prototype, registered as code builders.</summary>
public static class TerrainTreeTemplates
{
    public const string PinePath = "world/trees/pine_shadow_caster";
    public const string BroadleafPath = "world/trees/broadleaf_shadow_caster";

    /// <summary>Template paths by prototype index.</summary>
    public static readonly IReadOnlyList<string> ByPrototype = [PinePath, BroadleafPath];

    // Trunks up to where the crown starts on the tree meshes, at height scale 1.
    public const float PineTrunkRadius = 0.35f;
    public const float PineTrunkHeight = 2.4f;
    public const float BroadleafTrunkRadius = 0.4f;
    public const float BroadleafTrunkHeight = 3.2f;

    public static void Register()
    {
        TemplateRegistry.Register(PinePath, () => Build("PineShadowCaster", PineTrunkRadius, PineTrunkHeight));
        TemplateRegistry.Register(BroadleafPath, () => Build("BroadleafShadowCaster", BroadleafTrunkRadius, BroadleafTrunkHeight));
    }

    private static SceneObject Build(string name, float trunkRadius, float trunkHeight)
    {
        // Solid on the default layer, so the player is stopped by it.
        var tree = new SceneObject(name) { Layer = PhysicsLayers.Default };
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = trunkRadius;
        trunk.Height = trunkHeight;
        trunk.Center = new Vector3(0f, trunkHeight * 0.5f, 0f);
        // Pooled and moved from tree to tree as cells come and go: the body is kept rather than rebuilt each time.
        trunk.KeepsBodyWhileDisabled = true;
        tree.AddComponent<TerrainTreeController>();
        return tree;
    }
}
