/*
 * Shows a wall corner as two mesh renderers, one for each side. SetSideSurfaceItem resolves an
 * item to a material and puts it on the chosen side, with one lazily made default material shared
 * by every corner. Both pool callbacks are empty, so a reused corner keeps its last materials
 * until both sides are set again.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Building.Constructions;

/// <summary>The corner piece a plot shows where two walls meet; each side takes the finish of the wall beside it.</summary>
public sealed class WallConstructionCornerViewController : Component, IPoolable
{
    public const string DefaultMaterialName = "default_construction_surface_material";

    private static Material? defaultMaterial;
    private Transform? cachedTransform;

    public MeshRenderer? _side1MeshRenderer { get; set; }

    public MeshRenderer? _side2MeshRenderer { get; set; }

    public static Material DefaultMaterial => defaultMaterial ??= new Material(DefaultMaterialName) { Color = new Color32(222, 206, 178).ToColor() };

    /// <summary>
    /// A null item, an unset surface or an empty material name ends in the default material, as
    /// does a load that returns null.
    /// </summary>
    public void SetSideSurfaceItem(ItemBase item, bool side1)
    {
        Material? material = null;
        if (!item.IsNull && item.SurfaceChanging is { IsSet: true } surface && surface.MaterialName.Length > 0)
            material = AssetResourcesManager.LoadMaterial(surface.MaterialName);
        var renderer = side1 ? _side1MeshRenderer : _side2MeshRenderer;
        if (renderer is not null) renderer.SharedMaterial = material ?? DefaultMaterial;
    }

    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => cachedTransform ??= Transform;
}
