using Coastborne.Engine.Services;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Inventory.Shop;

/// <summary>The offline game's money button: a fixed grant, with no payment of any kind behind it.</summary>
public sealed class OfflineMoneyTopUpService : IMoneyTopUpService
{
    public const long GrantAmount = 100;
    public const string GrantMessage = "Offline money grant: +100 money (no payment)";

    public long Amount => GrantAmount;

    public bool TopUp()
    {
        if (!MoneyWallet.Instance.Add(GrantAmount)) return false;
        Log.Info(GrantMessage);
        return true;
    }
}
