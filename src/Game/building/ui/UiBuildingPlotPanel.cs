/*
 * Runs the panel of one building plot, from opening to buying, selling and dropping items. OnInit
 * takes the plot's entity from the parameters, wires the buttons and fills the two inventory
 * grids; OnSetData and OnShow then bring the texts and buttons up to date. While shown, the panel
 * listens to inventory and shop messages, which set the selected item or open the money dialog.
 * The confirmation dialogs receive the panel as a parameter, so that BuyPlot and SellPlot can be
 * called after the player agrees. Plot may be null, and the methods that need it check for that.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Building.Barn;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// A plot's panel: its name and price, the plot inventory beside the player's construction inbox, buying and
/// selling the plot, and dropping a selected item out through the plot's barn.
/// </summary>
public sealed class UiBuildingPlotPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = BuildingPlotMailBoxLogicComponent.BuildingPlotPanel;
    public const string ConfirmBuyDialog = "ConfirmBuyBuildingPlotDialog";
    public const string ConfirmSellDialog = "ConfirmSellBuildingPlotDialog";
    public const string MainPanelParameter = "main_panel";
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";

    /// <summary>
    /// Never null: the null holder stands for no selection, so its IsNull is tested instead.
    /// </summary>
    private ItemHolder selected = NullItemHolder.Instance;

    public SceneObject? _closeButton { get; set; }

    public SceneObject? _buyButton { get; set; }

    public SceneObject? _sellButton { get; set; }

    public SceneObject? _dropButton { get; set; }

    public SceneObject? _carRespawnButton { get; set; }

    public SceneObject? _priceWidget { get; set; }

    public UiLabel? _priceLabel { get; set; }

    public UiLabel? _softCurrencyLabel { get; set; }

    public UiLocalize? _headerLabel { get; set; }

    /// <summary>The city connection's use and debt, shown only on a plot the city grid feeds.</summary>
    public UiCityElectricPowerSourceStateView? _powerSourceStateView { get; set; }

    public ScrollableInventorySlotsPanel? _playerConstructionInboxSlotsPanel { get; set; }

    public ScrollableInventorySlotsPanel? _buildingPlotInventorySlotsPanel { get; set; }

    public EntityController? PlotEntity { get; private set; }

    public BuildingPlotLogicComponent? Plot { get; private set; }

    public ItemHolder Selected => selected;

    /// <summary>The wallet the plot is bought with; the game's soft-currency wallet unless a test gives another.</summary>
    public static Func<Wallet?> SoftCurrency { get; set; } = DefaultWallet;

    protected override void OnInit(UiParams? parameters)
    {
        // The buttons are wired before the plot is looked up, so the panel can still be closed
        // when there is none.
        Click(_closeButton, Close);
        Click(_buyButton, () => DisplayManager.Instance?.ShowDialog(ConfirmBuyDialog, UiParams.With(MainPanelParameter, this)));
        Click(_sellButton, () => DisplayManager.Instance?.ShowDialog(ConfirmSellDialog, UiParams.With(MainPanelParameter, this)));
        Click(_dropButton, DropSelected);
        Click(_carRespawnButton, BringCar);
        // A missing parameter and one that is not an entity both give null, and then Plot is null
        // as well.
        PlotEntity = parameters is not null && parameters.TryGetValue(BuildingPlotMailBoxLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        Plot = PlotEntity?.GetLogicComponent<BuildingPlotLogicComponent>();
        if (Plot is null)
        {
            Log.Error("Building plot panel opened without a plot");
            return;
        }
        _powerSourceStateView?.Init(this);
        _buildingPlotInventorySlotsPanel?.Init(this, ScrollableInventorySlotsPanel.Parameters(Plot.GetPlotInventory(), this));
        // Without a player inbox the right-hand grid is left uninitialised, while the plot's own
        // grid still works.
        if (ConstructionInbox() is { } inbox) _playerConstructionInboxSlotsPanel?.Init(this, ScrollableInventorySlotsPanel.Parameters(inbox, this));
    }

    protected override void OnSetData(UiParams? parameters)
    {
        ShowPowerState();
        // A plot that can bring cars offers it while the player owns one.
        _carRespawnButton?.SetActive(CarRespawn() is not null && PlayerOwnsACar());
        // Drops a selection left from before, which also hides the drop button.
        SetSelectedHolder(NullItemHolder.Instance);
        // The place name is a localisation key, so it goes to the localising component and not
        // into the label's text.
        if (_headerLabel is not null && Plot is not null) _headerLabel.Key = Plot.GetPlaceName();
        RefreshPrice();
    }

    /// <summary>
    /// Null on a plot whose entity has no respawn component; the car button is then hidden and
    /// BringCar does nothing.
    /// </summary>
    private Vehicles.Respawn.RespawnVehicleLogicComponent? CarRespawn() => PlotEntity?.GetLogicComponent<Vehicles.Respawn.RespawnVehicleLogicComponent>();

    /// <summary>
    /// One car owned by the player is enough, so the search stops at the first. Without a vehicle
    /// registry the answer is no.
    /// </summary>
    private static bool PlayerOwnsACar()
    {
        if (Vehicles.Respawn.VehicleRespawnHelper.Registry() is not { } registry) return false;
        foreach (var car in registry.GetVehiclesOfType(Entities.Properties.PlayerVehicleType.Car))
            if (car.IsPlayerOwner()) return true;
        return false;
    }

    private void BringCar() => CarRespawn()?.OpenRespawnDialog();

    private void ShowPowerState()
    {
        if (_powerSourceStateView is not { } view) return;
        var city = CityPowerSource();
        view.Root.SetActive(city is not null);
        // Also called with null, so that the view does not hold on to an earlier source.
        view.SetSource(city);
        if (Plot is not null) Log.Info(OpenedMessage(Plot.GetUniqueId(), city));
    }

    /// <summary>
    /// The invariant culture keeps the log the same in any locale; a use of 12.34 and a capacity of
    /// 100 read "12.3 of 100".
    /// </summary>
    private static string OpenedMessage(string plotId, CityElectricPowerSourceControlLogicComponent? city) => city is null
        ? $"Building plot \"{plotId}\": {TemplateName} opened"
        : string.Format(CultureInfo.InvariantCulture, "Building plot \"{0}\": {1} opened, city power {2:0.#} of {3:0}, debt {4}",
            plotId, TemplateName, city.GetConsumedEnergy(), city.GetCapacity(), city.GetDebt());

    /// <summary>The plot's city connection; a plot fed by neither it nor a generator is logged.</summary>
    private CityElectricPowerSourceControlLogicComponent? CityPowerSource()
    {
        // Follows the chain from the plot's power hub to the hub's source and then to the entity
        // that owns the source. A missing link is logged and ends the search with null.
        if (PlotEntity?.GetLogicComponent<ElectricPowerHubLogicComponent>() is not { } hub)
        {
            Log.Error("powerHubLogic is null");
            return null;
        }
        if (hub.GetPowerSource()?.Owner is not { } source)
        {
            Log.Error("powerSource is null");
            return null;
        }
        if (source.GetLogicComponent<CityElectricPowerSourceControlLogicComponent>() is { } city) return city;
        // A generator is a valid source, so it returns null without an error; null thus means no
        // city power, not a failure.
        if (source.GetLogicComponent<ElectricPowerGeneratorSourceControlLogicComponent>() is null) Log.Error("cityPowerSourceLogic and generatorPowerSourceLogic is null");
        return null;
    }

    protected override void OnShow()
    {
        // Subscribed only while shown; OnHide must remove the same two topics, or a hidden panel
        // would still react to messages.
        EventBus.Instance.Subscribe(Topic.InventoryEvents, this);
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        RefreshButtons();
    }

    protected override void OnHide()
    {
        EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
        // The slot interaction state is static and outlives the panel, so it is reset here to keep
        // it from carrying over to other slots.
        ItemHolderSlotViewController.InteractionController.Reset();
    }

    /// <summary>
    /// Close hides before it releases, so this normally repeats what OnHide did; it also covers a
    /// release without a hide.
    /// </summary>
    protected override void OnRelease()
    {
        EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    protected override void OnTick(float deltaTime)
    {
        // Polled on every tick, so the figure follows the wallet without a message of its own; no
        // wallet shows as 0.
        if (_softCurrencyLabel is not null) _softCurrencyLabel.Text = (SoftCurrency()?.GetAmount() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnEscape() => Close();

    public void OnEvent(EventBusMessage message)
    {
        // The wallet shortage arrives as a shop message, so the dialog opens here and BuyPlot
        // itself can simply return.
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough) DisplayManager.Instance?.ShowDialog(NotEnoughMoneyDialog, null);
        else if (message.Name == InventorySlot.ItemHolderSlotSelected && message.Payload is InventorySlot slot) SetSelectedHolder(slot.Holder);
        else if (message.Name == InventorySlot.ItemHolderSlotUnselected) SetSelectedHolder(NullItemHolder.Instance);
    }

    /// <summary>The drop button shows only for an item of the plot inventory.</summary>
    public void SetSelectedHolder(ItemHolder holder)
    {
        selected = holder;
        // Compares the inventory by reference, so an item selected in the construction inbox does
        // not count. A true result also implies that Plot is set, which the next line relies on.
        bool inPlot = !holder.IsNull && Plot is not null && ReferenceEquals(holder.GetSlot()?.Inventory, Plot.GetPlotInventory());
        _dropButton?.SetActive(inPlot && Plot!.CanBuild());
    }

    /// <summary>
    /// Three cases: an ownerless plot shows the inventories but neither trade button; the player's
    /// plot shows the inventories and sell; a plot not yet the player's shows only buy.
    /// </summary>
    public void RefreshButtons()
    {
        if (Plot is null) return;
        bool ownerless = Plot.IsOwnerless();
        bool owned = Plot.IsPlayerOwner();
        _buyButton?.SetActive(!ownerless && !owned);
        _sellButton?.SetActive(!ownerless && owned);
        bool inventories = ownerless || owned;
        _buildingPlotInventorySlotsPanel?.SceneObject.SetActive(inventories);
        _playerConstructionInboxSlotsPanel?.SceneObject.SetActive(inventories);
        // The slots are now hidden, so an item still selected in them must not remain droppable.
        if (!inventories) SetSelectedHolder(NullItemHolder.Instance);
        RefreshPrice();
    }

    public void RefreshPrice()
    {
        // Called from both OnSetData and RefreshButtons, so the price is right on opening and
        // after a change of owner.
        if (Plot is null) return;
        if (Plot.IsOwnerless())
        {
            if (_priceLabel is not null) _priceLabel.Text = string.Empty;
            _priceWidget?.SetActive(false);
            return;
        }
        // The figure is what the visible button would trade at: the sell price for the owner, the
        // buy price otherwise.
        int price = Plot.IsPlayerOwner() ? Plot.GetSellPrice() : Plot.GetBuyPrice();
        if (_priceLabel is not null) _priceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
        _priceWidget?.SetActive(true);
    }

    public void BuyPlot()
    {
        // Ownership is tested again here, so a second confirmation cannot pay for a plot that is
        // already the player's.
        if (Plot is null || Plot.IsPlayerOwner() || Plot.IsOwnerless()) return;
        int price = Plot.GetBuyPrice();
        // The order matters: TrySpend comes last because it takes the money, and ownership changes
        // only once it has succeeded. A price of 0 or less, or no wallet, stops before anything is
        // spent.
        if (price <= 0 || SoftCurrency() is not { } wallet || !wallet.TrySpend(price)) return;
        Plot.TakeOwnership();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Building plot \"{0}\" bought for {1}", Plot.GetUniqueId(), price));
        RefreshButtons();
        // Sent after both payment and ownership are done, so the save holds the two together.
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
    }

    /// <summary>Releases the plot, then pays; saved at once like a purchase, so a crash cannot keep both.</summary>
    public void SellPlot()
    {
        if (Plot is null || !Plot.IsPlayerOwner()) return;
        // Read before the release, so the payment is the price that applied while the player still
        // owned the plot.
        int price = Plot.GetSellPrice();
        Plot.ReleaseOwnership();
        SoftCurrency()?.Add(price);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Building plot \"{0}\" sold for {1}", Plot.GetUniqueId(), price));
        // The player is no longer the owner, so this hides the inventories, clears the selection
        // and switches the price to the buy price.
        RefreshButtons();
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
    }

    /// <summary>The item leaves the plot inventory only when a barn dropped it into the world.</summary>
    public void DropSelected()
    {
        if (selected.IsNull || Plot is null) return;
        // Kept in a local, so that a selection message arriving during the spawn cannot change
        // which item is removed.
        var holder = selected;
        // Spawning comes first: if it fails, the item stays in the inventory and stays selected.
        if (!Plot.SpawnItemHolder(holder)) return;
        InventoryOperations.RemoveHolder(Plot.GetPlotInventory(), holder);
        SetSelectedHolder(NullItemHolder.Instance);
    }

    /// <summary>
    /// The order runs OnHide before OnRelease, so the slot interaction is reset before the panel is
    /// given up.
    /// </summary>
    private void Close()
    {
        Hide();
        Release();
    }

    private static void Click(SceneObject? button, Action action)
    {
        // Adds a handler without removing earlier ones, so it is meant to run once per button; a
        // button the template left out is skipped.
        if (button is not null) UiEventListener.Get(button).Click += _ => action();
    }

    /// <summary>
    /// Null when the player's inventory or its construction inbox is not there yet.
    /// </summary>
    private static Inventory.Inventory? ConstructionInbox() => PlayerItemsLink.Inventory?.ConstructionInbox?.Inbox.Inventory;

    private static Wallet? DefaultWallet()
    {
        try
        {
            return SoftCurrencyWallet.Instance;
        }
        catch (InvalidOperationException)
        {
            // A wallet that is not available becomes null, which callers read as a balance of 0
            // and as no purchase.
            return null;
        }
    }
}
