/*
 * Runs five kinds of saved module (world, two wallets, two inboxes) through the same disk faults
 * by reducing each to one number behind the nested `Module`. `Start` builds the module under test
 * over the current fixture and keeps it in `open`; `Restart` drains pending writes, swaps
 * `fixture` for a new store over the same memory files and calls `Start` again, so later steps
 * must use the new module. Messages to the player land in the shared `told` list. The tests change
 * `fixture.Files.FailRead` and `FailWrite` between steps, and a value read after `Restart` shows
 * what really reached the disk.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Tests.Inventory.Wallets;

namespace Coastborne.Game.Tests.Core.Saves;

/// <summary>
/// Every save module against every disk fault: whatever the disk does, what the player had is not lost, the player
/// is told, and the next write that gets through restores it.
/// </summary>
public sealed class SaveModuleFaultTests : InventoryTest, IDisposable
{
    /// <summary>
    /// Collects text keys and dialog names from the wallets, the world and the inboxes. `Start`
    /// empties it before loading, so after a `Restart` it holds only what was said from that load
    /// on.
    /// </summary>
    private readonly List<string> told = [];
    private SaveStoreFixture fixture = new();
    /// <summary>
    /// The module made by the latest `Start` or `Restart`. `World` dereferences it, so one of those
    /// must run first.
    /// </summary>
    private Module? open;

    /// <summary>
    /// The inboxes report through this static hook, not through a constructor argument, so it
    /// outlives the test unless `Dispose` resets it.
    /// </summary>
    public SaveModuleFaultTests() => SavedInbox.TellPlayer = (textKey, _) => told.Add(textKey);

    public static TheoryData<string> Modules => new() { "world", "money", "soft", "inbox", "construction" };

    /// <summary>
    /// Hides the base method, and because the class lists `IDisposable` again, disposal through the
    /// interface lands here. The base must therefore be called by hand.
    /// </summary>
    public new void Dispose()
    {
        SavedInbox.ResetForTests();
        fixture.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An unreadable file may still hold a good save, so it must be neither overwritten nor set
    /// aside as damaged. The first half restarts with the 14 unsaved and expects 50; the second
    /// half lets reads succeed within the same run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modules))]
    public void Unreadable_NothingIsWrittenUntilItReads_ThenNothingIsLost(string kind)
    {
        Start(kind).Set(50);
        Restart(kind, failReads: true);
        var module = open!;

        Assert.True(fixture.Store.IsAwaitingRead(module.Name));
        Assert.NotEmpty(told);
        Assert.DoesNotContain(fixture.Files.Names, name => name.Contains(".damaged-", StringComparison.Ordinal));
        // The player goes on meanwhile; nothing of it may replace the unread save.
        module.Add(14);
        // Asks for a save while reads still fail. The 50 found after the restart proves that the
        // 14 never replaced the old file.
        module.Save();
        fixture.RunUntilWritesDone();
        Assert.Equal(50, Restart(kind).Value);

        // The same again, but the disk gives the files back while the game runs: the next save reads them first.
        Restart(kind, failReads: true).Add(14);
        fixture.Files.FailRead = _ => false;
        // `Restart` built a new module, so the old reference would act on a store from the
        // previous run.
        module = open!;
        module.RetryAfterAccessReturns();
        module.Save();
        fixture.RunUntilWritesDone();

        // Wallets and inboxes merge the change into what they read, 50 + 14 = 64. The world's
        // retry puts the loaded state over the player's 14, so it saves 50.
        Assert.Equal(module.KeepsWhatChangedMeanwhile ? 64 : 50, Restart(kind).Value);
        Assert.DoesNotContain(fixture.Files.Names, name => name.Contains(".damaged-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two saves leave 50 in the older file and 60 in the newer one. Losing the newer one must
    /// bring back 50 with a message, and a following save of 70 must load normally.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modules))]
    public void DamagedOrMissingLatestFile_TheOlderSaveLoads_TheDamagedOneIsKept_AndTheNextWriteGoesOn(string kind)
    {
        foreach (bool missing in new[] { false, true })
        {
            var module = Start(kind);
            module.Set(50);
            module.Set(60);
            // The last write that is not the mode file is the one holding 60. The name is taken
            // from the write log because the modules switch between files.
            string latest = fixture.Files.SaveFileWrites.Last(name => name.StartsWith(module.Name, StringComparison.Ordinal) && !name.Contains("mode", StringComparison.Ordinal));
            if (missing) fixture.Files.Delete(MemorySaveFileSystem.Full(latest));
            else fixture.Files[latest] = SaveStoreFixture.Record("{ not the module's document");

            module = Restart(kind);

            Assert.Equal(50, module.Value);
            Assert.NotEmpty(told);
            // A deleted file leaves nothing to keep, so only the damaged case expects a copy set
            // aside.
            if (!missing) Assert.Contains(fixture.Files.Names, name => name.StartsWith(latest + ".damaged-", StringComparison.Ordinal));
            module.Set(70);
            Assert.Equal(70, Restart(kind).Value);
            fixture.Dispose();
            // The second pass needs empty files; otherwise saves from the first pass would decide
            // which file is the latest.
            fixture = new SaveStoreFixture();
            told.Clear();
        }
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public void FailedWrite_IsToldAndTriedAgainAtTheNextWorldSave(string kind)
    {
        var module = Start(kind);
        module.Set(50);
        var world = World();
        // Only this module's files fail, so the world saving beside it can still write its own.
        fixture.Files.FailWrite = path => Path.GetFileName(path).StartsWith(module.Name, StringComparison.Ordinal);

        module.Add(10);
        module.Save();
        fixture.RunUntilWritesDone();
        Assert.NotEmpty(told);
        // Reads the disk through a second module without touching `open`, whose unsaved 60 must
        // stay in memory for the retry.
        Assert.Equal(50, new Module(kind, fixture).Value);

        fixture.Files.FailWrite = _ => false;
        // For the other kinds nobody asks the module itself to save again: the world save has to
        // pick up its unsaved change.
        if (kind == "world") module.Save();
        else world.SaveAsync();
        fixture.RunUntilWritesDone();

        Assert.Equal(60, Restart(kind).Value);
    }

    /// <summary>
    /// With the disk full to the end, the quit save must report failure and leave the earlier 50
    /// loadable. The added 10 is lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modules))]
    public void DiskFullUntilTheQuit_TheQuitSaveFails_AndTheLastGoodSaveIsThereAtTheNextStart(string kind)
    {
        var module = Start(kind);
        module.Set(50);
        var world = World();
        fixture.Files.FailWrite = _ => true;

        module.Add(10);
        fixture.RunUntilWritesDone();

        world.SaveForQuit();
        Assert.True(world.QuitSaveFailed);
        // Writing is allowed again before the restart, because the fault setting lives on the
        // files object that both runs share.
        fixture.Files.FailWrite = _ => false;
        Assert.Equal(50, Restart(kind).Value);
    }

    [Fact]
    public void NewGameAtTheLoadErrorDialog_KeepsTheWalletsAndInboxesAsideWithTheWorld_AndTheirContentGoesOn()
    {
        var money = Start("money");
        money.Set(50);
        // Made directly and not through `Start`, so `open` stays the wallet and `told` is not
        // cleared. `World` therefore joins only the wallet, and the inbox is joined by hand below.
        var inbox = new Module("inbox", fixture, told);
        inbox.Set(30);
        fixture.Files["WorldData_mode.bds"] = [1];
        fixture.Files["WorldData.bds"] = SaveStoreFixture.Record("not a world");
        var world = World();
        Assert.False(world.Load());
        inbox.JoinWorld(world.Sources);

        Assert.True(world.StartNewGame());

        foreach (string module in new[] { "WorldData", WalletRig.MoneyModule, InboxModuleSettings.DefaultInboxModule })
            Assert.Contains(fixture.Files.Names, name => name.StartsWith(module, StringComparison.Ordinal) && name.Contains(".damaged-", StringComparison.Ordinal));
        // The old files were set aside, yet both values must still load. The restart comes first
        // because the inbox on the next line is read through the fixture it installs.
        Assert.Equal(50, Restart("money").Value);
        Assert.Equal(30, new Module("inbox", fixture).Value);
    }

    private Module Start(string kind)
    {
        told.Clear();
        return open = new Module(kind, fixture, told);
    }

    /// <summary>
    /// Writes are drained first, since the new store knows nothing of those the old one had queued.
    /// `FailRead` is set before the module is built because building it loads the save. It is
    /// replaced on both paths, so an earlier read fault does not carry over, while `FailWrite`
    /// stays as the test left it.
    /// </summary>
    private Module Restart(string kind, bool failReads = false)
    {
        fixture.RunUntilWritesDone();
        fixture = fixture.Restart();
        fixture.Files.FailRead = failReads
            ? path => Path.GetFileName(path).StartsWith(Module.NameOf(kind), StringComparison.Ordinal) && !path.EndsWith("_mode.bds", StringComparison.Ordinal)
            : _ => false;
        return Start(kind);
    }

    /// <summary>The world saving along with the open module, as the game's world save does.</summary>
    private WorldSaveController World()
    {
        // The world kind already owns a controller; a second one would compete for the same files.
        if (open!.WorldSave is { } own) return own;
        var world = new WorldSaveController(fixture.Store, fixture.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, []));
        world.Load();
        open.JoinWorld(world.Sources);
        return world;
    }

    /// <summary>One module under test, holding a number: the world's player state, a wallet's amount, an inbox's stack count.</summary>
    private sealed class Module
    {
        private readonly string kind;
        private readonly SaveStoreFixture fixture;
        private readonly Wallet? wallet;
        private readonly SavedInbox? inbox;
        private readonly FakePlayer? player;

        public Module(string kind, SaveStoreFixture fixture, List<string>? told = null)
        {
            this.kind = kind;
            this.fixture = fixture;
            Name = NameOf(kind);
            switch (kind)
            {
                case "world":
                    player = new FakePlayer();
                    WorldSave = new WorldSaveController(fixture.Store, fixture.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, []) { PlayerState = PlayerStateOf(text) });
                    WorldSave.Sources.Player = player;
                    WorldSave.Sources.Dialogs = new Dialogs(told ?? []);
                    // The controller shows its older-save notice only once auto-save is enabled,
                    // which this case does not do, so the outcome is taken from the load result
                    // and status.
                    if (!WorldSave.Load()) told?.Add("load error dialog");
                    else if (WorldSave.LastLoadStatus == SaveReadStatus.Older) told?.Add("older save");
                    // Saving takes the state from the player, so without this copy the next save
                    // would replace the loaded number with an empty state.
                    if (WorldSave.GetDocument() is FakeWorldDocument document) player.State = document.PlayerState;
                    break;
                case "money" or "soft":
                    var storage = new WalletStorage(fixture.Store, WalletRig.PassPhrase, fixture.Events, new Notices(told ?? []));
                    wallet = kind == "money" ? new MoneyWallet(Name, storage) : new SoftCurrencyWallet(Name, storage);
                    fixture.Events.Publish(Topic.SaveGame, MessageNames.SaveGame.EnableAutoSave);
                    break;
                default:
                    var settings = new InboxModuleSettings(Name, SaveStoreFixture.PassPhrase);
                    inbox = kind == "inbox" ? new PlayerInbox(fixture.Store, settings) : new ConstructionInbox(fixture.Store, settings);
                    break;
            }
        }

        public string Name { get; }

        public WorldSaveController? WorldSave { get; }

        /// <summary>Wallets and inboxes add what changed while their files did not read; the world refuses to go on without its files.</summary>
        public bool KeepsWhatChangedMeanwhile => kind != "world";

        public int Value => kind switch
        {
            "world" => player!.State.Length == 0 ? 0 : int.Parse(player.State, System.Globalization.CultureInfo.InvariantCulture),
            "money" or "soft" => (int)wallet!.GetAmount(),
            _ => InventoryOperations.CountItem(inbox!.Inbox.Inventory, Item(ItemName)),
        };

        private string ItemName => kind == "construction" ? "wall" : "wood";

        /// <summary>
        /// Static because `Restart` needs the file name prefix before the new module exists.
        /// </summary>
        public static string NameOf(string kind) => kind switch
        {
            "world" => WorldSaveController.ModuleName,
            "money" => WalletRig.MoneyModule,
            "soft" => WalletRig.SoftModule,
            "inbox" => InboxModuleSettings.DefaultInboxModule,
            _ => InboxModuleSettings.DefaultConstructionInboxModule,
        };

        /// <summary>Sets the number and saves it at once.</summary>
        public void Set(int value)
        {
            // Turns the target into a change: `Set(60)` at 50 adds 10, and a lower target spends
            // or removes. The write is finished on return, so two calls give two separate saves.
            Add(value - Value);
            Save();
            fixture.RunUntilWritesDone();
        }

        public void Add(int change)
        {
            switch (kind)
            {
                case "world":
                    player!.State = (Value + change).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "money" or "soft":
                    if (change >= 0) wallet!.Add(change);
                    else wallet!.TrySpend(-change);
                    break;
                default:
                    if (change >= 0) inbox!.Inbox.AddItem(Item(ItemName), change, notify: true);
                    else InventoryOperations.RemoveUpTo(inbox!.Inbox.Inventory, Item(ItemName), -change);
                    break;
            }
        }

        /// <summary>
        /// The world's result is dropped because the tests also save where a refusal or failure is
        /// expected.
        /// </summary>
        public void Save()
        {
            if (WorldSave is not null) WorldSave.SaveNow();
            else if (wallet is not null) wallet.Save(now: true);
            else inbox!.Save(now: true);
        }

        /// <summary>The world's way back after a load that failed: the dialog's retry.</summary>
        public void RetryAfterAccessReturns()
        {
            if (WorldSave is not null)
            {
                Assert.True(WorldSave.Load());
                if (WorldSave.GetDocument() is FakeWorldDocument document) player!.State = document.PlayerState;
            }
        }

        public void JoinWorld(WorldSaveSources sources)
        {
            // Either kind of wallet takes the money slot, which is enough for the world to save it
            // along.
            if (wallet is not null) sources.MoneyWallet = wallet;
            if (inbox is not null) sources.Inboxes.Add(inbox);
        }

        /// <summary>
        /// Empty text means a new game and gives an empty state, which `Value` reads as 0;
        /// `{"player":"50"}` gives "50".
        /// </summary>
        private static string PlayerStateOf(string text) =>
            text.Length == 0 ? "" : Coastborne.Game.Core.Json.JsonNodeExtensions.GetString(Coastborne.Game.Core.Json.JsonNode.Parse(text), "player", "");

        private static Coastborne.Game.Core.Data.Items.ItemBase Item(string name) => Coastborne.Game.Core.Data.Items.ItemCatalog.Instance.GetItem(name);
    }

    private sealed class FakePlayer : IWorldSaveContributor
    {
        public string State { get; set; } = "";

        public void WriteInto(IWorldSaveDocument document) => ((FakeWorldDocument)document).PlayerState = State;
    }

    private sealed class Notices(List<string> told) : IWalletNotices
    {
        public void Tell(string textKey, string detail) => told.Add(textKey);
    }

    private sealed class Dialogs(List<string> told) : ISaveDialogs
    {
        public void ShowDialog(string name, IReadOnlyDictionary<string, object> parameters) => told.Add(name);

        public void ShowOlderSaveLoaded() => told.Add("older save");
    }
}
