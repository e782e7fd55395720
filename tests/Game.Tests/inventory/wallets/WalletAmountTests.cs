/*
 * Checks the arithmetic of both wallets at its edges, together with the messages posted and the
 * text stored for each change. OpenWith puts a starting amount into the save store and then opens
 * a wallet that loads it. AssertHolds compares memory, messages and disk, and it drains the queued
 * writes on the way, so checks on writes that come after it see the final state.
 */
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Tests.Inventory.Wallets;

public sealed class WalletAmountTests : IDisposable
{
    private readonly WalletRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Columns are wallet, start, spend, expected result, amount afterwards and messages. Spending
    /// the exact balance succeeds, and a negative spend fails silently. A soft spend of 0 succeeds
    /// and reports the amount but asks for no save. The last row needs more than 32 bits.
    /// </summary>
    public static TheoryData<string, long, long, bool, long, string> Spends => new()
    {
        { "money", 50, 0, true, 50, "MoneyAmountChanged 50" },
        { "money", 50, 50, true, 0, "MoneyAmountChanged 0" },
        { "money", 50, 51, false, 50, "" },
        { "money", 50, -5, false, 50, "" },
        { "soft", 100, 100, true, 0, "SaveGameSync, SCAmountChanged 0" },
        { "soft", 99, 100, false, 99, "SCNotEnough" },
        { "soft", 99, 0, true, 99, "SCAmountChanged 99" },
        { "soft", 99, -5, false, 99, "" },
        { "soft", 5_000_000_000, 1_000_000_000, true, 4_000_000_000, "SaveGameSync, SCAmountChanged 4000000000" },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void TrySpend_NeverGoesBelowZeroAndWritesOnlyARealChange(string kind, long start, long spend, bool spent, long amount, string messages)
    {
        var wallet = OpenWith(kind, start);
        // Counted after opening, so the write that set up the starting amount is left out.
        int writesBefore = rig.WritesOf(wallet.ModuleName);

        Assert.Equal(spent, wallet.TrySpend(spend));

        AssertHolds(wallet, amount, messages);
        Assert.Equal(amount != start, rig.WritesOf(wallet.ModuleName) > writesBefore);
        Assert.Equal(0, wallet.UnsavedChange);
    }

    /// <summary>
    /// Zero and negative additions are refused. The largest long is the limit: from one below it,
    /// adding 1 fits and adding 2 is refused with the amount untouched.
    /// </summary>
    public static TheoryData<string, long, long, bool, long, string> Additions => new()
    {
        { "soft", 10, 5, true, 15, "SaveGameSync, SCAmountChanged 15" },
        { "soft", 10, 0, false, 10, "" },
        { "soft", 10, -3, false, 10, "" },
        { "money", 10, 5, true, 15, "MoneyAmountChanged 15" },
        { "soft", long.MaxValue - 1, 1, true, long.MaxValue, $"SaveGameSync, SCAmountChanged {long.MaxValue}" },
        { "soft", long.MaxValue - 1, 2, false, long.MaxValue - 1, "" },
        { "money", 1, long.MaxValue, false, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Add_TakesOnlyPositiveAmountsThatDoNotOverflow(string kind, long start, long add, bool added, long amount, string messages)
    {
        var wallet = OpenWith(kind, start);

        Assert.Equal(added, wallet.Add(add));

        AssertHolds(wallet, amount, messages);
        // Only an overflow must leave a log line; for zero or negative amounts none is asked for.
        if (!added && add > 0) Assert.Contains(rig.Save.LogLines, line => line.Contains($"Wallet {wallet.ModuleName}: adding {add} to {start} would overflow; refused"));
    }

    [Fact]
    public void SetAmount_RefusesANegativeAmountAndAChangeWithoutASize()
    {
        var wallet = rig.Money();
        wallet.Add(30);
        // Drops the message from the Add above, so the list shows only what the refused calls
        // post.
        rig.Messages.Clear();

        Assert.False(wallet.SetAmount(-1, -31));
        // long.MinValue has no positive counterpart in a long, so the size of such a change cannot
        // be expressed. The amount 7 alone would be valid.
        Assert.False(wallet.SetAmount(7, long.MinValue));

        Assert.Equal(30, wallet.GetAmount());
        Assert.Empty(rig.Messages);
        Assert.Equal("30", rig.Stored(WalletRig.MoneyModule));
    }

    [Fact]
    public void ResetToStartingAmount_WritesAtOnceWithoutMessagesAndLeavesTheMoney()
    {
        rig.WriteAmount(WalletRig.MoneyModule, "70");
        rig.WriteAmount(WalletRig.SoftModule, "40");
        var money = rig.Money();
        var soft = rig.Soft();

        soft.ResetToStartingAmount();

        // This must be read before Stored, which drains the queue and would hide a write still
        // pending.
        Assert.False(rig.Save.Store.HasPendingWrites);
        Assert.Equal(SoftCurrencyWallet.StartingAmount.ToString(), rig.Stored(WalletRig.SoftModule));
        Assert.Equal(100, soft.GetAmount());
        Assert.Equal(70, money.GetAmount());
        Assert.Equal("70", rig.Stored(WalletRig.MoneyModule));
        Assert.Empty(rig.Messages);
    }

    private Wallet OpenWith(string kind, long start)
    {
        // A wallet loads its amount from the store, so the text has to be there before it opens.
        rig.WriteAmount(WalletRig.ModuleOf(kind), start.ToString());
        return rig.Open(kind);
    }

    /// <summary>The amount in memory and on disk, and what was posted on the way.</summary>
    private void AssertHolds(Wallet wallet, long amount, string messages)
    {
        Assert.Equal(amount, wallet.GetAmount());
        Assert.Equal(messages, string.Join(", ", rig.Messages));
        Assert.Equal(amount.ToString(), rig.Stored(wallet.ModuleName));
    }
}
