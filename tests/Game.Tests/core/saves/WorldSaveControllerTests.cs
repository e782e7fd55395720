/*
 * Drives a `WorldSaveController` by bus messages, by `Tick` and by direct calls, over the memory
 * files of a `SaveStoreFixture`. Fake contributors and documents log into one `calls` list, which
 * shows the order of gathering, and `dialogs` records what the player would see. A test has to
 * call `Load` before saving can write anything. Auto-saves finish only when `RunUntilWritesDone`
 * pumps the main thread, while synchronous and quit saves are done when the call returns.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

public sealed class WorldSaveControllerTests : IDisposable
{
    private const string Module = WorldSaveController.ModuleName;

    private readonly SaveStoreFixture fixture = new();
    /// <summary>
    /// Shared by the contributors and the documents, so their steps appear in one sequence.
    /// </summary>
    private readonly List<string> calls = new();
    private readonly RecordingDialogs dialogs = new();
    private readonly WorldSaveController controller;
    private readonly Contributor player;

    public WorldSaveControllerTests()
    {
        controller = new WorldSaveController(fixture.Store, fixture.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, calls));
        player = new Contributor("player", calls);
        controller.Sources.CurrentScene = new Contributor("scene", calls);
        controller.Sources.Player = player;
        controller.Sources.WorldState = new Contributor("world state", calls);
        controller.Sources.Dialogs = dialogs;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Asks the controller again on each use, since a later `Load` may bring a different document.
    /// </summary>
    private FakeWorldDocument Document => (FakeWorldDocument)controller.GetDocument()!;

    private void Post(string name, object? payload = null) => fixture.Events.Publish(Topic.SaveGame, name, payload);

    /// <summary>
    /// Having no files counts as a successful load, unlike files that exist but cannot be used,
    /// where `Load` returns false.
    /// </summary>
    [Fact]
    public void FirstStartWithoutFiles_LoadsANewGame()
    {
        Assert.True(controller.Load());

        Assert.True(Document.IsNewGame);
        Assert.Equal(SaveReadStatus.NoSave, controller.LastLoadStatus);
    }

    [Fact]
    public void SaveGameSync_GathersInOrderThenWritesAtOnce()
    {
        controller.Load();
        player.State = "at the harbour";

        Post(MessageNames.SaveGame.SaveGameSync);

        // The first and last entries come from the document, the middle three from the
        // contributors. The new-game mark is cleared only after everything is gathered.
        Assert.Equal(["scenes model", "scene", "player", "world state", "new game cleared"], calls);
        // Read without pumping: the text must be on disk by the time the message has been handled.
        Assert.Equal("{\"player\":\"at the harbour\"}", fixture.ReadText());
        Assert.False(Document.IsNewGame);
    }

    /// <summary>
    /// 29.9 seconds start nothing, and 0.2 more pass the 30. The state changes between the two
    /// ticks, so the saved text shows that gathering happens when the countdown ends.
    /// </summary>
    [Fact]
    public void AutoSave_RunsEveryThirtySecondsOfGameTimeWhileEnabled()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);

        controller.Tick(29.9f);
        Assert.False(fixture.Store.HasPendingWrites);
        player.State = "first";
        controller.Tick(0.2f);
        fixture.RunUntilWritesDone();
        Assert.Equal("{\"player\":\"first\"}", fixture.ReadText());

        player.State = "second";
        controller.Tick(30f);
        fixture.RunUntilWritesDone();
        Assert.Equal("{\"player\":\"second\"}", fixture.ReadText());
        Assert.True(controller.IsAutoSaveOn);
    }

    /// <summary>
    /// The two ticks add up to 40 seconds, which would have saved had the first countdown run on.
    /// After the restart only 20 have passed.
    /// </summary>
    [Fact]
    public void EnableAutoSaveTwice_RestartsTheCountdown()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);
        controller.Tick(20f);

        Post(MessageNames.SaveGame.EnableAutoSave);
        controller.Tick(20f);

        Assert.False(fixture.Store.HasPendingWrites);
        Assert.Empty(fixture.Files.Writes);
    }

    [Fact]
    public void SaveGameSyncWhileAnAutoSaveIsOnItsWorker_TheSynchronousTextWins()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);
        player.State = "auto";
        controller.Tick(30f);

        player.State = "sync";
        Post(MessageNames.SaveGame.SaveGameSync);
        fixture.RunUntilWritesDone();

        Assert.Equal("{\"player\":\"sync\"}", fixture.ReadText());
        // One data file and one mode file, in that order: the overtaken auto-save must not add a
        // second pair or land later over the newer text.
        Assert.Equal(["WorldData_v2.bds", "WorldData_mode.bds"], fixture.Files.SaveFileWrites);
    }

    [Fact]
    public void DisableAutoSave_StopsTheCountdownAndDropsPendingWorldWrites()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);
        // Starts an auto-save that is still pending when auto-save is disabled. The 60 seconds
        // ticked afterwards are two full periods and must start nothing.
        controller.Tick(30f);

        Post(MessageNames.SaveGame.DisableAutoSave);
        fixture.RunUntilWritesDone();
        controller.Tick(60f);

        Assert.Empty(fixture.Files.SaveFileWrites);
        Assert.False(controller.IsAutoSaveOn);
    }

    /// <summary>
    /// Two failures in a row give one dialog, and a write that succeeds arms it again. The next two
    /// failures add one more, which makes two in total.
    /// </summary>
    [Fact]
    public void FailedAutoSaves_KeepAutoSaveOnAndRetry_WithOneDialogUntilAWriteGetsThrough()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);
        fixture.Files.FailWrite = _ => true;

        controller.Tick(30f);
        fixture.RunUntilWritesDone();
        controller.Tick(30f);
        fixture.RunUntilWritesDone();

        Assert.True(controller.IsAutoSaveOn);
        Assert.Equal(["WriteFileErrorDialog depth 1500"], dialogs);

        fixture.Files.FailWrite = _ => false;
        player.State = "disk has room again";
        controller.Tick(30f);
        fixture.RunUntilWritesDone();
        Assert.Equal("{\"player\":\"disk has room again\"}", fixture.ReadText());

        // A later failure is news again.
        fixture.Files.FailWrite = _ => true;
        controller.Tick(30f);
        fixture.RunUntilWritesDone();
        controller.Tick(30f);
        fixture.RunUntilWritesDone();
        Assert.Equal(2, dialogs.Count);
    }

    /// <summary>
    /// The payload names the module whose write failed. The controller reacts to its own name only,
    /// so an inbox failure opens no world dialog.
    /// </summary>
    [Fact]
    public void WriteErrorOfAnotherModule_IsIgnoredHere()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);

        Post(MessageNames.SaveGame.ErrorOnFileWrite, "inbox");

        Assert.True(controller.IsAutoSaveOn);
        Assert.Empty(dialogs);
    }

    [Fact]
    public void FailedSynchronousSave_ReturnsFalseOpensTheDialogAndLeavesAutoSaveAlone()
    {
        controller.Load();
        Post(MessageNames.SaveGame.EnableAutoSave);
        fixture.Files.FailWrite = _ => true;

        // The failure is known at once from the result, and the dialog is already recorded without
        // pumping.
        Assert.False(controller.SaveNow());

        Assert.Equal(["WriteFileErrorDialog depth 1500"], dialogs);
        Assert.True(controller.IsAutoSaveOn);
    }

    /// <summary>
    /// A load that falls back to the older file still succeeds. The notice waits for the first
    /// `EnableAutoSave`, and a second one must not repeat it.
    /// </summary>
    [Fact]
    public void LoadOfADamagedLatestSave_LoadsTheOlderOneAndTellsThePlayerOnceTheLocationIsShown()
    {
        controller.Load();
        player.State = "older";
        controller.SaveNow();
        player.State = "latest";
        controller.SaveNow();
        // The first save goes to `WorldData_v2.bds` and the second to `WorldData.bds`, so this
        // damages "latest" and leaves "older" intact.
        fixture.Files["WorldData.bds"] = SaveStoreFixture.Record("not a document");

        Assert.True(controller.Load());
        Assert.Empty(dialogs);
        Post(MessageNames.SaveGame.EnableAutoSave);
        Post(MessageNames.SaveGame.EnableAutoSave);

        Assert.Equal(SaveReadStatus.Older, controller.LastLoadStatus);
        Assert.Equal("{\"player\":\"older\"}", Document.Text);
        Assert.Equal(["older save loaded"], dialogs);
    }

    /// <summary>
    /// The data file claims nine bytes of text but holds two, and there is no other file to fall
    /// back on. `Load` reports failure, yet a new-game document is still available.
    /// </summary>
    [Fact]
    public void LoadWhenNoFileReads_FailsWithANewGameDocument()
    {
        fixture.Files["WorldData_mode.bds"] = [1];
        fixture.Files["WorldData.bds"] = [9, 9, 9];

        Assert.False(controller.Load());

        Assert.True(Document.IsNewGame);
    }

    /// <summary>
    /// After a load that failed for lack of access, no way of saving may touch the files, because
    /// they may still hold the player's world. Both data files must exist first, hence the two
    /// saves.
    /// </summary>
    [Fact]
    public void UnreadableFilesThenQuit_LeaveBothFilesAsTheyWere()
    {
        controller.Load();
        player.State = "older";
        controller.SaveNow();
        player.State = "latest";
        controller.SaveNow();
        var before = fixture.Files.Names.ToDictionary(name => name, name => fixture.Files[name]);
        // The new run shares the files object with `fixture`, so faults set through either one
        // apply to both.
        using var nextRun = fixture.Restart();
        var restarted = new WorldSaveController(nextRun.Store, nextRun.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, calls));
        fixture.Files.FailRead = path => path.Contains("WorldData", StringComparison.Ordinal) && !path.EndsWith("_mode.bds", StringComparison.Ordinal);

        Assert.False(restarted.Load());
        Assert.Contains("WorldData.bds: no access (tried 3 times)", restarted.LastLoadProblem);
        Assert.Contains("WorldData_v2.bds: no access", restarted.LastLoadProblem);
        // Tries the synchronous, background and quit saves in turn, since a single one getting
        // through would replace a good file.
        nextRun.Events.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        restarted.SaveAsync();
        restarted.SaveForQuit();

        fixture.Files.FailRead = _ => false;
        Assert.Equal(before.Keys.Order(), fixture.Files.Names);
        foreach (var (name, bytes) in before) Assert.Equal(bytes, fixture.Files[name]);
        Assert.Equal("{\"player\":\"latest\"}", nextRun.ReadText());
    }

    [Fact]
    public void AReadThatFailsOnceOrTwice_IsRetriedBeforeTheLoadFails()
    {
        controller.Load();
        player.State = "saved";
        controller.SaveNow();
        int failures = 0;
        // The counter moves only for the data file, because the name is tested first. Reads one
        // and two fail and the third succeeds, just within the three tries a load makes.
        fixture.Files.FailRead = path => path.EndsWith("WorldData_v2.bds", StringComparison.Ordinal) && ++failures <= 2;

        Assert.True(controller.Load());

        Assert.Equal(SaveReadStatus.Current, controller.LastLoadStatus);
        Assert.Equal("{\"player\":\"saved\"}", Document.Text);
    }

    /// <summary>
    /// A failed load blocks saving until the player chooses. Loading again successfully ends the
    /// wait, brings back the saved document and lets `SaveNow` write.
    /// </summary>
    [Fact]
    public void RetryAfterAFailedLoad_LoadsOnceTheFilesRead_AndSavingResumes()
    {
        controller.Load();
        player.State = "saved";
        controller.SaveNow();
        fixture.Files.FailRead = path => path.EndsWith(".bds", StringComparison.Ordinal) && !path.EndsWith("_mode.bds", StringComparison.Ordinal);
        Assert.False(controller.Load());

        fixture.Files.FailRead = _ => false;
        Assert.True(controller.Load());

        Assert.False(controller.IsWaitingForLoadChoice);
        Assert.Equal("{\"player\":\"saved\"}", Document.Text);
        player.State = "after retry";
        Assert.True(controller.SaveNow());
    }

    /// <summary>
    /// One file is damaged and the other cannot be read. Both must be set aside before the new
    /// world is written, even though the second could not be checked and may be good.
    /// </summary>
    [Fact]
    public void NewGameAfterAFailedLoad_KeepsTheOldFilesAsideFirst()
    {
        fixture.Files["WorldData_mode.bds"] = [2];
        fixture.Files["WorldData_v2.bds"] = [9, 9, 9];
        fixture.Files.FailRead = path => path.EndsWith("WorldData.bds", StringComparison.Ordinal);
        fixture.Files["WorldData.bds"] = SaveStoreFixture.Record("{\"player\":\"unreadable for now\"}");
        Assert.False(controller.Load());

        Assert.True(controller.StartNewGame());
        Assert.True(Document.IsNewGame);
        player.State = "new world";
        Assert.True(controller.SaveNow());

        fixture.Files.FailRead = _ => false;
        var keptAside = fixture.Files.Names.Where(name => name.Contains(".damaged-", StringComparison.Ordinal)).ToArray();
        Assert.Contains(keptAside, name => name.StartsWith("WorldData.bds.", StringComparison.Ordinal));
        Assert.Contains(keptAside, name => name.StartsWith("WorldData_v2.bds.", StringComparison.Ordinal));
        // Enciphering the same text with the same pass phrase gives the same bytes, so this proves
        // that the unreadable file was kept unchanged.
        Assert.Contains(keptAside, name => fixture.Files[name].SequenceEqual(SaveStoreFixture.Record("{\"player\":\"unreadable for now\"}")));
        Assert.Equal("{\"player\":\"new world\"}", fixture.ReadText());
    }

    /// <summary>
    /// `NeedsSave` stays set on the fake, so both world saves reach the money wallet: `SaveNow`
    /// passes true and `SaveAsync` false. The wallet without changes is skipped.
    /// </summary>
    [Fact]
    public void Wallets_AreSavedWithTheWorldOnlyWithUnsavedChanges()
    {
        var money = new Wallet { NeedsSave = true };
        var softCurrency = new Wallet();
        controller.Sources.MoneyWallet = money;
        controller.Sources.SoftCurrencyWallet = softCurrency;
        controller.Load();

        controller.SaveNow();
        controller.SaveAsync();

        Assert.Equal([true, false], money.Saves);
        Assert.Empty(softCurrency.Saves);
    }

    /// <summary>
    /// Without a loaded document there is nothing valid to write, and a save here could replace a
    /// good file with an empty world.
    /// </summary>
    [Fact]
    public void SaveBeforeLoad_WritesNothing()
    {
        Assert.False(controller.SaveNow());

        Assert.Empty(fixture.Files.Writes);
    }

    [Fact]
    public void SaveForQuit_WritesTheWorldAndWaitsForEveryModule()
    {
        controller.Load();
        // Queues a write for another module and never pumps it. `SaveForQuit` must finish this one
        // as well before it returns, or the inbox text would be lost with the process.
        fixture.Store.QueueWrite("inbox", "{\"InboxInventory\":{}}", SaveStoreFixture.PassPhrase);
        player.State = "quitting";

        Assert.True(controller.SaveForQuit());

        Assert.False(fixture.Store.HasPendingWrites);
        Assert.Equal("{\"player\":\"quitting\"}", fixture.ReadText());
        Assert.Equal("{\"InboxInventory\":{}}", fixture.ReadText("inbox"));
    }

    /// <summary>
    /// Only the disk is cleared, mode file included. The same document instance stays, so the
    /// running game keeps its state.
    /// </summary>
    [Fact]
    public void DeleteSave_RemovesTheFilesAndKeepsTheDocument()
    {
        controller.Load();
        controller.SaveNow();
        var before = controller.GetDocument();

        controller.DeleteSave();

        Assert.Empty(fixture.Files.Names);
        Assert.Same(before, controller.GetDocument());
    }

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected dialogs. A dialog opened
    /// without a `depth` parameter throws here.
    /// </summary>
    private sealed class RecordingDialogs : List<string>, ISaveDialogs
    {
        public void ShowDialog(string name, IReadOnlyDictionary<string, object> parameters) => Add($"{name} depth {parameters["depth"]}");

        public void ShowOlderSaveLoaded() => Add("older save loaded");
    }

    private sealed class Contributor(string name, List<string> calls) : IWorldSaveContributor
    {
        public string State { get; set; } = "";

        public void WriteInto(IWorldSaveDocument document)
        {
            calls.Add(name);
            // Only the player carries state into the document; the other contributors just record
            // their turn.
            if (name == "player") ((FakeWorldDocument)document).PlayerState = State;
        }
    }

    /// <summary>
    /// Records the `now` flag of each save instead of writing, so a test can tell immediate saves
    /// from background ones.
    /// </summary>
    private sealed class Wallet : ISavedModule
    {
        public bool NeedsSave { get; set; }

        public bool HasUnwrittenChanges => false;

        public List<bool> Saves { get; } = new();

        public void Save(bool now) => Saves.Add(now);

        public void KeepAside()
        {
        }
    }
}
