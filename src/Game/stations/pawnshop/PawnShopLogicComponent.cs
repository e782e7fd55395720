/*
 * Runs both sides of a pawn shop's trade and rolls its stock, wanted kinds and money. Buying
 * starts with OnConfirmationRequested, which parks the drag in currentTransfer and shows a dialog;
 * the purchase then ends in Buy or CancelBuy, and price, item and range are read from that parked
 * transfer in between. Selling works on slot 0 of the buy inventory: CheckItemToSell validates it,
 * GetSellOffer prices it and SellToShop settles it. OnRestore must find the data component first,
 * since the roll methods rely on it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Transfer;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>
/// A pawn shop: the player takes items from its stock and pays in soft currency, and sells it one of the six kinds
/// it buys for its own money. Stock, kinds and money are rolled again after the cool-down.
/// </summary>
public sealed class PawnShopLogicComponent : VendorShopLogicComponent, IItemBuyPoint
{
    public const string ClosedTextKey = "ui-pawn_shop_closed_now";
    public const string PanelTemplate = "PawnShopPanel";
    public const string ViewDataKey = "pawn_shop_panel";
    public const string EntityParameter = "pawn_shop_entity";
    public const int KindsToBuy = 6;

    private PawnShopDataComponent? data;
    /// <summary>
    /// The purchase awaiting payment; null when there is none, in which case the price is 0 and Buy
    /// refuses.
    /// </summary>
    private ItemTransferController? currentTransfer;

    public PawnShopDataComponent? Data => data;

    public bool HasPendingTransfer => currentTransfer is not null;

    protected override VendorHostData? Vendor => data?.Vendor;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<PawnShopDataComponent>();
        if (data is null) return;
        PawnShopTransfers.Add(this);
        // Roll is handed over as a callback together with the last roll date, so the base class
        // decides when it runs.
        OpenShop(data.Vendor, data.DailySellProperties, data.ItemsRollDate, Roll, data.SaveModel!.VendorAppearanceData);
    }

    public override void OnDestroy()
    {
        // A pending purchase is cancelled before the shop is unregistered and closed.
        CancelBuy();
        PawnShopTransfers.Remove(this);
        CloseShop();
    }

    public override void OpenForPlayer() => OpenPawnShop();

    public void OpenPawnShop()
    {
        // The panel needs both an open shop and a vendor at work; otherwise the player gets the
        // closed notice.
        if (IsOpened && VendorOnWork)
        {
            var parameters = new UiParams { ["custom_panel"] = PanelTemplate, [EntityParameter] = Owner! };
            if (GameDataModel.CustomPanelViews.TryGetValue(ViewDataKey, out var header)) parameters["custom_view_data"] = header;
            Log.Info($"Pawn shop \"{Id}\": {PanelTemplate} opened");
            WorldPlayer.View?.GetComponent<PlayerViewUiComponent>()?.OpenInventoryInteractionPanel(parameters);
            return;
        }
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.PawnShopClosed, HudNotificationData.FromText(LocalizationTable.Get(ClosedTextKey)));
    }

    /// <summary>A drag out of the stock into the player's inventory waits here for payment.</summary>
    public void OnConfirmationRequested(ItemTransferController controller)
    {
        // With nothing dragged there is nothing to price, so the transfer is cancelled and no
        // dialog appears.
        if (controller.GetDraggedHolder().IsNull)
        {
            controller.CancelTransfer();
            currentTransfer = null;
            return;
        }
        // Set before the dialog is shown, because the dialog receives this component and the item,
        // price and range come from this field.
        currentTransfer = controller;
        PlayerUiPanels.ShowDialog(ItemsBuyLogicComponent.BuyItemDialog, UiParams.With(ItemsBuyLogicComponent.ControllerParameter, this));
    }

    /// <summary>
    /// Settles the parked purchase: checks count and room, takes payment, finishes the transfer,
    /// then verifies the hand-over. A bad count or lack of room, and failed payment, return early
    /// and leave the transfer parked, so another attempt or CancelBuy can follow.
    /// </summary>
    public BuyItemTransactionResult Buy(int count, bool payWithItems)
    {
        if (currentTransfer is not { } transfer || data is null) return BuyItemTransactionResult.NotEnoughInventoryPlace;
        var info = transfer.GetInfo();
        var item = transfer.GetDraggedHolder().Item;
        // Paying first and failing to hand over would take the money for nothing.
        if (count < info.Minimum || count > info.Maximum || !CanReceive(transfer.GetTargetSlot(), item, count)) return BuyItemTransactionResult.NotEnoughInventoryPlace;
        // Widened to long before multiplying: 50,000 pieces at 50,000 would overflow an int. The
        // price has to be read while currentTransfer is still set.
        long total = (long)count * GetPrice();
        if (!VendorPayment.TryPay(total, payWithItems, out var payment)) return BuyItemTransactionResult.NotEnoughMoney;
        var target = transfer.GetTargetSlot()!;
        // Counted before the transfer so that the increase can be measured afterwards.
        int before = target.CountOf(item);
        // A Move stays a Move only for the maximum count; taking 2 of 5 becomes a Split. Type,
        // amount and confirmation must all be set before FinishTransfer.
        if (info.Type == ItemTransferType.Move && count != info.Maximum) info.Type = ItemTransferType.Split;
        info.Amount = count;
        info.Confirmed = true;
        transfer.FinishTransfer();
        currentTransfer = null;
        // With 2 in the target and a count of 3, fewer than 5 afterwards means the hand-over fell
        // short, and the payment is refunded.
        if (target.CountOf(item) - before < count)
        {
            VendorPayment.Refund(payment);
            return BuyItemTransactionResult.NotEnoughInventoryPlace;
        }
        data.CurrentShopMoney += (int)total;
        return BuyItemTransactionResult.Success;
    }

    public void CancelBuy()
    {
        if (currentTransfer is not { } transfer) return;
        // Cleared before cancelling, so a call back into this method during the cancel finds
        // nothing pending.
        currentTransfer = null;
        transfer.CancelTransfer();
    }

    public ItemBase GetItemToBuy() => currentTransfer?.GetDraggedHolder().Item ?? NullItemBase.Instance;

    public int GetPrice()
    {
        var item = GetItemToBuy();
        // The unit price, not the total; 0 when no purchase is pending.
        return item.IsNull ? 0 : SellPrice(data?.DailySellProperties, item.GetName());
    }

    public IntRange GetAmountRange() => currentTransfer is { } transfer ? new IntRange(transfer.GetInfo().Minimum, transfer.GetInfo().Maximum) : new IntRange(1, 1);

    public IReadOnlyList<ItemBase> GetItemsToBuy() => data?.ItemsToBuy ?? (IReadOnlyList<ItemBase>)Array.Empty<ItemBase>();

    public int GetShopMoney() => data?.CurrentShopMoney ?? 0;

    public SellItemResult CheckItemToSell()
    {
        if (CounterHolder() is not { IsNull: false } holder) return SellItemResult.NoItem;
        // The counter item must match one of the currently rolled kinds by exact, case-sensitive
        // name.
        foreach (var kind in GetItemsToBuy())
            if (string.Equals(kind.GetName(), holder.Item.GetName(), StringComparison.Ordinal)) return SellItemResult.ValidItem;
        return SellItemResult.InvalidItem;
    }

    public int GetSellOffer()
    {
        if (CheckItemToSell() != SellItemResult.ValidItem || data?.DailySellProperties is not { } sell) return 0;
        var holder = CounterHolder()!;
        foreach (var offer in sell.ItemsToBuy)
        {
            if (!string.Equals(offer.ItemName, holder.Item.GetName(), StringComparison.Ordinal)) continue;
            // An item without a condition counts as being in full condition.
            float condition = holder.Condition.IsNull ? 1f : Math.Clamp(holder.Condition.Value, 0f, 1f);
            // Rounded down in the shop's favour: 3 pieces at 15 with condition 0.5 give 22.5, so
            // the offer is 22.
            return (int)MathF.Floor(condition * (offer.SoftPrice * holder.GetAmount()));
        }
        return 0;
    }

    public bool SellToShop()
    {
        if (data?.BuyInventory is not { } counter || CheckItemToSell() != SellItemResult.ValidItem) return false;
        // The offer is worked out before the slot is cleared, because it is read from the item
        // lying there.
        int offer = GetSellOffer();
        // The shop pays from its own money, so a sale it cannot cover is refused with nothing
        // changed.
        if (offer < 0 || data.CurrentShopMoney < offer) return false;
        data.CurrentShopMoney -= offer;
        InventoryOperations.ClearSlotAt(counter, 0);
        SoftCurrencyWallet.Instance.Add(offer);
        Log.Info($"Pawn shop \"{Id}\" bought for {offer}");
        return true;
    }

    /// <summary>
    /// Tells whether the whole count fits in the one target slot. With a limit of 10 and 7 of the
    /// same item there, 3 fit and 4 do not; an empty slot takes up to the limit.
    /// </summary>
    private static bool CanReceive(InventorySlot? target, ItemBase item, int count)
    {
        if (target is null || !InventorySlot.CanAcceptItem(target, item)) return false;
        if (target.IsEmpty()) return count <= item.Common.MaxInSlot;
        return target.Holder.Item.IsSameItem(item) && item.Common.MaxInSlot - target.Holder.GetAmount() >= count;
    }

    private ItemHolder? CounterHolder() => data?.BuyInventory is { } counter ? InventoryOperations.GetHolderAt(counter, 0) : null;

    private void Roll()
    {
        RollStock();
        RollShopMoney();
        Log.Info($"Pawn shop \"{Id}\" stock rolled: {StackCount()} stacks, buys {data!.ItemsToBuy.Count} kinds, money {data.CurrentShopMoney}");
    }

    /// <summary>
    /// Replaces the stock and the wanted kinds, and stamps the time of the roll.
    /// </summary>
    private void RollStock()
    {
        data!.ItemsRollDate = WorldDateTime.Now;
        if (data.SellInventory is { } stock)
        {
            // Unsold stock is removed, so rolls do not pile up.
            InventoryOperations.Clear(stock);
            foreach (var offer in data.DailySellProperties?.ItemsToSell ?? [])
            {
                // Each offer is drawn on its own: with a chance of 0.3, a draw of 0.31 skips it
                // and 0.3 keeps it.
                if (GameRandom.Value > offer.Chance) continue;
                var item = ItemCatalog.Instance.GetItem(offer.ItemName);
                if (!item.IsNull) InventoryOperations.AddItem(stock, item, offer.Amount.RandomInclusive());
            }
        }
        data.ItemsToBuy.Clear();
        var wanted = data.DailySellProperties?.ItemsToBuy ?? [];
        foreach (string name in PickByChance(wanted.Select(o => (o.ItemName, o.Chance)), KindsToBuy))
        {
            var item = ItemCatalog.Instance.GetItem(name);
            if (!item.IsNull) data.ItemsToBuy.Add(item);
        }
        // Called here because WriteSave on the data component stores only the money.
        data.WriteStockToSaveModel();
    }

    /// <summary>
    /// Sets the money afresh, dropping earlier takings; without sell properties the shop has 0.
    /// </summary>
    private void RollShopMoney() => data!.CurrentShopMoney = data.DailySellProperties?.MoneyLimit.RandomInclusive() ?? 0;

    /// <summary>
    /// Occupied slots are the active ones less the free ones: 20 active with 12 free make 8 stacks.
    /// </summary>
    private int StackCount() => data?.SellInventory is { } stock ? InventoryOperations.CountActiveSlots(stock) - InventoryOperations.CountFreeActiveSlots(stock) : 0;
}
