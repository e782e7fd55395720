namespace Coastborne.Game.Inventory.Wallets;

/// <summary>Tells the player about a wallet whose save did not read.</summary>
public interface IWalletNotices
{
    /// <param name="detail">Which wallet and why, for the texts that name it ("{0}").</param>
    void Tell(string textKey, string detail);
}
