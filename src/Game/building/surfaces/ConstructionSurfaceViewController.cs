/*
 * Paints one skin of a piece with the material of its side's item. The view component sets it up
 * through Bind and then calls ApplyMaterial. Applying an item goes the long way round: the logic
 * stores it and sends the change event, and the view component answers by calling ApplyMaterial on
 * the skins with that side index.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>One side's mesh of a piece: shows the material of the renovation item on that side, and takes new ones.</summary>
public sealed class ConstructionSurfaceViewController : Component
{
    public const string DefaultMaterial = "default_construction_surface_material";
    public const string DefaultFloorMaterial = "default_construction_floor_surface_material";
    public const string BrokenMaterialMessage = "Broken material link by name ";

    private ConstructionSurfaceLogicComponent? logic;
    private MeshRenderer? meshRenderer;

    public int SurfaceId { get; set; }

    public void Bind(ConstructionSurfaceLogicComponent surfaces)
    {
        logic = surfaces;
        meshRenderer = GetComponent<MeshRenderer>();
    }

    public ConstructionSurfaceLogicComponent? GetSurfaceLogic() => logic;

    public int GetSurfaceId() => SurfaceId;

    public ConstructionSurfaceType GetSurfaceType() => logic?.GetSurfaceType(SurfaceId) ?? ConstructionSurfaceType.None;

    public bool CanApplyItem(ItemBase item) => logic?.CanApplyItem(SurfaceId, item) ?? false;

    /// <summary>
    /// Checks nothing about the fit itself; CanApplyItem is the separate test for that.
    /// </summary>
    public void ApplyItem(ItemBase item) => logic?.SetSurfaceItem(SurfaceId, item);

    public void ApplyMaterial()
    {
        // Does nothing before Bind, or when the object has no mesh renderer.
        if (logic is null || meshRenderer is null) return;
        var item = logic.GetSurfaceItem(SurfaceId);
        Material? material = null;
        if (!item.IsNull && item.SurfaceChanging.IsSet)
        {
            string name = item.SurfaceChanging.MaterialName;
            material = Load(name);
            if (material is null) Log.Error(BrokenMaterialMessage + name);
        }
        // Reached with null for a bare side and for an unknown material name alike, so both show
        // the default of the side's type.
        material ??= Load(GetSurfaceType() is ConstructionSurfaceType.Floor or ConstructionSurfaceType.Ceiling ? DefaultFloorMaterial : DefaultMaterial);
        if (material is not null) meshRenderer.SharedMaterial = material;
    }

    /// <summary>
    /// Looks the name up before loading, so an unknown name gives null and the caller can fall
    /// back.
    /// </summary>
    private static Material? Load(string name) => AssetResourcesManager.Materials.ContainsKey(name) ? AssetResourcesManager.LoadMaterial(name) : null;
}
