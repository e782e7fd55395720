/*
 * Builds an entity's live inventories from two sources: the template decides which names exist and
 * how many slots they have, and the save model supplies the contents. Restore must run before
 * WriteSave, because it fills the dictionary and makes sure there is a save model to write into.
 * Between the two calls the live inventories are the current state and the model may lag behind.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.World.Inventories;

/// <summary>An entity's named inventories, shaped by its template's "inventory_properties" and saved with it.</summary>
public sealed class InventoryDataComponent : EntityDataComponent
{
    public const string NoTemplateMessage = "Can't find EntityPropertiesInventory on ";

    private readonly Dictionary<string, Inventory.Inventory> inventories = new(StringComparer.Ordinal);

    public Inventory.Inventory? GetInventory(string name) => inventories.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, Inventory.Inventory> GetInventories() => inventories;

    public override void Restore()
    {
        inventories.Clear();
        var block = Template?.GetProperty<EntityPropertiesInventory>();
        var model = Owner!.GetSaveModel<InventoriesComponentSaveModel>();
        // Gives WriteSave a model to fill later; the local stays null, so the loop below makes new
        // inventories.
        if (model is null) Owner.SetSaveModel(new InventoriesComponentSaveModel());
        if (block is not { IsSet: true })
        {
            Log.Error(NoTemplateMessage + Name);
            return;
        }
        // Only the template's names are walked: a saved inventory it does not list is not rebuilt,
        // and the next WriteSave drops it from the model.
        foreach (var template in block.Inventories)
        {
            inventories[template.Name] = model is not null && model.InventorySaveModels.TryGetValue(template.Name, out var saved)
                ? Rebuild(saved, template)
                : New(template);
        }
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<InventoriesComponentSaveModel>();
        if (model is null) return;
        model.InventorySaveModels.Clear();
        foreach (var (name, inventory) in inventories) model.InventorySaveModels[name] = InventoryOperations.ToSaveModel(inventory);
    }

    private static Inventory.Inventory New(InventoryTemplate template)
    {
        var inventory = new Inventory.Inventory(template.SlotCount, InventoryLayer.Base);
        inventory.ApplyTemplate(template);
        return inventory;
    }

    private static Inventory.Inventory Rebuild(InventorySaveModel saved, InventoryTemplate template)
    {
        var inventory = new Inventory.Inventory(saved);
        inventory.ApplyTemplate(template);
        // The slot count comes from the template, not the save: 8 saved slots under a template of
        // 12 are resized to 12.
        InventoryOperations.Resize(inventory, template.SlotCount);
        return inventory;
    }
}
