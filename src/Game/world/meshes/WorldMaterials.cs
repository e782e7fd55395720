using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Meshes;

/// <summary>The few shared materials of the island; colour comes from the vertices.</summary>
public static class WorldMaterials
{
    public static Material Lit(string name) => new(name) { Color = Color.White };

    public static Material Unlit(string name) => new(name) { Color = Color.White, ShaderName = Material.UnlitShader };

    public static Material Water(string name, float opacity) => new(name)
    {
        Color = new Color(1f, 1f, 1f, opacity),
        ShaderName = WaterShaders.Water,
        Transparent = true,
    };
}
