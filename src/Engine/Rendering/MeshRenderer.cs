using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose.</summary>
public class MeshRenderer : Component
{
    private Material? sharedMaterial;
    private Material? instance;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => instance ?? sharedMaterial;
        set
        {
            sharedMaterial = value;
            instance = null;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use, so changing it leaves other renderers alone.</summary>
    public Material Material
    {
        get
        {
            if (instance is not null) return instance;
            instance = (sharedMaterial ?? new Material("Default")).CreateInstance();
            return instance;
        }
        set => SharedMaterial = value;
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>World-space bounds of the mesh at the current pose.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void EngineEnable() => RenderRegistry.MeshRenderers.Add(this);

    internal override void EngineDisable() => RenderRegistry.MeshRenderers.Remove(this);
}
