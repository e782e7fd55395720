using System.Diagnostics.CodeAnalysis;
using Coastborne.Engine.Content;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Timers;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// Owns the world document of the module "WorldData": reads it at start, gathers the game's state into it
/// and writes it when asked on the save topic and, while auto-save is on, every 30 seconds.
/// </summary>
public sealed class WorldSaveController : IEventBusListener
{
    public const string ModuleName = "WorldData";
    public const string PassPhraseKey = "WorldDataPassPhrase";
    public const string DefaultPassPhrase = "Kx4Wm7Qb";
    public const float AutoSaveInterval = 30f;
    public const string WriteFileErrorDialog = "WriteFileErrorDialog";
    public const int WriteFileErrorDialogDepth = 1500;

    private static readonly IReadOnlyDictionary<string, object> WriteFileErrorParameters = new Dictionary<string, object> { ["depth"] = WriteFileErrorDialogDepth };

    private readonly SaveFileStore store;
    private readonly string passPhrase;
    private readonly Func<string, IWorldSaveDocument> createDocument;
    private readonly CountdownTimer autoSave;
    private IWorldSaveDocument? document;
    private bool olderSaveToTell;
    private bool writeFailureShown;

    /// <param name="createDocument">Builds the world document from its text; the empty text gives a new game.</param>
    public WorldSaveController(SaveFileStore store, EventBus events, string passPhrase, Func<string, IWorldSaveDocument> createDocument)
    {
        this.store = store;
        this.passPhrase = passPhrase;
        this.createDocument = createDocument;
        events.Subscribe(Topic.SaveGame, this);
        autoSave = new CountdownTimer(AutoSaveInterval, AutoSave);
        autoSave.Stop();
    }

    public WorldSaveSources Sources { get; } = new();

    public bool IsAutoSaveOn => autoSave.IsRunning;

    /// <summary>How the last <see cref="Load"/> went.</summary>
    public SaveReadStatus LastLoadStatus { get; private set; } = SaveReadStatus.NoSave;

    public static string PassPhraseFrom(GameConfiguration configuration) => configuration.Get(PassPhraseKey, DefaultPassPhrase);

    /// <summary>For a failed <see cref="Load"/>: which files did not read and why.</summary>
    public string LastLoadProblem { get; private set; } = string.Empty;

    /// <summary>True after a failed load until the player's choice: every save is refused meanwhile, so no blank world replaces theirs.</summary>
    public bool IsWaitingForLoadChoice { get; private set; }

    /// <summary>True after a <see cref="SaveForQuit"/> that could not write the world or another module (a world left unwritten after a failed load is no failure).</summary>
    public bool QuitSaveFailed { get; private set; }

