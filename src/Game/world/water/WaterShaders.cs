using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Water;

/// <summary>Shader and material parameter names of the water surfaces; the renderer animates "water".</summary>
public static class WaterShaders
{
    public const string Water = Material.WaterShader;
    public const string Density = "Density";
    public const string EnableReflections = Material.EnableReflectionsParameter;
}
