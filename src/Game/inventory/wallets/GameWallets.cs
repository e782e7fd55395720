using Coastborne.Engine.Services;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>The game's two wallets, made and loaded together at start; the HUD reads their amounts through it.</summary>
public sealed class GameWallets : IHudWallets
{
    private GameWallets(MoneyWallet money, SoftCurrencyWallet softCurrency)
    {
        Money = money;
        SoftCurrency = softCurrency;
    }

    public MoneyWallet Money { get; }

    public SoftCurrencyWallet SoftCurrency { get; }

    long IHudWallets.Money => Money.GetAmount();

    long IHudWallets.SoftCurrency => SoftCurrency.GetAmount();

    /// <summary>Loads both wallets from the store and makes them the game's ones.</summary>
    public static GameWallets Create(WalletSettings settings, WalletStorage storage)
    {
        var wallets = new GameWallets(
            MoneyWallet.Initialize(new MoneyWallet(settings.MoneyModule, storage)),
            SoftCurrencyWallet.Initialize(new SoftCurrencyWallet(settings.SoftCurrencyModule, storage)));
        Log.Info($"Wallets: money {wallets.Money.GetAmount()}, soft currency {wallets.SoftCurrency.GetAmount()}");
        return wallets;
    }

    /// <summary>The world save writes the wallets along with the world, and the HUD shows them.</summary>
    public void Attach(WorldSaveSources sources)
    {
        sources.MoneyWallet = Money;
        sources.SoftCurrencyWallet = SoftCurrency;
        HudLinks.Wallets = this;
    }
}
