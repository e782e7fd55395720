using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>
/// The money that pays the in-game shop, crafting and conversion skips and the building-materials shop.
/// Every change is announced and queued on the module's worker; a new game keeps the amount.
/// </summary>
public sealed class MoneyWallet : Wallet
{
    public const string InvalidData = "Invalid data in save file!";

    private static MoneyWallet? instance;

    /// <summary>Loads the amount from the module.</summary>
    public MoneyWallet(string moduleName, WalletStorage storage)
        : base(moduleName, storage)
    {
    }

    /// <summary>The game's money wallet, set up with the save store at start (<see cref="GameWallets.Create"/>).</summary>
    public static MoneyWallet Instance => instance ?? throw new InvalidOperationException("The money wallet is used before GameWallets.Create.");

    protected override string InvalidDataMessage => InvalidData;

    protected override string AmountChangedMessage => MessageNames.ShopEvents.MoneyAmountChanged;

    /// <summary>Makes the wallet the game's one; the one before stops listening.</summary>
    public static MoneyWallet Initialize(MoneyWallet wallet)
    {
        if (!ReferenceEquals(instance, wallet)) instance?.Detach();
        return instance = wallet;
    }

    internal static void ResetForTests()
    {
        instance?.Detach();
        instance = null;
    }
}
