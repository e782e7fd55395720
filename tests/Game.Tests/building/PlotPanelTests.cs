/*
 * Checks the panel through which a player buys, sells and manages a plot, together with its
 * confirm dialogs, the mail box that opens it and its power display. Open builds a plot entity
 * from a JSON block and shows the panel for it; tests then call the panel's methods or click its
 * buttons and read plot, wallet and saves. The panel gets its wallet through a static provider,
 * which the constructor points at this test's coins and Dispose clears again. Item catalogue, data
 * archive and constructions manager are static too and are reset the same way.
 */
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Player.Ui;

namespace Coastborne.Game.Tests.Building;

/// <summary>The plot panel over a plot entity made by hand, with a soft-currency wallet holding 600 coins.</summary>
public sealed class PlotPanelTests : HudTest, IDisposable
{
    private readonly WalletRig wallets = new();
    private readonly SoftCurrencyWallet coins;
    private readonly List<string> saves = new();

    public PlotPanelTests()
    {
        ItemCatalog.ResetForTests();
        PlayerConstructionsManager.ResetForTests();
        TestArchive.Open(("Items.json", PlotTest.ItemsJson));
        BuildingPlotUiTemplates.RegisterAll();
        coins = wallets.Soft();
        coins.SetAmount(600, 600);
        UiBuildingPlotPanel.SoftCurrency = () => coins;
        EventBus.Instance.Subscribe(Topic.SaveGame, new SaveRecorder(saves));
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface runs this cleanup first. The
    /// inner Dispose call reaches the inherited method, not this one, so it must stay or the base
    /// class is never cleaned up. The wallet provider is cleared before the wallets are disposed,
    /// so the panel can't reach them any more.
    /// </summary>
    void IDisposable.Dispose()
    {
        UiBuildingPlotPanel.SoftCurrency = () => null;
        PlayerConstructionsManager.ResetForTests();
        wallets.Dispose();
        Dispose();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    /// <summary>
    /// An owner sees the sell button with the sell price and the inventories; a stranger sees only
    /// the buy button with the buy price. A plot that can't be owned shows the inventories but has
    /// nothing to trade, so a null price means that the price widget is hidden.
    /// </summary>
    [Theory]
    [InlineData("""{"player_is_owner_by_default":true,"buy_price":500,"sell_price":400}""", false, true, true, "400")]
    [InlineData("""{"buy_price":500,"sell_price":400}""", true, false, false, "500")]
    [InlineData("""{"cant_have_an_owner":true,"buy_price":500}""", false, false, true, null)]
    public void TheButtons_FollowOwnership(string block, bool buy, bool sell, bool inventories, string? price)
    {
        var panel = Open(block);

        Assert.Equal(buy, panel._buyButton!.ActiveSelf);
        Assert.Equal(sell, panel._sellButton!.ActiveSelf);
        Assert.Equal(inventories, panel._buildingPlotInventorySlotsPanel!.SceneObject.ActiveSelf);
        Assert.Equal(price is not null, panel._priceWidget!.ActiveSelf);
        if (price is not null) Assert.Equal(price, panel._priceLabel!.Text);
        Assert.False(panel._carRespawnButton!.ActiveSelf);
        Assert.False(panel._dropButton!.ActiveSelf);
    }

    [Fact]
    public void SellingAndBuyingBack_PaysAndChargesTheCoins_AndSavesAtOnceEachTime()
    {
        var panel = Open("""{"player_is_owner_by_default":true,"buy_price":500,"sell_price":400}""");
        panel.Plot!.AddItems(ItemCatalog.Instance.GetItem("lumber"), 5);

        panel.SellPlot();
        Assert.False(panel.Plot.IsPlayerOwner());
        // 600 coins plus the sell price of 400 make 1000; buying back for 500 leaves 500. Each
        // deal saves once, and the lumber put in beforehand is still there at the end.
        Assert.Equal(1000, coins.GetAmount());
        Assert.True(panel._buyButton!.ActiveSelf);
        Assert.Equal("500", panel._priceLabel!.Text);
        panel.BuyPlot();

        Assert.True(panel.Plot.IsPlayerOwner());
        Assert.Equal(500, coins.GetAmount());
        Assert.Equal(2, saves.Count);
        Assert.Single(panel.Plot.GetResourceTotals());
    }

    /// <summary>
    /// 700 is more than the 600 coins held, and a price of 0 counts as not for sale. In both cases
    /// no coins move and no save is made.
    /// </summary>
    [Theory]
    [InlineData("""{"buy_price":700}""")]
    [InlineData("""{"buy_price":0}""")]
    public void APlotTooDearOrFree_IsNotBought(string block)
    {
        var panel = Open(block);

        panel.BuyPlot();

        Assert.False(panel.Plot!.IsPlayerOwner());
        Assert.Equal(600, coins.GetAmount());
        Assert.Empty(saves);
    }

    [Fact]
    public void TheDropButton_ShowsForAPlotItem_AndTheItemStaysWithoutABarn()
    {
        var panel = Open("""{"player_is_owner_by_default":true}""");
        panel.Plot!.AddItems(ItemCatalog.Instance.GetItem("lumber"), 5);
        var holder = panel.Plot.GetPlotInventory().GetSlots()[0].Holder;

        panel.SetSelectedHolder(holder);
        Assert.True(panel._dropButton!.ActiveSelf);
        // With no barn to receive it, the drop must leave the 5 lumber where they are.
        panel.DropSelected();
        Assert.Equal(5, panel.Plot.GetResourceTotals().Values.Single());

        // This holder has the same item but isn't in the plot's inventory, so the button must hide
        // again: it depends on where the holder sits, not on what it holds.
        panel.SetSelectedHolder(ItemHolderFactory.Instance.CreateWithAmount(ItemCatalog.Instance.GetItem("lumber"), 1));
        Assert.False(panel._dropButton.ActiveSelf);
    }

    [Fact]
    public void TheConfirmDialogs_BuyOrSellOnAccept_AndCancelLeavesThePlot()
    {
        var panel = Open("""{"buy_price":500}""");

        Click(panel._buyButton!);
        var dialog = Assert.IsType<UiConfirmBuyBuildingPlotDialogView>(Screen.DialogViews.Single());
        Click(dialog._cancelButton!);
        Assert.False(panel.Plot!.IsPlayerOwner());
        // Cancel has to have closed the first dialog, or Single would find two on the next line
        // and throw.
        Click(panel._buyButton!);
        Click(((UiConfirmBuildingPlotDialogView)Screen.DialogViews.Single())._acceptButton!);

        Assert.True(panel.Plot.IsPlayerOwner());
        Assert.Empty(Screen.DialogViews);
    }

    [Fact]
    public void TheMailBox_OpensThePanelOfItsPlot()
    {
        var plot = PlotEntity("""{"buy_price":500}""");
        var mailBox = Game.Building.Placement.BuildingPlotObjects.MailBox(null, "mail_box@1", default, 0f);
        mailBox.Init(new EntityTemplate("mail_box", JsonNode.Parse("{\"prefab\":\"mail_box\"}")));
        mailBox.Restore(null);
        // The mail box finds its plot through this parent link, and the panel that opens must be
        // for that very entity.
        plot.AddChildEntity(mailBox, zeroLocalPose: true);

        // An interaction point of another name must not open the panel, so this is sent and
        // checked before the matching one.
        mailBox.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(mailBox, "barn_door"));
        Assert.Null(Screen.FindPanel(UiBuildingPlotPanel.TemplateName));
        mailBox.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(mailBox, "mail_box"));

        var panel = Assert.IsType<UiBuildingPlotPanel>(Screen.FindPanel(UiBuildingPlotPanel.TemplateName));
        Assert.Same(plot, panel.PlotEntity);
    }

