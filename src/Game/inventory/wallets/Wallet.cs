using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>
/// One currency's amount, kept in a save module of its own as decimal text only. Amounts never go below
/// zero and never overflow: a change that would do either is refused and changes nothing.
/// </summary>
public abstract class Wallet : ISavedModule, IEventBusListener
{
    public const string WalletOlderSaveLoadedTextKey = "ui-wallet_older_save_loaded";
    public const string WalletSaveDamagedTextKey = "ui-wallet_save_damaged";
    public const string WalletSaveUnreadableTextKey = "ui-wallet_save_unreadable";
    public const string WriteFailedTextKey = "ui-save_module_write_failed";

    private readonly SaveFileStore store;
    private readonly string passPhrase;
    private readonly IWalletNotices notices;
    private readonly string invalidDataMessage;
    private readonly string amountChangedMessage;
    private long amount;
    private string? noticeToTell;
    private string noticeDetail = string.Empty;
    private bool awaitingRead;
    private bool resetWhileUnread;
    private bool writeFailureTold;
    private bool locationShown;

    /// <param name="invalidDataMessage">The error line logged when the module holds text that is not an amount.</param>
    /// <param name="amountChangedMessage">The shop-topic message that announces a new amount.</param>
    protected Wallet(string moduleName, WalletStorage storage, string invalidDataMessage, string amountChangedMessage)
    {
        ModuleName = moduleName;
        this.invalidDataMessage = invalidDataMessage;
        this.amountChangedMessage = amountChangedMessage;
        store = storage.Store;
        passPhrase = storage.PassPhrase;
        notices = storage.Notices;
        Events = storage.Events;
        LoadAmount();
        Events.Subscribe(Topic.SaveGame, this);
    }

    public string ModuleName { get; }

    /// <summary>The sum of the sizes of all changes not yet handed to the store; 0 right after a write.</summary>
    public long UnsavedChange { get; private set; }

    /// <summary>True while the wallet's files are there but did not read: it holds only what changed since, and is not written.</summary>
    public bool IsAwaitingRead => awaitingRead;

    public bool NeedsSave => HasUnwrittenChanges || awaitingRead;

    public bool HasUnwrittenChanges => UnsavedChange > 0 || store.LastWriteFailed(ModuleName);

    protected EventBus Events { get; }

    public long GetAmount() => amount;

    /// <summary>Spends when the amount covers it (0 always does); false and nothing changed otherwise.</summary>
    public bool TrySpend(long amountToSpend)
    {
        if (amountToSpend < 0) return false;
        if (amount < amountToSpend)
        {
            OnNotEnough();
            return false;
        }
        return SetAmount(amount - amountToSpend, amountToSpend);
    }

    /// <summary>Adds a positive amount; false for 0 or less, and for a sum beyond the largest amount (logged).</summary>
    public bool Add(long amountToAdd)
    {
        if (amountToAdd <= 0) return false;
        if (amountToAdd > long.MaxValue - amount)
        {
            Log.Error($"Wallet {ModuleName}: adding {amountToAdd} to {amount} would overflow; refused");
            return false;
        }
        return SetAmount(amount + amountToAdd, amountToAdd);
    }

    /// <summary>
    /// Sets the amount; <paramref name="change"/> is the signed change that caused it. A negative amount is
    /// refused (logged). Announces the new amount and hands unsaved changes to the module's worker.
    /// </summary>
    public bool SetAmount(long newAmount, long change)
    {
        if (newAmount < 0 || change == long.MinValue)
        {
            Log.Error($"Wallet {ModuleName}: amount {newAmount} (change {change}) refused; amounts are never negative");
            return false;
        }
        amount = newAmount;
        AddUnsaved(Math.Abs(change));
        OnAmountSet(change);
        Events.Publish(Topic.ShopEvents, amountChangedMessage, amount);
        // Files that did not read are tried again by the world's saves, not on every change.
        if (UnsavedChange > 0 && !awaitingRead) Save(now: false);
        return true;
    }

    void ISavedModule.Save(bool now) => Save(now);

    /// <summary>
    /// Writes the amount at once (cancelling queued writes of the module) or queues it on the module's worker; true
    /// when a write at once reached the disk or a queued one was handed over. A failed write at once keeps the unsaved
    /// change, so the next save writes the amount again. A wallet waiting to read tries the read first and writes
    /// nothing while it still does not read.
    /// </summary>
    public bool Save(bool now)
    {
        if (awaitingRead && !TryReadAgain())
        {
            AddUnsaved(0);
            return false;
        }
        string text = amount.ToString(CultureInfo.InvariantCulture);
        if (now)
        {
            store.CancelPendingWrites(ModuleName);
            if (!store.WriteEncrypted(ModuleName, text, passPhrase))
            {
                Log.Error($"Wallet {ModuleName}: the amount {text} could not be written; it is written again at the next save");
                AddUnsaved(1);
                TellWriteFailed();
                return false;
            }
        }
        else
        {
            store.QueueWrite(ModuleName, text, passPhrase);
        }
        if (now) writeFailureTold = false;
        UnsavedChange = 0;
        return true;
    }

    // Once for a run of failures; a write that gets through makes the next failure news again.
    private void TellWriteFailed()
    {
        if (writeFailureTold) return;
        writeFailureTold = true;
        Notice(WriteFailedTextKey, ModuleName);
    }

