/*
 * Builds the game's long-lived managers as components on child objects of its own. Init starts
 * analytics, then sets up resources, utilities and social in that order, and marks the manager
 * ready at the end. The shop is built separately by InitShop, and Tick passes frame time on to the
 * utilities once Init has finished.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Analytics;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Player.Ui.Social;

namespace Coastborne.Game.Core.Startup;

/// <summary>Starts analytics, then builds the game's resources and utilities on their own child objects.</summary>
public sealed class DataManager : Component
{
    public const string ObjectName = "DataManagerScripts";
    public const string ShopObjectName = "ShopManager";

    public GameResourcesManager? GameResources { get; private set; }

    public GameUtilitiesManager? GameUtilities { get; private set; }

    public IShopService? Shop { get; private set; }

    public SocialManager? Social { get; private set; }

    public bool IsReady { get; private set; }

    /// <exception cref="GameDataLoadException">The archive or a table is broken.</exception>
    public void Init(GameManager game)
    {
        AnalyticsService.Instance.Initialize();
        var resourcesObject = AssetResourcesManager.CreateEmptyChild(GameResourcesManager.ObjectName, Transform);
        GameResources = resourcesObject.AddComponent<GameResourcesManager>();
        // An exception from here leaves the utilities and social managers unbuilt and IsReady
        // false.
        GameResources.Init();
        var utilitiesObject = AssetResourcesManager.CreateEmptyChild(GameUtilitiesManager.ObjectName, Transform);
        GameUtilities = utilitiesObject.AddComponent<GameUtilitiesManager>();
        GameUtilities.Init();
        Social = AssetResourcesManager.CreateEmptyChild(SocialManager.ObjectName, Transform).AddComponent<SocialManager>();
        Social.Setup();
        // Set last, so Tick does not reach utilities that are still being set up.
        IsReady = true;
    }

    public void InitShop()
    {
        var shopObject = AssetResourcesManager.CreateEmptyChild(ShopObjectName, Transform);
        // The shop is optional: without a factory in the boot services its child object still
        // exists, but Shop stays null, so callers must check it.
        if (GameBootContext.Options.Services.Shop is not { } createShop) return;
        Shop = createShop(shopObject);
        Shop.Init();
    }

    public void Tick(float deltaTime)
    {
        if (IsReady) GameUtilities?.Tick(deltaTime);
    }
}