    [Fact]
    public void ATownPlotsCityConnection_ShowsWhatItUsed_AndOffersThePayment()
    {
        var entity = PlotEntity(Owned, TownPlotPower.Build);
        var source = entity.GetLogicComponent<ElectricPowerSourceLogicComponent>()!;
        // Consuming 100 must fill a fifth of the debt bar. It is set before the panel is shown, so
        // the panel has to read it on opening.
        source.SetConsumed(100f);

        var panel = (UiBuildingPlotPanel)Display.ShowPanel(UiBuildingPlotPanel.TemplateName, new Game.Ui.UiParams { ["entity"] = entity })!;
        var view = panel._powerSourceStateView!;

        Assert.True(view.Root.ActiveSelf);
        Assert.Equal(0.2f, view.DebtProgressSprite!.FillAmount, 3);
        Assert.True(view.PayDebtButton!.ActiveSelf);
    }

    /// <summary>
    /// Neither plot shows a power state, but for different reasons: a generator-fed one has a hub
    /// and logs nothing, while one without a hub logs an error.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlotWithoutACityConnection_HidesThePowerState_AndOneWithoutAHubSaysSo(bool generatorFed)
    {
        // Started before the panel opens, since the error is logged during opening.
        using var log = new Coastborne.Game.Tests.Core.LogCapture();
        Action<BuildingPlotLogicComponent>? power = generatorFed ? GeneratorFed : null;

        var panel = Open(Owned, power);

        Assert.False(panel._powerSourceStateView!.Root.ActiveSelf);
        Assert.Equal(!generatorFed, log.Contains(Coastborne.Engine.Services.LogLevel.Error, "powerHubLogic is null"));
    }