    public void SaveIfDirty(bool now)
    {
        if (NeedsSave) Save(now);
    }

    public void KeepAside()
    {
        if (!store.KeepAside(ModuleName)) return;
        awaitingRead = false;
        Save(now: true);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.SaveGame) return;
        switch (message.Name)
        {
            case MessageNames.SaveGame.ErrorOnFileWrite when message.Payload is string module && module == ModuleName:
                // A queued write that failed cleared the unsaved change when it was queued; the next save retries.
                Log.Error($"Wallet {ModuleName}: the amount {amount} could not be written; it is written again at the next save");
                AddUnsaved(1);
                TellWriteFailed();
                break;
            case MessageNames.SaveGame.EnableAutoSave:
                locationShown = true;
                TellNotice();
                break;
        }
    }

    /// <summary>Stops listening; the wallet of a game that was set up again.</summary>
    internal void Detach() => Events.Unsubscribe(Topic.SaveGame, this);

    /// <summary>Sets the amount without a message or a change count, then writes it at once.</summary>
    protected void ResetAmount(long newAmount)
    {
        // A reset sets the amount whatever the unread files hold.
        resetWhileUnread = awaitingRead;
        amount = newAmount;
        UnsavedChange = 0;
        Save(now: true);
    }

    /// <summary>Runs after the amount was set and before the new amount is announced.</summary>
    protected virtual void OnAmountSet(long change)
    {
    }

    /// <summary>Runs when a spend is refused because the amount does not cover it.</summary>
    protected virtual void OnNotEnough()
    {
    }

    private void AddUnsaved(long size) => UnsavedChange = size > long.MaxValue - UnsavedChange ? long.MaxValue : UnsavedChange + size;

    // The store falls back to the older file when the current one is damaged or holds no amount, and moves
    // files that do not read aside, so a damaged wallet is never written over.
    private void LoadAmount()
    {
        var result = store.Read(ModuleName, passPhrase, IsAmountText);
        switch (result.Status)
        {
            case SaveReadStatus.Unreadable:
                Log.Error($"Wallet {ModuleName}: its save files are there but can't be read; they are kept as they are and nothing is written to them until they read, when what changes meanwhile is added. {result.Problem}");
                awaitingRead = true;
                Notice(WalletSaveUnreadableTextKey, ModuleName);
                amount = 0;
                return;
            case SaveReadStatus.Failed:
                Log.Error($"Wallet {ModuleName}: no save file of the wallet reads; the damaged files were kept aside and the amount starts at 0");
                Notice(WalletSaveDamagedTextKey, ModuleName);
                amount = 0;
                return;
            case SaveReadStatus.Older:
                Notice(WalletOlderSaveLoadedTextKey, ModuleName);
                break;
        }
        amount = result.Text.Length == 0 ? 0 : ParseAmount(result.Text);
    }

    /// <summary>
    /// Reads the files again for a wallet that could not read them: true once they read (the stored amount plus
    /// what changed meanwhile becomes the amount), or are found damaged (moved aside; what changed meanwhile stays).
    /// </summary>
    private bool TryReadAgain()
    {
        var result = store.Read(ModuleName, passPhrase, IsAmountText);
        if (result.Status == SaveReadStatus.Unreadable) return false;
        awaitingRead = false;
        long meanwhile = amount;
        if (result.Status == SaveReadStatus.Failed)
        {
            Log.Error($"Wallet {ModuleName}: its save files read again but are damaged; they were kept aside and the wallet holds the {meanwhile} changed meanwhile");
            Notice(WalletSaveDamagedTextKey, ModuleName);
        }
        else if (resetWhileUnread)
        {
            Log.Info($"Wallet {ModuleName}: its save reads again; the amount was reset meanwhile and stays {amount}");
        }
        else
        {
            long stored = result.Text.Length == 0 ? 0 : ParseAmount(result.Text);
            amount = stored > long.MaxValue - meanwhile ? long.MaxValue : stored + meanwhile;
            Log.Info($"Wallet {ModuleName}: its save reads again; the stored {stored} and the {meanwhile} changed meanwhile make {amount}");
            Events.Publish(Topic.ShopEvents, amountChangedMessage, amount);
        }
        AddUnsaved(1);
        return true;
    }


    private void Notice(string textKey, string detail)
    {
        noticeToTell = textKey;
        noticeDetail = detail;
        if (locationShown) TellNotice();
    }

    private bool IsAmountText(string text)
    {
        long parsed;
        try
        {
            parsed = ParseAmount(text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error(invalidDataMessage);
            Log.Exception(exception, $"Wallet {ModuleName}");
            return false;
        }
        if (parsed >= 0) return true;
        Log.Error(invalidDataMessage);
        Log.Error($"Wallet {ModuleName}: negative amount {parsed}");
        return false;
    }

    private static long ParseAmount(string text) => long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    // Loading happens under the start screens; the player hears of it once the location is shown.
    private void TellNotice()
    {
        if (noticeToTell is null) return;
        Log.Info($"Wallet {ModuleName}: the player is told \"{noticeToTell}\"");
        notices.Tell(noticeToTell, noticeDetail);
        noticeToTell = null;
    }
}
