using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>
/// An inbox kept in its own save module, outside the world save, written after every change. A module whose
/// current file does not read falls back to the older one; when neither reads, the player is told and the damaged
/// files stay aside, so the items can still be recovered.
/// </summary>
public abstract class SavedInbox : IInventoryChangeListener
{
    public const string DamagedNotification = "inbox_damaged";
    public const string DamagedTextKey = "ui-inbox_damaged";
    public const string OlderSaveLoadedTextKey = "ui-inbox_older_save_loaded";

    private readonly SaveFileStore store;
    private readonly InboxModuleSettings settings;

    protected SavedInbox(SaveFileStore store, InboxModuleSettings settings, int baseSlots, int rowSize, string requirementTemplate, InventoryLayer layer)
    {
        this.store = store;
        this.settings = settings;
        LoadSaveModel();
        Inbox = new InboxInventory(baseSlots, -1, rowSize, requirementTemplate, SaveModel.InboxInventory, layer);
        Inbox.TrimToContent();
        Inbox.Inventory.AddChangeListener(this);
    }

    /// <summary>How the player hears that the module could not be read; a HUD notification unless replaced.</summary>
    public static Action<string> TellPlayer { get; set; } = ShowNotification;

    public InboxInventory Inbox { get; }

    public InboxSaveModel SaveModel { get; private set; } = new();

    public InboxInventory GetInventory() => Inbox;

    /// <summary>Every entry of its layer goes in; without a maximum everything fits.</summary>
    public void AddItems(IReadOnlyDictionary<ItemBase, int> items, bool notify)
    {
        foreach (var (item, amount) in items) Inbox.AddItem(item, amount, notify);
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        SaveModel.InboxInventory = Inbox.GetSaveModel();
        StoreSaveModel();
    }

    internal static void ResetForTests() => TellPlayer = ShowNotification;

    private void LoadSaveModel()
    {
        var result = store.Read(settings.Module, settings.PassPhrase, SaveDocumentCheck.IsJsonObject);
        if (result.Status == SaveReadStatus.Failed)
        {
            Log.Error($"Save module {settings.Module}: no file of the inbox reads; it starts empty and the damaged files were kept aside");
            TellPlayer(DamagedTextKey);
            return;
        }
        if (result.Status == SaveReadStatus.Older) TellPlayer(OlderSaveLoadedTextKey);
        if (result.Text.Length > 0) SaveModel = InboxSaveModel.FromJson(JsonNode.Parse(result.Text));
    }

    // The document is built here, on the main thread, and handed over: the worker only prints it.
    private void StoreSaveModel()
    {
        var tree = SaveModel.ToJson();
        store.QueueWriteTree(settings.Module, () => tree, settings.PassPhrase);
    }

    private static void ShowNotification(string textKey) => UiEventBus.Instance.Publish(UiEventType.ShowNotification,
        new GameNotificationEvent(DamagedNotification, textKey, GameNotificationType.Global, 0f));
}
