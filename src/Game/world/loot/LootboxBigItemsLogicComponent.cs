using System.Numerics;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Loot;

/// <summary>A box of big items: its panel lists them and drops the chosen one beside the box, where it is carried away.</summary>
public sealed class LootboxBigItemsLogicComponent : LootboxLogicComponent
{
    public const string BigItemsLootboxInventoryPanel = "BigItemsLootboxInventoryPanel";
    public const string LogicParameter = "big_items_lootbox_logic";

    protected override InventoryLayer LootLayer => InventoryLayer.BigItems;

    protected override bool SendsRestored => false;

    public Inventory.Inventory? GetLootInventory() => LootInventory;

    public override void OpenLootPanel() => PlayerUiPanels.ShowPanel(BigItemsLootboxInventoryPanel, UiParams.With(LogicParameter, this));

    /// <summary>Takes the stack out of the box and lays it in the world at the drop point, or a metre along the world's forward axis.</summary>
    public List<Coastborne.Game.Entities.EntityController> DropItem(ItemHolder holder)
    {
        if (LootInventory is not { } inventory || !InventoryOperations.RemoveHolder(inventory, holder)) return new();
        var position = Data?.ItemsDropPoint is { } point ? point.Position : (Owner?.Transform.Position ?? Vector3.Zero) + Vector3.UnitZ;
        return WorldItemsSpawnController.CreateWorldItem(holder, position, Vector3.Zero, savable: false);
    }
}
