using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>A renderer's material slot, set on object templates.</summary>
public sealed class MaterialLink
{
    public MeshRenderer? Renderer { get; set; }

    /// <summary>Our renderers carry one material, so only slot 0 exists.</summary>
    public int MaterialIndex { get; set; }

    /// <summary>The shared material; changing it changes every renderer that shares it.</summary>
    public Material? GetSharedMaterial() => HasSlot() ? Renderer!.SharedMaterial : null;

    public void SetSharedMaterial(Material material)
    {
        if (HasSlot()) Renderer!.SharedMaterial = material;
    }

    /// <summary>The renderer's own instance, made on first use.</summary>
    public Material? GetMaterial() => HasSlot() ? Renderer!.Material : null;

    public void SetMaterial(Material material)
    {
        if (HasSlot()) Renderer!.Material = material;
    }

    /// <summary>The renderer's material instance of that name (name + " (Instance)"), or null.</summary>
    public static Material? FindInstanceMaterial(MeshRenderer renderer, string name)
    {
        var material = renderer.SharedMaterial;
        return material is not null && material.Name == name + Material.InstanceSuffix ? material : null;
    }

    private bool HasSlot()
    {
        if (Renderer is null) return false;
        if (MaterialIndex == 0) return true;
        Log.Error($"MaterialLink on \"{Renderer.Name}\": material index {MaterialIndex} out of range; the renderer has one material");
        return false;
    }
}
