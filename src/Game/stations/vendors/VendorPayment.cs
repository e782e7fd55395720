using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>A shop's takings from the player: the notes and coins carried, or the soft-currency account; and giving them back.</summary>
public static class VendorPayment
{
    /// <summary>The player's inventory; the level's player unless a test sets it.</summary>
    public static Func<IInventory?> PlayerInventory { get; set; } = static () => WorldPlayer.Inventory;

    public static bool TryPay(long total, bool byCash, out ItemsBuyLogicComponent.Payment payment) =>
        ItemsBuyLogicComponent.PayFrom(PlayerInventory(), total, byCash, out payment);

    public static void Refund(ItemsBuyLogicComponent.Payment payment) => ItemsBuyLogicComponent.Refund(PlayerInventory(), payment);

    public static long CashHeld() => PlayerInventory() is { } inventory ? SoftCurrencyItems.CountHeld(inventory) : 0;

    internal static void ResetForTests() => PlayerInventory = static () => WorldPlayer.Inventory;
}
