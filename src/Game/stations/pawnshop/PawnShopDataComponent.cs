/*
 * Holds a pawn shop's running state and carries it to and from the save model. Restore fills the
 * money, roll date and kinds from the save, or creates an empty save model for a new shop. Saving
 * is split: WriteSave stores the money, while WriteStockToSaveModel stores the roll date and kinds
 * and has to be called after they change.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>A pawn shop's hours and vendor points, its money, the kinds it buys and when they were rolled.</summary>
public sealed class PawnShopDataComponent : EntityDataComponent
{
    /// <summary>
    /// Both names take the shop's side: the sell inventory is the stock offered to the player, the
    /// buy inventory is the counter where the player's item lies.
    /// </summary>
    public const string SellInventoryName = "sell_inventory";
    public const string BuyInventoryName = "buy_inventory";

    public VendorHostData Vendor { get; } = new();

    public EntityPropertiesDailySell? DailySellProperties { get; private set; }

    public InventoryDataComponent? Inventories { get; private set; }

    public PawnShopDataSaveModel? SaveModel { get; private set; }

    public DateTime ItemsRollDate { get; set; } = DateTime.MinValue;

    public List<ItemBase> ItemsToBuy { get; } = new();

    public int CurrentShopMoney { get; set; }

    public Inventory.Inventory? SellInventory => Inventories?.GetInventory(SellInventoryName);

    public Inventory.Inventory? BuyInventory => Inventories?.GetInventory(BuyInventoryName);

    public override void Restore()
    {
        DailySellProperties = Template?.GetProperty<EntityPropertiesDailySell>();
        Inventories = Owner!.GetDataComponent<InventoryDataComponent>();
        SaveModel = Owner.GetSaveModel<PawnShopDataSaveModel>();
        // Emptied before loading so that a second restore does not list kinds twice.
        ItemsToBuy.Clear();
        if (SaveModel is null)
        {
            SaveModel = new PawnShopDataSaveModel();
            Owner.SetSaveModel(SaveModel);
            ItemsRollDate = DateTime.MinValue;
            CurrentShopMoney = 0;
            return;
        }
        // A save with no roll date becomes MinValue, the same value a new shop starts with.
        ItemsRollDate = SaveModel.ItemsRollDate is { } date ? WorldDateTime.FromBinary(date) : DateTime.MinValue;
        CurrentShopMoney = SaveModel.ShopMoneyAmount;
        foreach (string name in SaveModel.RolledItemsToBuy)
        {
            var item = ItemCatalog.Instance.GetItem(name);
            // Saved names the catalogue does not resolve to a real item are dropped.
            if (!item.IsNull) ItemsToBuy.Add(item);
        }
    }

    public override void WriteSave()
    {
        if (SaveModel is not null) SaveModel.ShopMoneyAmount = CurrentShopMoney;
    }

    public void WriteStockToSaveModel()
    {
        if (SaveModel is null) return;
        SaveModel.ItemsRollDate = WorldDateTime.ToBinary(ItemsRollDate);
        SaveModel.RolledItemsToBuy = ItemsToBuy.ConvertAll(static item => item.GetName());
    }
}
