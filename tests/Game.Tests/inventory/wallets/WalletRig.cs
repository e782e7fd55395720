using System.Globalization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Inventory.Wallets;

/// <summary>Wallets over a memory save store, recording what they post on the shop and save topics and tell the player.</summary>
internal sealed class WalletRig : IEventBusListener, IWalletNotices, IDisposable
{
    public const string MoneyModule = WalletSettings.DefaultMoneyModule;
    public const string SoftModule = WalletSettings.DefaultSoftCurrencyModule;
    public const string PassPhrase = WalletSettings.DefaultPassPhrase;

    public WalletRig(SaveStoreFixture? save = null)
    {
        Save = save ?? new SaveStoreFixture();
        Save.Events.Subscribe(Topic.ShopEvents, this);
        Save.Events.Subscribe(Topic.SaveGame, this);
        Storage = new WalletStorage(Save.Store, PassPhrase, Save.Events, this);
    }

    public SaveStoreFixture Save { get; }

    public WalletStorage Storage { get; }

    /// <summary>"name payload" of every message, in order.</summary>
    public List<string> Messages { get; } = new();

    public List<string> Told { get; } = new();

    public static string ModuleOf(string wallet) => wallet == "money" ? MoneyModule : SoftModule;

    public MoneyWallet Money() => new(MoneyModule, Storage);

    public SoftCurrencyWallet Soft() => new(SoftModule, Storage);

    public Wallet Open(string wallet) => wallet == "money" ? Money() : Soft();

    /// <summary>The same files read by a new start of the game.</summary>
    public WalletRig Restart() => new(Save.Restart());

    public void WriteAmount(string module, string text) => Assert.True(Save.Store.WriteEncrypted(module, text, PassPhrase));

    /// <summary>The amount on disk once every queued write has landed.</summary>
    public string Stored(string module)
    {
        Save.RunUntilWritesDone();
        Assert.True(Save.Store.ReadDecrypted(module, PassPhrase, out string text));
        return text;
    }

    public int WritesOf(string module) => Save.Files.SaveFileWrites.Count(name => name.StartsWith(module, StringComparison.Ordinal));

    public void OnEvent(EventBusMessage message) =>
        Messages.Add(message.Payload is null ? message.Name : $"{message.Name} {Convert.ToString(message.Payload, CultureInfo.InvariantCulture)}");

    public void Tell(string textKey, string detail) => Told.Add(textKey);

    public void Dispose() => Save.Dispose();
}
