using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>
/// The money that pays the in-game shop, crafting and conversion skips and the building-materials shop.
/// Every change is announced and queued on the module's worker; a new game keeps the amount.
/// </summary>
public sealed class MoneyWallet : SingleWallet<MoneyWallet>
{
    public const string InvalidData = "Invalid data in save file!";

    /// <summary>Loads the amount from the module.</summary>
    public MoneyWallet(string moduleName, WalletStorage storage)
        : base(moduleName, storage, InvalidData, MessageNames.ShopEvents.MoneyAmountChanged)
    {
    }
}
