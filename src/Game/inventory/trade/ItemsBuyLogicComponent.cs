using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>
/// A rack or sample that sells one item: tapping it opens the buy dialog. Small items go to the player's inventory,
/// big ones appear in the shop's spawn area; the player pays by cash carried or from the soft-currency account.
/// </summary>
public sealed class ItemsBuyLogicComponent : EntityLogicComponent, IItemBuyPoint, World.Map.IShopRackOffer
{
    public const string BuyItemDialog = "BuyItemDialog";
    public const string ControllerParameter = "controller";

    private ItemsBuyDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<ItemsBuyDataComponent>();

    public object? OfferedItem => GetItemToBuy() is { IsNull: false } item ? item : null;

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is not null)
            PlayerUiPanels.ShowDialog(BuyItemDialog, UiParams.With(ControllerParameter, this));
    }

    public BuyItemTransactionResult Buy(int count, bool payWithItems)
    {
        var item = GetItemToBuy();
        if (item.IsNull || count <= 0) return BuyItemTransactionResult.NotEnoughInventoryPlace;
        switch (item.Common.InventoryLayer)
        {
            case InventoryLayer.BigItems:
            {
                var area = Owner?.GetLogicComponent<SpawnBigItemInAreaLogicComponent>();
                if (area is null || !area.IsAreaFree()) return BuyItemTransactionResult.NotEnoughInventoryPlace;
                if (!TryPay(count, payWithItems, out var payment)) return BuyItemTransactionResult.NotEnoughMoney;
                if (area.SpawnItem(ItemHolderFactory.Instance.CreateWithAmount(item, count))) return BuyItemTransactionResult.Success;
                // Nothing appeared, so nothing was bought.
                Refund(WorldPlayer.Inventory, payment);
                return BuyItemTransactionResult.NotEnoughInventoryPlace;
            }
            case InventoryLayer.Base:
            {
                var inventory = WorldPlayer.Inventory;
                if (inventory is null || !InventoryOperations.CanAdd(inventory, item, count)) return BuyItemTransactionResult.NotEnoughInventoryPlace;
                if (!TryPay(count, payWithItems, out _)) return BuyItemTransactionResult.NotEnoughMoney;
                InventoryOperations.AddItem(inventory, item, count);
                return BuyItemTransactionResult.Success;
            }
            default:
                return BuyItemTransactionResult.NotEnoughInventoryPlace;
        }
    }

    public void CancelBuy()
    {
    }

    public ItemBase GetItemToBuy() => data?.ItemToBuy ?? NullItemBase.Instance;

    public int GetPrice() => data?.Price ?? 0;

    public IntRange GetAmountRange() => ClampRange(data?.AmountRange ?? new IntRange(1, 1), GetItemToBuy());

    /// <summary>At least one and at most a stack of the item.</summary>
    public static IntRange ClampRange(IntRange range, ItemBase item)
    {
        int stack = Math.Max(1, item.IsNull ? 1 : item.Common.MaxInSlot);
        int lower = Math.Clamp(range.Min, 1, stack);
        return new IntRange(lower, Math.Clamp(range.Max, lower, stack));
    }

    public bool TryPay(int count, bool payWithItems, out Payment payment) => PayFrom(WorldPlayer.Inventory, (long)count * GetPrice(), payWithItems, out payment);

    /// <summary>Takes <paramref name="total"/> from the notes and coins in <paramref name="inventory"/>, or from the soft-currency account.</summary>
    public static bool PayFrom(IInventory? inventory, long total, bool byCash, out Payment payment)
    {
        payment = default;
        if (byCash)
        {
            if (inventory is null || !SoftCurrencyItems.TryPay(inventory, total, out var cash)) return false;
            payment = new Payment(cash, 0);
            return true;
        }
        if (!SoftCurrencyWallet.Instance.TrySpend(total)) return false;
        payment = new Payment(default, total);
        return true;
    }

    public static void Refund(IInventory? inventory, Payment payment)
    {
        if (payment.Bank > 0) SoftCurrencyWallet.Instance.Add(payment.Bank);
        if (inventory is not null) SoftCurrencyItems.GiveBack(inventory, payment.Cash);
    }

    /// <summary>What one purchase took, by cash or from the account, so it can be given back.</summary>
    public readonly record struct Payment(CashPayment Cash, long Bank);
}
