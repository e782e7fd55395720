using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>The notes and coins of soft currency a player carries as items, each worth 1.</summary>
public static class SoftCurrencyItems
{
    public const string SoftDollarName = "soft_dollar";
    public const string SoftCoinName = "soft_coin";
    public const string RemoveShortMessage = "Error in removing SC from PI";

    public static ItemBase SoftDollar => ItemCatalog.Instance.GetItem(SoftDollarName);

    public static ItemBase SoftCoin => ItemCatalog.Instance.GetItem(SoftCoinName);

    public static long CountHeld(IInventory inventory) =>
        (long)InventoryOperations.CountItem(inventory, SoftDollar) + InventoryOperations.CountItem(inventory, SoftCoin);

    /// <summary>
    /// Takes the total in dollars first, then coins. Short of it nothing is taken; a removal that falls short
    /// anyway is put back and fails (logged), so a payment is never half made.
    /// </summary>
    public static bool TryPay(IInventory inventory, long total, out CashPayment payment)
    {
        payment = default;
        if (total < 0 || CountHeld(inventory) < total) return false;
        int dollars = (int)Math.Min(total, InventoryOperations.CountItem(inventory, SoftDollar));
        InventoryOperations.RemoveUpTo(inventory, SoftDollar, dollars);
        int coins = (int)(total - dollars);
        int coinsShort = InventoryOperations.RemoveUpTo(inventory, SoftCoin, coins);
        payment = new CashPayment(dollars, coins - coinsShort);
        if (coinsShort <= 0) return true;
        Log.Error(RemoveShortMessage);
        GiveBack(inventory, payment);
        payment = default;
        return false;
    }

    /// <summary>Puts a payment's notes and coins back; what does not fit is left where it was counted from.</summary>
    public static void GiveBack(IInventory inventory, CashPayment payment)
    {
        if (payment.Dollars > 0) InventoryOperations.AddItem(inventory, SoftDollar, payment.Dollars);
        if (payment.Coins > 0) InventoryOperations.AddItem(inventory, SoftCoin, payment.Coins);
    }
}

/// <summary>The notes and coins one cash payment took.</summary>
public readonly record struct CashPayment(int Dollars, int Coins);
