/*
 * Holds the sides of a piece and keeps their items in step with the entity's save record. Restore
 * either resolves one common item from the template, in which case nothing is saved, or fills the
 * sides from the record by index. WriteSave then copies the sides back by name.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>A piece's sides and their renovation items, or the one item its template fixes for all of them.</summary>
public sealed class ConstructionSurfaceDataComponent : EntityDataComponent
{
    public List<SurfaceData> Surfaces { get; set; } = new();

    public ItemBase CommonAppliedItem { get; private set; } = NullItemBase.Instance;

    public ConstructionSurfaceDataSaveModel? SaveRecord { get; private set; }

    public override void Restore()
    {
        string common = Template?.GetProperty<EntityPropertiesConstructionDetail>()?.CommonAppliedSurfaceItemName ?? string.Empty;
        if (common.Length > 0)
        {
            CommonAppliedItem = ItemCatalog.Instance.GetItem(common);
            // SaveRecord stays null on this path, so WriteSave has nothing to write.
            return;
        }
        var record = Owner!.GetSaveModel<ConstructionSurfaceDataSaveModel>();
        if (record is null)
        {
            record = new ConstructionSurfaceDataSaveModel();
            Owner.SetSaveModel(record);
            foreach (var surface in Surfaces) surface.Item = NullItemBase.Instance;
        }
        else
        {
            // The record may be shorter than the side list: with two sides and one saved name,
            // side 1 gets the null item.
            for (int i = 0; i < Surfaces.Count; i++)
                Surfaces[i].Item = i < record.AppliedItems.Count ? ItemCatalog.Instance.GetItem(record.AppliedItems[i]) : NullItemBase.Instance;
        }
        SaveRecord = record;
        WriteSave();
    }

    public override void WriteSave()
    {
        if (!CommonAppliedItem.IsNull || SaveRecord is null) return;
        // Emptied first, because the names are appended and their positions must match the side
        // indices.
        SaveRecord.AppliedItems.Clear();
        foreach (var surface in Surfaces) SaveRecord.AppliedItems.Add(surface.Item.GetName());
    }
}