    /// <summary>
    /// Gives the plot a source, a generator and a hub. The hub's data is linked to the source
    /// before the hub's logic is added.
    /// </summary>
    private static void GeneratorFed(BuildingPlotLogicComponent plot)
    {
        var root = plot.SceneObject;
        root.AddComponent<ElectricPowerSourceDataComponent>();
        var source = root.AddComponent<ElectricPowerSourceLogicComponent>();
        root.AddComponent<ElectricPowerGeneratorDataComponent>();
        root.AddComponent<ElectricPowerGeneratorSourceControlLogicComponent>();
        root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
        root.AddComponent<ElectricPowerHubLogicComponent>();
    }

    /// <summary>
    /// Goes through the button's event listener instead of calling the panel, so the wiring of the
    /// button is tested too.
    /// </summary>
    private static void Click(Engine.Scene.SceneObject button) => UiEventListener.Get(button).OnClick();

    private const string Owned = """{"player_is_owner_by_default":true,"buy_price":500,"sell_price":400}""";

    private UiBuildingPlotPanel Open(string block, Action<BuildingPlotLogicComponent>? power = null) =>
        (UiBuildingPlotPanel)Display.ShowPanel(UiBuildingPlotPanel.TemplateName, new Game.Ui.UiParams { ["entity"] = PlotEntity(block, power) })!;

    /// <summary>
    /// Builds the plot without a registry, so it must do the steps in order itself: components
    /// first, then Init with the properties, Restore, and the logic layers in ascending order. The
    /// block becomes the building_plot_properties of the template.
    /// </summary>
    private static EntityController PlotEntity(string block, Action<BuildingPlotLogicComponent>? power = null)
    {
        var root = new Engine.Scene.SceneObject("plot@1");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "plot";
        entity.UniqueId = "plot@1";
        root.AddComponent<BuildingPlotDataComponent>().GridSize = new IntVector3(2, 1, 2);
        root.AddComponent<BuildingPlotLogicComponent>();
        root.AddComponent<BuildingPlotEconomyDataComponent>();
        root.AddComponent<BuildingPlotEconomyLogicComponent>();
        // Runs before Init, so that the power components are already on the entity when it is
        // initialised and restored.
        power?.Invoke(root.GetComponent<BuildingPlotLogicComponent>()!);
        entity.Init(new EntityTemplate("plot", JsonNode.Parse("{\"prefab\":\"plot\",\"properties\":{\"building_plot_properties\":" + block + "}}")));
        entity.Restore(null);
        for (int layer = 0; layer <= (int)LogicRestoreOrder.LevelOfDetails; layer++) entity.RestoreLogicLayer((LogicRestoreOrder)layer);
        return entity;
    }

    private sealed class SaveRecorder(List<string> names) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message)
        {
            // Other messages on the save topic are left out, so the count equals the number of
            // synchronous saves requested.
            if (message.Name == MessageNames.SaveGame.SaveGameSync) names.Add(message.Name);
        }
    }
}
