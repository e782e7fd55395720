namespace Coastborne.Game.Inventory.Wallets;

/// <summary>The game's one wallet of a kind, reached through <see cref="Instance"/> from anywhere.</summary>
public abstract class SingleWallet<TSelf> : Wallet where TSelf : SingleWallet<TSelf>
{
    private static TSelf? instance;

    protected SingleWallet(string moduleName, WalletStorage storage, string invalidDataMessage, string amountChangedMessage)
        : base(moduleName, storage, invalidDataMessage, amountChangedMessage)
    {
    }

    /// <summary>The game's wallet, set up with the save store at start (<see cref="GameWallets.Create"/>).</summary>
    public static TSelf Instance => instance ?? throw new InvalidOperationException($"{typeof(TSelf).Name} is used before GameWallets.Create.");

    /// <summary>Makes the wallet the game's one; the one before stops listening.</summary>
    public static TSelf Initialize(TSelf wallet)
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
