using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>
/// An inbox kept in its own save module, outside the world save, written after every change. A module whose
/// current file does not read falls back to the older one; when neither reads, the player is told and the damaged
/// files stay aside, so the items can still be recovered. Files the disk refuses are not damage: the inbox is not
/// written until they read, and what arrived meanwhile then joins what they hold.
/// </summary>
public abstract class SavedInbox : IInventoryChangeListener, ISavedModule
{
    public const string DamagedNotification = "inbox_damaged";
    public const string DamagedTextKey = "ui-inbox_damaged";
    public const string OlderSaveLoadedTextKey = "ui-inbox_older_save_loaded";
    public const string UnreadableTextKey = "ui-inbox_save_unreadable";
    public const string WriteFailedTextKey = "ui-save_module_write_failed";

    private readonly SaveFileStore store;
    private readonly InboxModuleSettings settings;
    private bool awaitingRead;
    private bool unsaved;
    private bool merging;
    private bool writeFailureTold;

    protected SavedInbox(SaveFileStore store, InboxModuleSettings settings, int baseSlots, int rowSize, string requirementTemplate, InventoryLayer layer)
    {
        this.store = store;
        this.settings = settings;
        LoadSaveModel();
        Inbox = new InboxInventory(baseSlots, -1, rowSize, requirementTemplate, SaveModel.InboxInventory, layer);
        Inbox.TrimToContent();
        Inbox.Inventory.AddChangeListener(this);
    }

    /// <summary>How the player hears about the module's files (a text key and which module and why); a HUD notification unless replaced.</summary>
    public static Action<string, string> TellPlayer { get; set; } = ShowNotification;

    public string ModuleName => settings.Module;

    public InboxInventory Inbox { get; }

    public InboxSaveModel SaveModel { get; private set; } = new();

    /// <summary>True while the module's files are there but did not read; the inbox holds only what arrived since.</summary>
    public bool IsAwaitingRead => awaitingRead;

    public bool NeedsSave => HasUnwrittenChanges || awaitingRead;

    public bool HasUnwrittenChanges => unsaved || store.LastWriteFailed(settings.Module);

    public InboxInventory GetInventory() => Inbox;

    /// <summary>Every entry of its layer goes in; without a maximum everything fits.</summary>
    public void AddItems(IReadOnlyDictionary<ItemBase, int> items, bool notify)
    {
        foreach (var (item, amount) in items) Inbox.AddItem(item, amount, notify);
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        if (merging) return;
        // Files that did not read are tried again by the world's saves, not on every change.
        if (awaitingRead)
        {
            unsaved = true;
            return;
        }
        Save(now: false);
    }

    void ISavedModule.Save(bool now) => Save(now);

    /// <summary>
    /// Writes the inbox at once (true when it reached the disk) or hands it to the module's worker. An inbox waiting
    /// to read tries the read first and writes nothing while it still does not read; a failed write is tried again
    /// at the next save.
    /// </summary>
    public bool Save(bool now)
    {
        if (store.LastWriteFailed(settings.Module)) TellWriteFailed();
        if (awaitingRead && !TryReadAgain()) return false;
        SaveModel.InboxInventory = Inbox.GetSaveModel();
        // The document is built here, on the main thread, and handed over: the worker only prints it.
        var tree = SaveModel.ToJson();
        if (now)
        {
            store.CancelPendingWrites(settings.Module);
            if (!store.WriteEncrypted(settings.Module, JsonPrinter.Print(tree), settings.PassPhrase))
            {
                Log.Error($"Inbox {settings.Module}: could not be written; it is written again at the next save");
                unsaved = true;
                TellWriteFailed();
                return false;
            }
            writeFailureTold = false;
        }
        else
        {
            store.QueueWriteTree(settings.Module, () => tree, settings.PassPhrase);
        }
        unsaved = false;
        return true;
    }

    public void KeepAside()
    {
        if (!store.KeepAside(settings.Module)) return;
        awaitingRead = false;
        Save(now: true);
    }

