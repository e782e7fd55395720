/*
 * Init builds the purchase and top-up services before it publishes this object as the static
 * Instance, so whoever finds an Instance set by Init also finds both services.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Inventory.Shop;

/// <summary>The in-game shop's services, on the start-up object "ShopManager".</summary>
public sealed class ShopManager : Component, IShopService
{
    private static ShopManager? instance;

    public static ShopManager? Instance => instance;

    public IShopPurchaseService? PurchaseService { get; private set; }

    public IMoneyTopUpService? MoneyTopUp { get; private set; }

    public void Init()
    {
        PurchaseService = new ShopPurchaseService(this);
        MoneyTopUp = new OfflineMoneyTopUpService();
        instance = this;
    }

    /// <summary>
    /// Creates the service on first demand, so a call made before Init gets a working one; Init
    /// then replaces it with a new object.
    /// </summary>
    public IShopPurchaseService GetPurchaseService() => PurchaseService ??= new ShopPurchaseService(this);

    internal static void ResetForTests() => instance = null;
}
