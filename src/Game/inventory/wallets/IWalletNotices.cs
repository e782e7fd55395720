namespace Coastborne.Game.Inventory.Wallets;

/// <summary>Tells the player about a wallet whose save did not read.</summary>
public interface IWalletNotices
{
    void Tell(string textKey);
}