    // Once for a run of failures; a write that gets through makes the next failure news again.
    private void TellWriteFailed()
    {
        if (writeFailureTold) return;
        writeFailureTold = true;
        TellPlayer(WriteFailedTextKey, settings.Module);
    }

    internal static void ResetForTests() => TellPlayer = ShowNotification;

    private void LoadSaveModel()
    {
        var result = store.Read(settings.Module, settings.PassPhrase, IsInboxDocument);
        switch (result.Status)
        {
            case SaveReadStatus.Unreadable:
                Log.Error($"Inbox {settings.Module}: its save files are there but can't be read; they are kept as they are and nothing is written to them until they read, when what arrives meanwhile joins them. {result.Problem}");
                awaitingRead = true;
                TellPlayer(UnreadableTextKey, settings.Module);
                return;
            case SaveReadStatus.Failed:
                Log.Error($"Save module {settings.Module}: no file of the inbox reads; it starts empty and the damaged files were kept aside");
                TellPlayer(DamagedTextKey, settings.Module);
                return;
            case SaveReadStatus.Older:
                TellPlayer(OlderSaveLoadedTextKey, settings.Module);
                break;
        }
        if (result.Text.Length > 0) SaveModel = InboxSaveModel.FromJson(JsonNode.Parse(result.Text));
        Log.Info($"Inbox {settings.Module}: {CountStacks(SaveModel.InboxInventory)} stack(s) loaded");
    }

    private static int CountStacks(InventorySaveModel? saved) => saved is null ? 0 : InventoryOperations.GetAllHolders(new Inventory(saved)).Count;

    /// <summary>The read for an inbox that could not read its files: true once they read (their items join the inbox) or are found damaged.</summary>
    private bool TryReadAgain()
    {
        var result = store.Read(settings.Module, settings.PassPhrase, IsInboxDocument);
        if (result.Status == SaveReadStatus.Unreadable) return false;
        awaitingRead = false;
        if (result.Status == SaveReadStatus.Failed)
        {
            Log.Error($"Inbox {settings.Module}: its save files read again but are damaged; they were kept aside and the inbox keeps what arrived meanwhile");
            TellPlayer(DamagedTextKey, settings.Module);
            return true;
        }
        if (result.Text.Length == 0) return true;
        var stored = InboxSaveModel.FromJson(JsonNode.Parse(result.Text)).InboxInventory;
        if (stored is null) return true;
        var storedInventory = new Inventory(stored);
        int stacks = 0;
        merging = true;
        try
        {
            foreach (var holder in InventoryOperations.GetAllHolders(storedInventory))
            {
                Inbox.AddItemHolder(holder, notify: true);
                stacks++;
            }
        }
        finally
        {
            merging = false;
        }
        Log.Info($"Inbox {settings.Module}: its save reads again; its {stacks} stack(s) joined what arrived meanwhile");
        return true;
    }

    // An inbox document is an object whose inventory, when it has one, holds slots: an inbox never has none.
    private bool IsInboxDocument(string text)
    {
        if (!SaveDocumentCheck.IsJsonObject(text, $"save module {settings.Module}")) return false;
        var node = JsonNode.Parse(text);
        if (node.Find(InboxSaveModel.InboxInventoryKey) is not { } inventory) return true;
        if (inventory.IsObject && inventory.Find(InventorySaveModel.SlotsKey) is { IsArray: true } slots && slots.Count > 0) return true;
        Log.Warning($"Inbox {settings.Module}: the saved inventory has no slots; the file counts as damaged");
        throw new SaveModelException($"{InboxSaveModel.InboxInventoryKey}.{InventorySaveModel.SlotsKey}", "no slots");
    }


    private static void ShowNotification(string textKey, string detail) =>
        HudNoticeQueue.Tell(DamagedNotification, LocalizationTable.Get(textKey).Replace("{0}", detail, StringComparison.Ordinal));
}
