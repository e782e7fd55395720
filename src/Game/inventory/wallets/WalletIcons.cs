namespace Coastborne.Game.Inventory.Wallets;

/// <summary>The picture beside each wallet's figure, the same on every screen, so the two are never taken for one.</summary>
public static class WalletIcons
{
    /// <summary>The shop's money.</summary>
    public const string Money = "icon_coin";

    /// <summary>Dollars, spent in the world.</summary>
    public const string Dollars = "icon_dollars";

    public static string For(bool softCurrency) => softCurrency ? Dollars : Money;
}
