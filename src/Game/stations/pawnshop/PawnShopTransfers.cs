using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Transfer;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>
/// Answers the transfer controller's buy-from-trader confirmations for every pawn shop of the level, handing each
/// transfer to the shop whose stock it is dragged from; a transfer from a stock no shop owns is cancelled.
/// </summary>
public sealed class PawnShopTransfers : IItemTransferConfirmController
{
    private static readonly List<PawnShopLogicComponent> Shops = new();
    private static PawnShopTransfers? registered;

    /// <summary>The controller transfers go through; the inventory slots' shared one unless a test sets it.</summary>
    public static Func<ItemTransferController> Controller { get; set; } = static () => InventorySlot.TransferController;

    public static void Add(PawnShopLogicComponent shop)
    {
        if (!Shops.Contains(shop)) Shops.Add(shop);
        if (registered is not null) return;
        registered = new PawnShopTransfers();
        Controller().RegisterConfirmController(TransferConfirmationType.BuyFromTrader, registered);
    }

    public static void Remove(PawnShopLogicComponent shop)
    {
        Shops.Remove(shop);
        if (Shops.Count > 0 || registered is null) return;
        Controller().UnregisterConfirmController(TransferConfirmationType.BuyFromTrader, registered);
        registered = null;
    }

    internal static void ResetForTests()
    {
        Shops.Clear();
        registered = null;
        Controller = static () => InventorySlot.TransferController;
    }

    public void RequestConfirmation()
    {
        var controller = Controller();
        var source = controller.GetSourceSlot()?.Inventory;
        foreach (var shop in Shops)
        {
            if (source is null || !ReferenceEquals(shop.Data?.SellInventory, source)) continue;
            shop.OnConfirmationRequested(controller);
            return;
        }
        controller.CancelTransfer();
    }
}
