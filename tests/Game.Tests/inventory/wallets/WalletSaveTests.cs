/*
 * Checks that wallet amounts survive restarts, damaged files and failing disks, and that the
 * player is told when something was lost. A restart is played by Restart, which swaps the rig for
 * a new one over the same files, so wallets must be opened again from it. Notices about damage
 * wait until auto-save is enabled, which EnableAutoSave signals on the save topic. Failures are
 * produced by changing the stored bytes or by making chosen paths refuse writes.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Inventory.Wallets;

public sealed class WalletSaveTests : IDisposable
{
    private const string Soft = WalletRig.SoftModule;
    private const string Money = WalletRig.MoneyModule;

    /// <summary>
    /// Not readonly, because Restart replaces it; Dispose then acts on the latest rig.
    /// </summary>
    private WalletRig rig = new();

    public void Dispose() => rig.Dispose();

    private void Restart() => rig = rig.Restart();

    private void EnableAutoSave() => rig.Save.Events.Publish(Topic.SaveGame, MessageNames.SaveGame.EnableAutoSave);

    [Fact]
    public void FirstStart_LoadsZeroAndTellsNothing()
    {
        var wallet = rig.Soft();
        EnableAutoSave();

        Assert.Equal(0, wallet.GetAmount());
        Assert.Empty(rig.Told);
        // Opening a wallet with no save writes no file, even once auto-save is on.
        Assert.Empty(rig.Save.Files.Names);
    }

    [Fact]
    public void AmountBeyondThirtyTwoBits_SurvivesARestart()
    {
        rig.Money().Add(3_000_000_007);
        // The queue is drained before the restart, so the new rig finds the amount on disk.
        rig.Save.RunUntilWritesDone();

        Restart();

        Assert.Equal(3_000_000_007, rig.Money().GetAmount());
    }

    /// <summary>
    /// Each text can be decrypted but is no valid amount: "-5" parses but is negative, and the
    /// twenty nines exceed the largest long.
    /// </summary>
    public static TheoryData<string, string, string> NotAmounts => new()
    {
        { "money", "letters", MoneyWallet.InvalidData },
        { "soft", "12x", SoftCurrencyWallet.InvalidData },
        { "soft", "99999999999999999999", SoftCurrencyWallet.InvalidData },
        { "money", "-5", MoneyWallet.InvalidData },
        { "money", "", MoneyWallet.InvalidData },
    };

    [Theory]
    [MemberData(nameof(NotAmounts))]
    public void ModuleWithoutAnAmount_LoadsZeroKeepsTheFileAsideAndTellsThePlayer(string kind, string text, string errorLine)
    {
        string module = WalletRig.ModuleOf(kind);
        rig.WriteAmount(module, text);
        // A module's first write lands in the second data file. Its bytes are kept here to prove
        // later that the file set aside is unchanged.
        byte[] damaged = rig.Save.Files[string.Format(SaveFileStore.DataFile2Name, module)];
        Restart();

        var wallet = rig.Open(kind);
        // The damage is already known at this point but is told only after auto-save is enabled.
        Assert.Empty(rig.Told);
        EnableAutoSave();
        // Adding 4 to the zero that was loaded shows that the wallet stays usable after the
        // damage.
        wallet.Add(4);

        Assert.Equal(4, wallet.GetAmount());
        Assert.Contains(rig.Save.LogLines, line => line == errorLine);
        Assert.Equal([Wallet.WalletSaveDamagedTextKey], rig.Told);
        var aside = Assert.Single(rig.Save.Files.Names, name => name.Contains(".damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, rig.Save.Files[aside]);
    }

    /// <summary>
    /// The first case is a proper record whose text is no number, the second loses its last four
    /// bytes, and the third keeps its length but holds only zeros.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "not a number", _ => SaveStoreFixture.Record("1x0") },
        { "truncated", bytes => bytes[..^4] },
        { "zero filled", bytes => new byte[bytes.Length] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedLatestSave_FallsBackToTheOlderAmountAndTellsThePlayerOnce(string damage, Func<byte[], byte[]> damageFile)
    {
        rig.WriteAmount(Money, "250");
        rig.WriteAmount(Money, "300");
        // The second write went to the first data file, which is current now.
        string latest = string.Format(SaveFileStore.DataFile1Name, Money);
        rig.Save.Files[latest] = damageFile(rig.Save.Files[latest]);
        Restart();

        var wallet = rig.Money();
        EnableAutoSave();
        // The event is published twice to show that the notice is not repeated.
        EnableAutoSave();

        // Passing the damage name as the message makes a failure say which case broke.
        Assert.True(wallet.GetAmount() == 250, damage);
        Assert.Equal([Wallet.WalletOlderSaveLoadedTextKey], rig.Told);
        Assert.False(rig.Save.Files.Has(latest));
        Assert.Contains(rig.Save.Files.Names, name => name.StartsWith(latest + ".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void FailedWriteAtOnce_KeepsTheChangeAndTheNextSaveWritesIt()
    {
        rig.WriteAmount(Money, "10");
        var wallet = rig.Money();
        wallet.Add(5);
        rig.Save.RunUntilWritesDone();
        // Only the money module's files fail. The amount goes from 15 to 20, and the change must
        // stay counted as unsaved until a write succeeds.
        rig.Save.Files.FailWrite = path => path.Contains(Money, StringComparison.Ordinal);
        Assert.True(wallet.SetAmount(20, 5));
        rig.Save.RunUntilWritesDone();

        wallet.Save(now: true);

        Assert.True(wallet.UnsavedChange > 0);
        Assert.Contains(rig.Save.LogLines, line => line.Contains($"Wallet {Money}: the amount 20 could not be written"));

        rig.Save.Files.FailWrite = _ => false;
        // SaveIfDirty writes only because the failed save left the change marked; the restart
        // below proves that 20 reached the disk.
        wallet.SaveIfDirty(now: true);

        Assert.Equal(0, wallet.UnsavedChange);
        Restart();
        Assert.Equal(20, rig.Money().GetAmount());
    }

    [Fact]
    public void SoftCurrencyGain_IsWrittenAtOnceWithTheWorld()
    {
        var world = NewWorld();
        var wallet = rig.Soft();
        // Joining the wallet to the world's sources is what lets one save cover both.
        world.Sources.SoftCurrencyWallet = wallet;

        wallet.Add(25);

        // Nothing has drained the queue yet, so an empty one means that Add itself finished the
        // write.
        Assert.False(rig.Save.Store.HasPendingWrites);
        Assert.Equal(0, wallet.UnsavedChange);
        Assert.Equal("25", rig.Stored(Soft));
        Assert.True(rig.WritesOf(WorldSaveController.ModuleName) > 0);
    }

    [Fact]
    public void SoftCurrencyGainOnAFailingDisk_IsRetriedByTheNextWorldSave()
    {
        var world = NewWorld();
        var wallet = rig.Soft();
        world.Sources.SoftCurrencyWallet = wallet;
        // Only the soft currency files fail, so the world's own file can still be written.
        rig.Save.Files.FailWrite = path => path.Contains(Soft, StringComparison.Ordinal);

        wallet.Add(25);
        rig.Save.RunUntilWritesDone();

        Assert.Contains(MessageNames.SaveGame.ErrorOnFileWrite + " " + Soft, rig.Messages);
        Assert.True(wallet.UnsavedChange > 0);

        rig.Save.Files.FailWrite = _ => false;
        world.SaveAsync();

        // Checked before Stored drains the queue, so the change counts as saved as soon as
        // SaveAsync returns.
        Assert.Equal(0, wallet.UnsavedChange);
        Assert.Equal("25", rig.Stored(Soft));
    }

    /// <summary>
    /// The fake document stands in for real world content, and the world is loaded before a test
    /// uses it.
    /// </summary>
    private WorldSaveController NewWorld()
    {
        var world = new WorldSaveController(rig.Save.Store, rig.Save.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, new List<string>()));
        world.Load();
        return world;
    }
}
