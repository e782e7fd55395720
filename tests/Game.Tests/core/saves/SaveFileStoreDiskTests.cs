/*
 * Runs the save store on real files in a temporary folder that is made for each test and deleted
 * after it. Saves are queued and then finished, either by CompletePendingWrites or by main-thread
 * turns of the fixture. The tests then list the folder, and most read it back through a new store,
 * as the next run of the game would. A module has up to two data files, the plain one and _v2, and
 * a mode file whose single byte names the current one.
 */
using Coastborne.Engine.Storage;
using System.Security.Cryptography;
using System.Text;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

public sealed class SaveFileStoreDiskTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time, and leftovers of earlier runs, out of each
    /// other's folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "coastborne-tests", Guid.NewGuid().ToString("N"));

    public SaveFileStoreDiskTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// On Windows an open file makes this throw, so a test must close its readers before it ends.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void PendingCopiesOfAnEarlierRun_AreSweptAtStart_AndNothingElse()
    {
        foreach (string name in new[] { "WorldData_pending.bds", "inbox_mode_pending.bds", "WorldData.bds", "notes_pending.txt" })
            File.WriteAllText(Path.Combine(folder, name), "x");

        // Two of the four names end in _pending.bds. The others lack either the suffix or the
        // extension and must stay.
        Assert.Equal(2, SaveFileStore.SweepPendingFiles(folder));

        Assert.Equal(["WorldData.bds", "notes_pending.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void FilesOnDisk_DecipherWithTheDocumentedParameters()
    {
        using var fixture = new SaveStoreFixture();
        var store = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture);

        store.QueueWrite("WorldData", "{\"PlayerSaveModel\":{}}", "Kx4Wm7Qb");
        store.CompletePendingWrites();

        Assert.Equal(["WorldData_mode.bds", "WorldData_v2.bds"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(Path.Combine(folder, "WorldData_mode.bds")));
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(folder, "WorldData_v2.bds")));
        // The data file is one BinaryReader string: a length prefix followed by the Base64 text.
        byte[] cipherBytes = Convert.FromBase64String(reader.ReadString());
        using var aes = Aes.Create();
        // The key is derived here without SaveCipher, so a change made to both its directions at
        // once still fails. The pass phrase, salt, 1000 rounds, SHA-1 and 16-byte key all have to
        // match for a file to decipher.
        aes.Key = Rfc2898DeriveBytes.Pbkdf2("Kx4Wm7Qb"u8.ToArray(), "Wd4Jr9Vq~Lb2Xs6#"u8.ToArray(), 1000, HashAlgorithmName.SHA1, 16);
        // Without a padding mode the zero fill comes back with the text: 22 characters in two
        // blocks leave 10 NULs to trim.
        string plain = Encoding.UTF8.GetString(aes.DecryptCbc(cipherBytes, "%2Ld]Fw7Nq#}Jy9B"u8.ToArray(), PaddingMode.None)).TrimEnd('\0');
        Assert.Equal("{\"PlayerSaveModel\":{}}", plain);
    }

    [Fact]
    public void AsyncWritesOverOlderFilesOnDisk_LeaveOnlyTheTwoDataFilesAndTheMode_WithTheLastCurrent()
    {
        using var fixture = new SaveStoreFixture();
        var store = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture);

        // Save 1 goes to _v2, save 2 to the plain file and save 3 over save 1 in _v2. From the
        // second round on, a rename therefore has to replace a file that exists.
        for (int i = 1; i <= 3; i++)
        {
            store.QueueWrite("WorldData", $"{{\"save\":{i}}}", "Kx4Wm7Qb");
            store.CompletePendingWrites();
        }

        Assert.Equal(["WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var reread = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture).Read("WorldData", "Kx4Wm7Qb");
        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"save\":3}"), reread);
    }

    [Fact]
    public void AQuitWhileAnAutoSaveIsBeingCommittedOnDisk_LeavesItCurrentAndNothingElse()
    {
        using var fixture = new SaveStoreFixture();
        var store = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture);
        store.WriteEncrypted("WorldData", "{\"save\":0}", "Kx4Wm7Qb");

        store.QueueWrite("WorldData", "{\"save\":1}", "Kx4Wm7Qb");
        // One turn starts the commit, so CompletePendingWrites meets a save that is under way and
        // not one that is merely queued.
        fixture.RunNextOnMainThread();
        store.CompletePendingWrites();

        Assert.Equal(["WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var nextRun = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture).Read("WorldData", "Kx4Wm7Qb");
        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"save\":1}"), nextRun);
    }

    [Fact]
    public void AutoSaveAfterThirtyFiveSecondsOfFrames_LeavesASaveTheNextRunReads()
    {
        using var fixture = new SaveStoreFixture();
        var store = new SaveFileStore(folder, new DurableSaveFileSystem(), fixture);
        var calls = new List<string>();
        var controller = new WorldSaveController(store, fixture.Events, WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, calls));
        // The folder is empty, so the document starts from no save; it has to be loaded before its
        // player state can be set.
        controller.Load();
        ((FakeWorldDocument)controller.GetDocument()!).PlayerState = "on the beach";
        fixture.Events.Publish(Topic.SaveGame, MessageNames.SaveGame.EnableAutoSave);

        // 2100 frames of 1/60 s make 35 seconds. Just one auto-save falls into them, as a second
        // one would have created WorldData.bds.
        for (int frame = 0; frame < 35 * 60; frame++) controller.Tick(1f / 60f);
        while (store.HasPendingWrites) fixture.RunNextOnMainThread();

        Assert.Equal(["WorldData_mode.bds", "WorldData_v2.bds"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(Path.Combine(folder, "WorldData_mode.bds")));
        // A new store, event bus and controller share nothing with the first ones but the folder,
        // so the text can come only from disk.
        var nextRun = new WorldSaveController(new SaveFileStore(folder, new DurableSaveFileSystem(), fixture), new EventBus(), WorldSaveController.DefaultPassPhrase, text => new FakeWorldDocument(text, calls));
        Assert.True(nextRun.Load());
        Assert.Equal("{\"player\":\"on the beach\"}", ((FakeWorldDocument)nextRun.GetDocument()!).Text);
    }

    [Fact]
    public void OrphanedTemporariesOfTheStore_AreRemovedAtStart_AndNothingElse()
    {
        // A temporary file of the store is one of its own file names, a dot, 32 lowercase hex
        // digits and .tmp.
        string[] ours = ["WorldData.bds.0123456789abcdef0123456789abcdef.tmp", "WorldData_pending.bds.fedcba9876543210fedcba9876543210.tmp", "prefs.json.00000000000000000000000000000000.tmp"];
        // Each of these breaks one part of that pattern: no own name, no id, a foreign name,
        // uppercase digits, or no .tmp at the end.
        string[] others = ["notes.tmp", "WorldData.bds.tmp", "photo.png.0123456789abcdef0123456789abcdef.tmp", "WorldData.bds.0123456789ABCDEF0123456789ABCDEF.tmp", "WorldData.bds"];
        foreach (string name in ours.Concat(others)) File.WriteAllText(Path.Combine(folder, name), name);

        int removed = DurableFile.RemoveOrphanedTemporaries(folder, SaveFileStore.IsOwnFileName);

        Assert.Equal(ours.Length, removed);
        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
