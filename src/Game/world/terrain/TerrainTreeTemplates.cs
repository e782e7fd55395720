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

    public static void Register()
    {
        TemplateRegistry.Register(PinePath, () => Build("PineShadowCaster"));
        TemplateRegistry.Register(BroadleafPath, () => Build("BroadleafShadowCaster"));
    }

    private static SceneObject Build(string name)
    {
        var tree = new SceneObject(name);
        tree.AddComponent<TerrainTreeController>();
        return tree;
    }
}
