using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>
/// The soft currency (the in-world dollars). A gain or a spend saves the game at once, so an earned or
/// paid amount is on disk together with the world; a refused spend tells the open panels "SCNotEnough".
/// </summary>
public sealed class SoftCurrencyWallet : Wallet
{
    public const string InvalidData = "Invalid data in soft currency save file!";
    public const long StartingAmount = 100;

    private static SoftCurrencyWallet? instance;

    /// <summary>Loads the amount from the module.</summary>
    public SoftCurrencyWallet(string moduleName, WalletStorage storage)
        : base(moduleName, storage)
    {
    }

    /// <summary>The game's soft-currency wallet, set up with the save store at start (<see cref="GameWallets.Create"/>).</summary>
    public static SoftCurrencyWallet Instance => instance ?? throw new InvalidOperationException("The soft-currency wallet is used before GameWallets.Create.");

    protected override string InvalidDataMessage => InvalidData;

    protected override string AmountChangedMessage => MessageNames.ShopEvents.SoftCurrencyAmountChanged;

    /// <summary>Makes the wallet the game's one; the one before stops listening.</summary>
    public static SoftCurrencyWallet Initialize(SoftCurrencyWallet wallet)
    {
        if (!ReferenceEquals(instance, wallet)) instance?.Detach();
        return instance = wallet;
    }

    /// <summary>A new game's amount, written at once; announced to nobody (views read it when next shown).</summary>
    public void ResetToStartingAmount()
    {
        ResetAmount(StartingAmount);
        Log.Info($"Soft currency reset to the starting amount {StartingAmount}");
    }

    // The world save that answers writes this wallet at once along with the world.
    protected override void OnAmountSet(long change)
    {
        if (change > 0) Events.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
    }

    protected override void OnNotEnough() => Events.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);

    internal static void ResetForTests()
    {
        instance?.Detach();
        instance = null;
    }
}
