/*
 * Answers which item a side shows and whether an item fits it, and changes a side's item. The
 * state lives in the data component, fetched in OnInit, so that component must already be on the
 * entity. A change is announced by an event whose payload is the side index, which the view uses
 * to repaint the skins of that side.
 */
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>Which renovation item each side of a piece shows, and which items a side takes.</summary>
public sealed class ConstructionSurfaceLogicComponent : EntityLogicComponent, IConstructionSurfaceItems
{
    public const string CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME = "construction_surface_changed";

    private ConstructionSurfaceDataComponent data = null!;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.ConstructionSurface;
        data = Owner!.GetDataComponent<ConstructionSurfaceDataComponent>()!;
    }

    public override void OnRestore() => SendEvent(CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME, -1);

    /// <summary>A renovation item that fits the side's type and is not already on it.</summary>
    public bool CanApplyItem(int surface, ItemBase item)
    {
        if (!Has(surface) || item.IsNull || !item.SurfaceChanging.IsSet) return false;
        // The type bits must overlap: an item supporting 6 (floor 2 and wall 4) fits a wall, as 6
        // & 4 is 4, but not a ceiling, as 6 & 8 is 0.
        return (item.SurfaceChanging.SupportedSurfaceTypes & (int)GetSurfaceType(surface)) != 0 && !item.IsSameItem(data.Surfaces[surface].Item);
    }

    public void SetSurfaceItem(int surface, ItemBase item)
    {
        if (!Has(surface)) return;
        data.Surfaces[surface].Item = item;
        SendEvent(CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME, surface);
    }

    public ItemBase GetSurfaceItem(int surface)
    {
        // A common item wins over the items stored per side, whatever the index.
        if (!data.CommonAppliedItem.IsNull) return data.CommonAppliedItem;
        return Has(surface) ? data.Surfaces[surface].Item : NullItemBase.Instance;
    }

    public ConstructionSurfaceType GetSurfaceType(int surface) => Has(surface) ? data.Surfaces[surface].SurfaceType : ConstructionSurfaceType.None;

    private bool Has(int surface) => surface >= 0 && surface < data.Surfaces.Count;
}
