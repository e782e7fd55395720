using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Benches;

/// <summary>
/// A bench that makes one item from a blueprint: the blueprint in its input slot picks the recipe it unlocks, and
/// starting that recipe uses the blueprint up.
/// </summary>
public sealed class MotherbenchLogicComponent : ConversionStationComponent, IInventoryChangeListener
{
    public const string BLUEPRINT_INVENTORY_CHANGED = "blueprint_inventory_changed";
    public const string InputInventoryName = "input_inventory";

    private Inventory.Inventory? input;

    public override string PanelTemplate => "MotherbenchPanel";

    public override string PanelViewKey => "motherbench_panel";

    public Inventory.Inventory? GetInputInventory() => input;

    public ItemHolder Blueprint => input is null ? NullItemHolder.Instance : InventoryOperations.GetHolderAt(input, 0) ?? NullItemHolder.Instance;

    public override void OnRestore()
    {
        base.OnRestore();
        Owner?.RegisterForSave();
        input?.RemoveChangeListener(this);
        input = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(InputInventoryName);
        input?.AddChangeListener(this);
    }

    public override void OnDestroy() => input?.RemoveChangeListener(this);

    public override void OnEvent(string name, object? payload)
    {
        base.OnEvent(name, payload);
        if (IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED) && input is not null
            && Conversion?.GetConversionState() is ConversionState.Working or ConversionState.Paused)
        {
            InventoryOperations.Clear(input);
        }
    }

    public override void OnOfflineTime(double seconds) => Conversion?.AdvanceOfflineTime(seconds);

    public void OnInventoryChanged(IInventory inventory, string reason) => SendEvent(BLUEPRINT_INVENTORY_CHANGED, Blueprint);

    /// <summary>The engine checks the ingredients itself and tells the player when they are short.</summary>
    public override void StartRecipe() => Conversion?.StartConversion();

    /// <summary>The recipe the blueprint unlocks; with two such recipes the later one in the list counts. −1 when none.</summary>
    public static int SelectByBlueprint(IReadOnlyList<ConversionRecipe> recipes, ItemHolder blueprint)
    {
        if (blueprint.IsNull) return -1;
        string name = blueprint.Item.GetName();
        for (int i = recipes.Count - 1; i >= 0; i--)
        {
            if (string.Equals(recipes[i].UnlockItem, name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
