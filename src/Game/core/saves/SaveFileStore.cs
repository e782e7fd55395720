using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// The save modules on disk. A module has two enciphered data files and a one-byte mode file naming the
/// current one; every write goes to the other file, reaches the disk, and only then becomes current.
/// All operations run on the main thread; each module has one background worker that prints, enciphers
/// and writes a flushed pending copy of its queued writes in request order, with the mode byte that will
/// make it current; the main thread then picks the files they become, and a worker renames both into place,
/// the data first, before the module's next write starts.
/// </summary>
public sealed partial class SaveFileStore
{
    public const string DataFile1Name = "{0}.bds";
    public const string DataFile2Name = "{0}_v2.bds";
    public const string ModeFileName = "{0}_mode.bds";
    public const string PendingFileName = "{0}_pending.bds";
    public const string PendingModeFileName = "{0}_mode_pending.bds";

    public const string CantSaveFile = "Can't save file to disk!";
    public const string CantReadFile = "Can't read file from disk!";
    public const string MissingModuleAfterEncrypt = "Missing save module after Encrypt! Unexpected behaviour!";

    private static SaveFileStore? instance;

    private readonly Dictionary<string, SaveFileSlot> slots = new(StringComparer.Ordinal);
    private readonly ISaveFileSystem files;
    private readonly ISaveStoreHost host;
    private readonly Func<TextCipher> cipher;
    private readonly object readWorkerLock = new();
    private Task readWorker = Task.CompletedTask;

    public SaveFileStore(string directory, ISaveFileSystem files, ISaveStoreHost host, Func<TextCipher>? cipher = null)
    {
        Directory = directory;
        this.files = files;
        this.host = host;
        this.cipher = cipher ?? (() => SaveCipher.Cipher);
    }

    /// <summary>The store of the running game, set up by the start-up driver with <see cref="Initialize"/>.</summary>
    public static SaveFileStore Instance => instance ?? throw new InvalidOperationException("The save store is used before SaveFileStore.Initialize.");

    public string Directory { get; }

    public static SaveFileStore Initialize(SaveFileStore store) => instance = store;

    /// <summary>The game's store: the save folder on disk, completions through the main-thread dispatcher, failures on the event bus.</summary>
    public static SaveFileStore InitializeDefault()
    {
        // Before the first write: what is left of a write a crash cut short is of no use to anyone.
        int removed = DurableFile.RemoveOrphanedTemporaries(AppDataFolder.Path, IsOwnFileName);
        if (removed > 0) Log.Info($"Save folder: removed {removed} unfinished temporary file(s) of an earlier run");
        SweepPendingFiles(AppDataFolder.Path);
        return Initialize(new SaveFileStore(AppDataFolder.Path, new DurableSaveFileSystem(), new GameSaveStoreHost()));
    }

    /// <summary>
    /// Removes the pending copies of asynchronous writes that an earlier run did not finish: such a write never became a
    /// save, and only one game uses the folder at a time, so no running worker owns them. Returns how many went.
    /// </summary>
    public static int SweepPendingFiles(string folder)
    {
        if (!System.IO.Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (string path in System.IO.Directory.EnumerateFiles(folder, "*" + string.Format(PendingFileName, string.Empty)))
        {
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Save folder: could not remove the unfinished write {Path.GetFileName(path)}: {exception.Message}");
            }
        }
        if (removed > 0) Log.Info($"Save folder: removed {removed} unfinished pending save file(s) of an earlier run");
        return removed;
    }

    /// <summary>True for the names of the store's files ("{module}.bds" and the rest) and of the preferences beside them.</summary>
    public static bool IsOwnFileName(string fileName) =>
        fileName.EndsWith(".bds", StringComparison.Ordinal) || fileName == Preferences.FileName;

    internal static void ResetForTests() => instance = null;

    /// <summary>Writes at once on the calling (main) thread; true only when the data file and the mode file were both written.</summary>
    public bool WriteEncrypted(string module, string text, string passPhrase) => WriteCipherText(module, cipher().EncryptText(text, passPhrase));

    /// <summary>The main-thread part of every write: the enciphered text to the other file, then the mode flip.</summary>
    internal bool WriteCipherText(string module, string cipherText)
    {
        var slot = GetSlot(module);
        if (RefusedWhileUnread(slot)) return false;
        // A running asynchronous write lands first, so the two never pick the same file.
        WaitForRunningWrite(slot);
        bool written = WriteAndFlip(slot, cipherText);
        slot.LastWriteFailed = !written;
        StartNext(slot);
        return written;
    }