    /// <summary>The current world document; null until the first <see cref="Load"/>.</summary>
    public IWorldSaveDocument? GetDocument() => document;

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.SaveGame) return;
        switch (message.Name)
        {
            case MessageNames.SaveGame.SaveGameSync:
                SaveNow();
                break;
            case MessageNames.SaveGame.EnableAutoSave:
                DisableAutoSave();
                autoSave.Restart();
                TellOlderSaveLoaded();
                break;
            case MessageNames.SaveGame.DisableAutoSave:
                DisableAutoSave();
                break;
            case MessageNames.SaveGame.ErrorOnFileWrite when message.Payload is string module && module == ModuleName:
                // Auto-save stays on: the next one tries again, and the player hears once until a save gets through.
                Log.Error($"Save module {ModuleName}: the auto-save could not be written; {(IsAutoSaveOn ? $"it tries again in {AutoSaveInterval:0} s" : "the next save tries again")}");
                ShowWriteFileError();
                break;
        }
    }

    /// <summary>Advances the auto-save countdown by the frame's game time.</summary>
    public void Tick(float deltaTime) => autoSave.Tick(deltaTime);

    /// <summary>
    /// Reads the module and makes its document current: true when it read (or there is no save yet), false with a
    /// new-game document when no data file of the module reads. A file whose document does not fit the model counts
    /// as unreadable, so the other file is tried. After a failed load nothing is written until the player chose:
    /// <see cref="Load"/> again, <see cref="StartNewGame"/>, or a quit.
    /// </summary>
    public bool Load()
    {
        IWorldSaveDocument? read = null;
        var result = store.Read(ModuleName, passPhrase, text => TryCreateDocument(text, out read));
        LastLoadStatus = result.Status;
        LastLoadProblem = result.Problem;
        document = read ?? createDocument(string.Empty);
        olderSaveToTell = result.Status == SaveReadStatus.Older;
        IsWaitingForLoadChoice = !result.Succeeded;
        if (IsWaitingForLoadChoice) Log.Error($"Save module {ModuleName}: no data file reads; nothing is saved until the player chooses to retry, start a new game or quit. {result.Problem}");
        return result.Succeeded;
    }

    /// <summary>
    /// The player's choice of a new game after a failed load: the old files are kept aside under a timestamped name
    /// first, with a copy of every module saved along with the world (wallets, inboxes), so the old world's set stays
    /// whole; then the new-game document is current. When the world's files could not be kept, the new world is not
    /// saved either.
    /// </summary>
    public bool StartNewGame()
    {
        bool kept = store.KeepAside(ModuleName);
        foreach (var module in Sources.Modules) module.KeepAside();
        document = createDocument(string.Empty);
        LastLoadStatus = SaveReadStatus.NoSave;
        olderSaveToTell = false;
        IsWaitingForLoadChoice = !kept;
        if (!kept) Log.Error($"Save module {ModuleName}: the old files could not be kept aside, so this new world is not saved over them");
        return kept;
    }

    /// <summary>Removes the module's files (and its pending writes); the document in memory stays.</summary>
    public void DeleteSave() => store.Delete(ModuleName);

    /// <summary>Whether a world was ever saved here (readable or not); a first start has none.</summary>
    public bool HasSave => store.HasSavedData(ModuleName);

    /// <summary>Gathers and writes at once; false (and the error dialog) when the write failed.</summary>
    public bool SaveNow()
    {
        if (!TryGather(out var gathered)) return false;
        store.CancelPendingWrites(ModuleName);
        bool written = store.WriteEncrypted(ModuleName, JsonPrinter.Print(gathered.Snapshot()()), passPhrase);
        if (written) writeFailureShown = false;
        else ShowWriteFileError();
        SaveModules(now: true);
        return written;
    }

    /// <summary>
    /// Gathers and copies the document on the main thread; the module's worker builds the tree from the
    /// copy, prints and enciphers it.
    /// </summary>
    public void SaveAsync()
    {
        if (!TryGather(out var gathered)) return;
        store.QueueWriteTree(ModuleName, gathered.Snapshot(), passPhrase);
        SaveModules(now: false);
    }

    /// <summary>
    /// The save of a quitting game: the world written at once, then every module's pending writes
    /// waited for, so nothing of the last seconds of play is lost. After a failed load the world is not written (false).
    /// </summary>
    public bool SaveForQuit()
    {
        autoSave.Stop();
        if (IsWaitingForLoadChoice) Log.Warning($"Save module {ModuleName}: quitting without saving the world; its files did not load and are left as they are");
        bool written = !IsWaitingForLoadChoice && (document is null || SaveNow());
        // The other modules keep their own files: a failed write of theirs gets its last try here.
        if (IsWaitingForLoadChoice || document is null) SaveModules(now: true);
        store.CompletePendingWrites();
        QuitSaveFailed = (!written && !IsWaitingForLoadChoice) || ModulesHaveUnwrittenChanges();
        if (QuitSaveFailed) Log.Error("The quit save failed: what could not be written is lost, the last good save on disk is kept");
        return written;
    }

    /// <summary>Fills the document from the game, in this order: scenes model, current scene, player, world state.</summary>
    private bool TryGather([NotNullWhen(true)] out IWorldSaveDocument? gathered)
    {
        gathered = document;
        if (gathered is null)
        {
            // Saving before the first load would write an empty world over the player's save.
            Log.Error($"Save module {ModuleName}: save requested before the world was loaded; nothing written");
            return false;
        }
        if (IsWaitingForLoadChoice)
        {
            Log.Warning($"Save module {ModuleName}: not saved; the save did not load and the player has not chosen what to do yet");
            gathered = null;
            return false;
        }
        gathered.EnsureScenesSaveModel();
        Sources.CurrentScene?.WriteInto(gathered);
        Sources.Player?.WriteInto(gathered);
        Sources.WorldState?.WriteInto(gathered);
        gathered.ClearNewGameFlag();
        return true;
    }

    /// <summary>The read's check: the text must make a document, else the store tries the other file.</summary>
    private bool TryCreateDocument(string text, out IWorldSaveDocument? created)
    {
        created = null;
        if (!SaveDocumentCheck.IsJsonObject(text, $"save module {ModuleName}")) return false;
        try
        {
            created = createDocument(text);
            return true;
        }
        catch (Exception exception) when (exception is not SaveModelException)
        {
            // Any other failure of the model's reader is still this file's fault, not a reason to stop the game.
            Log.Exception(exception, $"Save module {ModuleName}: the world document does not read");
            throw new SaveModelException("(document)", exception.Message);
        }
    }

    private void SaveModules(bool now)
    {
        foreach (var module in Sources.Modules)
            if (module.NeedsSave) module.Save(now);
    }

    private bool ModulesHaveUnwrittenChanges()
    {
        foreach (var module in Sources.Modules)
            if (module.HasUnwrittenChanges) return true;
        return false;
    }

    private void DisableAutoSave()
    {
        autoSave.Stop();
        store.CancelPendingWrites(ModuleName);
    }

    private void AutoSave()
    {
        if (!store.LastWriteFailed(ModuleName)) writeFailureShown = false;
        SaveAsync();
        autoSave.Restart();
    }

    // The world loads behind the loader; the player hears of an older save once the location is shown,
    // which is when the level manager switches auto-save on.
    private void TellOlderSaveLoaded()
    {
        if (!olderSaveToTell || Sources.Dialogs is not { } dialogs) return;
        olderSaveToTell = false;
        dialogs.ShowOlderSaveLoaded();
    }

    private void ShowWriteFileError()
    {
        if (writeFailureShown) return;
        writeFailureShown = true;
        if (Sources.Dialogs is { } dialogs) dialogs.ShowDialog(WriteFileErrorDialog, WriteFileErrorParameters);
        else Log.Error($"Save module {ModuleName}: the world could not be written to disk");
    }
}
