/*
 * On attach, the item that the entity's ItemsBuyLogicComponent sells is looked up, and the
 * material named in its surface data is set on each link in SurfaceViewMaterialLinks. This happens
 * once per attach, so the links must be in the list by then. An entity without that component, or
 * with an item that changes no surface, keeps the materials it has.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>A paint or floor sample wears the material of what it sells, so the player sees the finish before buying.</summary>
public sealed class RenovationSurfaceSellPointViewComponent : EntityViewComponent
{
    public const string BrokenMaterialMessage = "Broken material link by name ";
    public const string BrokenMaterialSuffix = " in SurfaceSellPointView";

    public List<MaterialLink> SurfaceViewMaterialLinks { get; } = new();

    public override void OnAttach()
    {
        var item = GetLogicComponent<ItemsBuyLogicComponent>()?.GetItemToBuy();
        if (item is null || item.IsNull || !item.SurfaceChanging.IsSet) return;
        ApplySurfaceMaterial(item.SurfaceChanging.MaterialName);
    }

    private void ApplySurfaceMaterial(string name)
    {
        // An unknown name and a load that yields null both end in the logged error, with no link
        // touched.
        var material = AssetResourcesManager.Materials.ContainsKey(name) ? AssetResourcesManager.LoadMaterial(name) : null;
        if (material is null)
        {
            Log.Error(BrokenMaterialMessage + name + BrokenMaterialSuffix);
            return;
        }
        foreach (var link in SurfaceViewMaterialLinks) link.SetSharedMaterial(material);
    }
}
