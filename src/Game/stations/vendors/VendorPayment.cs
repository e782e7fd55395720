using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>A shop's takings from the player: the notes and coins carried, or the soft-currency account; and giving them back.</summary>
public static class VendorPayment
{
    /// <summary>The player's inventory; the level's player unless a test sets it.</summary>
    public static Func<IInventory?> PlayerInventory { get; set; } = static () => WorldPlayer.Inventory;

    public static bool TryPay(long total, bool byCash, out ItemsBuyLogicComponent.Payment payment)
    {
        payment = default;
        if (byCash)
        {
            if (PlayerInventory() is not { } inventory || !SoftCurrencyItems.TryPay(inventory, total, out var cash)) return false;
            payment = new ItemsBuyLogicComponent.Payment(cash, 0);
            return true;
        }
        if (!SoftCurrencyWallet.Instance.TrySpend(total)) return false;
        payment = new ItemsBuyLogicComponent.Payment(default, total);
        return true;
    }

    public static void Refund(ItemsBuyLogicComponent.Payment payment)
    {
        if (payment.Bank > 0) SoftCurrencyWallet.Instance.Add(payment.Bank);
        if (PlayerInventory() is { } inventory) SoftCurrencyItems.GiveBack(inventory, payment.Cash);
    }

    public static long CashHeld() => PlayerInventory() is { } inventory ? SoftCurrencyItems.CountHeld(inventory) : 0;

    internal static void ResetForTests() => PlayerInventory = static () => WorldPlayer.Inventory;
}
