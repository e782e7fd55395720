using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Arcade.Views;

/// <summary>The flat unlit quads the stage is drawn with: one unit quad facing its camera, a material per colour.</summary>
public static class StageQuads
{
    private static readonly Lazy<Mesh> Quad = new(BuildQuad);
    private static readonly Dictionary<Color, Material> Materials = new();

    public static Mesh Mesh => Quad.Value;

    /// <summary>A quad of the given colour under the parent, centred at the local position, sized in metres.</summary>
    public static MeshRenderer Add(SceneObject parent, string name, Vector3 localPosition, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, parent) { Layer = BrickwaveStage.Layer };
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        renderer.SharedMaterial = MaterialOf(color);
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }

    public static Material MaterialOf(Color color)
    {
        if (Materials.TryGetValue(color, out var material)) return material;
        material = new Material("BrickwaveQuad") { Color = color, ShaderName = Material.UnlitShader };
        Materials[color] = material;
        return material;
    }

    /// <summary>A darker shade, for the inset of a block that takes more than one hit.</summary>
    public static Color Darker(Color color) => new(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A);

    /// <summary>A unit quad in XY facing −Z, where the stage's camera looks from.</summary>
    private static Mesh BuildQuad()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(-0.5f, -0.5f, 0f), Color32.White);
        return builder.Build("BrickwaveQuad");
    }
}
