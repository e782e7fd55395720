/*
 * Holds the inventories of one entity by name between the live component and the save, and
 * converts them to and from a JSON object under a single key.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.World.Inventories;

/// <summary>Every named inventory of an entity; always written, possibly as an empty object.</summary>
public sealed class InventoriesComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "InventoriesComponentSaveModel";
    public const string InventorySaveModelsKey = "inventory_save_models";

    public Dictionary<string, InventorySaveModel> InventorySaveModels { get; private set; } = new(StringComparer.Ordinal);

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new InventoriesComponentSaveModel();
        // The trip through JSON makes a new model for each inventory, so changing the copy leaves
        // this one alone.
        foreach (var (name, model) in InventorySaveModels) copy.InventorySaveModels[name] = InventorySaveModel.FromJson(model.ToJson());
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        // A new dictionary replaces the old one, so names from before the read do not survive and
        // a reference taken earlier no longer follows this model.
        InventorySaveModels = new Dictionary<string, InventorySaveModel>(StringComparer.Ordinal);
        foreach (var (name, inventory) in body.GetObjectMap(InventorySaveModelsKey)) InventorySaveModels[name] = InventorySaveModel.FromJson(inventory);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var map = JsonNode.NewObject();
        foreach (var (name, inventory) in InventorySaveModels) map.Add(name, inventory.ToJson());
        body.Add(InventorySaveModelsKey, map);
        return body;
    }
}