    public void QueueWrite(string module, string text, string passPhrase) => Queue(new SaveWriteRequest(module, () => text, passPhrase));

    /// <summary>
    /// Queues a write whose text is printed on the module's worker. The printer must only read data made
    /// for this save (a node tree built fresh on the main thread), never live game objects.
    /// </summary>
    public void QueueWrite(string module, Func<string> printText, string passPhrase) => Queue(new SaveWriteRequest(module, printText, passPhrase));

    /// <summary>
    /// Queues a write of a document that the module's worker builds with <paramref name="buildTree"/> and
    /// prints compactly. The builder must read only a copy made for this save, never live game objects.
    /// </summary>
    public void QueueWriteTree(string module, Func<JsonNode> buildTree, string passPhrase) => QueueWrite(module, () => JsonPrinter.Print(buildTree()), passPhrase);

    /// <summary>True when the module's last write failed or was refused, until one reaches the disk.</summary>
    public bool LastWriteFailed(string module) => slots.TryGetValue(module, out var slot) && slot.LastWriteFailed;

    /// <summary>True while the module's files are there but the disk refused them at the last read; it is not written meanwhile.</summary>
    public bool IsAwaitingRead(string module) => slots.TryGetValue(module, out var slot) && slot.AwaitingRead;

    /// <summary>Drops the module's queued writes and cancels its running one; none of them becomes a save.</summary>
    public void CancelPendingWrites(string module)
    {
        if (!slots.TryGetValue(module, out var slot)) return;
        slot.Running?.Cancellation.Cancel();
        slot.Pending.Clear();
    }

    /// <summary>Whether the module has a data file on disk, readable or not: a first start has none.</summary>
    public bool HasSavedData(string module)
    {
        var slot = GetSlot(module);
        return files.Exists(slot.DataFile1) || files.Exists(slot.DataFile2);
    }

    /// <summary>True with the text (empty for no save), false when the module has files but none of them reads.</summary>
    public bool ReadDecrypted(string module, string passPhrase, out string text)
    {
        var result = Read(module, passPhrase);
        text = result.Text;
        return result.Succeeded;
    }

    /// <summary>
    /// Reads the current data file, falling back to the other one when the current file is missing or
    /// damaged. Damaged files are moved aside, never deleted. <paramref name="isValidContent"/> lets the owner
    /// reject text that deciphered but is not its document (a wrong key or damaged bytes give garbage).
    /// </summary>
    public SaveReadResult Read(string module, string passPhrase, Func<string, bool>? isValidContent = null)
    {
        var slot = GetSlot(module);
        SettleCommit(slot);
        var reading = SaveDataFileReading.Take(slot, files);
        reading.Decipher(cipher(), passPhrase, isValidContent);
        return Conclude(reading);
    }

