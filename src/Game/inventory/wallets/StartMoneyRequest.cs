namespace Coastborne.Game.Inventory.Wallets;

/// <summary><c>--money N</c>: a development run's new game starts with this many dollars in place of the starting amount.</summary>
public static class StartMoneyRequest
{
    public static long? Amount { get; private set; }

    public static void Set(long amount) => Amount = amount;

    internal static void ResetForTests() => Amount = null;
}
