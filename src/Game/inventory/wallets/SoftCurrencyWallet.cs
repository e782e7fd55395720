using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>
/// The soft currency (the in-world dollars). A gain or a spend saves the game at once, so an earned or
/// paid amount is on disk together with the world; a refused spend tells the open panels "SCNotEnough".
/// </summary>
public sealed class SoftCurrencyWallet : SingleWallet<SoftCurrencyWallet>
{
    public const string InvalidData = "Invalid data in soft currency save file!";
    public const long StartingAmount = 100;

    /// <summary>Loads the amount from the module.</summary>
    public SoftCurrencyWallet(string moduleName, WalletStorage storage)
        : base(moduleName, storage, InvalidData, MessageNames.ShopEvents.SoftCurrencyAmountChanged)
    {
    }

    /// <summary>A new game's amount (a development run's own when asked), written at once; announced to nobody (views read it when next shown).</summary>
    public void ResetToStartingAmount()
    {
        long amount = StartMoneyRequest.Amount ?? StartingAmount;
        ResetAmount(amount);
        Log.Info($"Soft currency reset to the starting amount {amount}");
    }

    // The world save that answers writes this wallet at once along with the world.
    protected override void OnAmountSet(long change)
    {
        if (change > 0) Events.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
    }

    protected override void OnNotEnough() => Events.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);
}