    /// <summary>
    /// Reads like <see cref="Read"/> with the deciphering on the one read worker: reads run one at a time in the
    /// order asked, and each callback runs on the main thread.
    /// </summary>
    public void ReadAsync(string module, string passPhrase, Action<SaveReadResult> callback, Func<string, bool>? isValidContent = null)
    {
        var slot = GetSlot(module);
        SettleCommit(slot);
        var reading = SaveDataFileReading.Take(slot, files);
        var textCipher = cipher();
        lock (readWorkerLock)
        {
            readWorker = readWorker.ContinueWith(
                _ =>
                {
                    try
                    {
                        reading.Decipher(textCipher, passPhrase, isValidContent);
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception, $"Save module {module}: reading failed");
                    }
                    host.RunOnMainThread(() => callback(Conclude(reading)));
                },
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Removes the module's files after cancelling its pending writes, so no older save lands after the delete.</summary>
    public void Delete(string module)
    {
        var slot = GetSlot(module);
        CancelPendingWrites(module);
        // A cancelled run may still be writing its pending file; it must be done before the files go.
        WaitForRunningWrite(slot);
        // Data files first: an interrupted delete then leaves a mode file alone, which reads as a failed
        // load rather than bringing the deleted world back.
        foreach (string path in new[] { slot.DataFile1, slot.DataFile2, slot.ModeFile })
        {
            try
            {
                if (files.Exists(path)) files.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Save module {module}: could not delete {Path.GetFileName(path)}: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// Moves every file of the module aside under a timestamped name, after cancelling its pending writes: the
    /// old world is kept before a new one starts. False (with the reason logged) when a file could not be moved;
    /// the module must then not be written, or the next save would replace what is left of the old world.
    /// </summary>
    public bool KeepAside(string module)
    {
        var slot = GetSlot(module);
        CancelPendingWrites(module);
        WaitForRunningWrite(slot);
        bool kept = true;
        foreach (string path in new[] { slot.DataFile1, slot.DataFile2, slot.ModeFile })
        {
            try
            {
                if (files.MoveAside(path) is { } aside) Log.Info($"Save module {module}: {Path.GetFileName(path)} was kept as {Path.GetFileName(aside)}");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Save module {module}: could not keep {Path.GetFileName(path)} aside: {exception.Message}");
                kept = false;
            }
        }
        slot.Mode = SaveFileSlot.FirstMode;
        if (kept) slot.AwaitingRead = false;
        return kept;
    }

    private SaveFileSlot GetSlot(string module)
    {
        if (slots.TryGetValue(module, out var slot)) return slot;
        ValidateModuleName(module);
        slot = new SaveFileSlot(module, Directory);
        slot.Mode = ReadMode(slot);
        slots.Add(module, slot);
        return slot;
    }

    // Module names become file names: anything that could leave the save folder is refused.
    private static void ValidateModuleName(string module)
    {
        if (string.IsNullOrWhiteSpace(module) || module.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || module.Contains('/') || module.Contains('\\') || module.StartsWith('.'))
            throw new ArgumentException($"\"{module}\" is not a valid save module name.", nameof(module));
    }

    private byte ReadMode(SaveFileSlot slot)
    {
        bool exists = files.Exists(slot.ModeFile);
        byte[] bytes = [];
        string problem;
        try
        {
            if (exists) bytes = files.ReadAllBytes(slot.ModeFile);
            if (bytes.Length == 1 && bytes[0] is SaveFileSlot.FirstMode or SaveFileSlot.SecondMode)
            {
                WarnWhenTheOtherFileIsNewer(slot, bytes[0]);
                return bytes[0];
            }
            problem = !exists ? "is missing" : bytes.Length == 0 ? "is empty" : $"holds {(bytes.Length == 1 ? bytes[0].ToString() : $"{bytes.Length} bytes")}, not 1 or 2";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"can't be read ({exception.Message})";
        }
        bool has1 = files.Exists(slot.DataFile1);
        bool has2 = files.Exists(slot.DataFile2);
        if (!has1 && !has2) return SaveFileSlot.FirstMode;
        // Without a trustworthy mode the newer data file is tried first; the read falls back to the other one.
        byte mode = !has1 ? SaveFileSlot.SecondMode
            : !has2 ? SaveFileSlot.FirstMode
            : NewerOf(slot.DataFile1, slot.DataFile2) == slot.DataFile1 ? SaveFileSlot.FirstMode : SaveFileSlot.SecondMode;
        Log.Warning($"Save module {slot.Module}: {Path.GetFileName(slot.ModeFile)} {problem}; trying the newer data file {Path.GetFileName(mode == SaveFileSlot.FirstMode ? slot.DataFile1 : slot.DataFile2)} first");
        return mode;
    }

    // The mode byte names the current file only after its data landed; a newer other file is a write whose flip never
    // happened (a crash between the two). Its save was never made current, so the mode's file loads, but not silently.
    private void WarnWhenTheOtherFileIsNewer(SaveFileSlot slot, byte mode)
    {
        string current = mode == SaveFileSlot.FirstMode ? slot.DataFile1 : slot.DataFile2;
        string other = mode == SaveFileSlot.FirstMode ? slot.DataFile2 : slot.DataFile1;
        if (!files.Exists(current) || !files.Exists(other) || NewerOf(current, other) != other) return;
        Log.Warning($"Save module {slot.Module}: {Path.GetFileName(slot.ModeFile)} names {Path.GetFileName(current)}, but {Path.GetFileName(other)} is newer (a write that was cut short before it became current); the older save {Path.GetFileName(current)} is loaded");
    }

    private string NewerOf(string first, string second)
    {
        try
        {
            return files.LastWriteTimeUtc(second) > files.LastWriteTimeUtc(first) ? second : first;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return first;
        }
    }
}
