/*
 * Presents the shop of one entity as up to four inventory grids, a cart price and a buy button.
 * OnInit takes the entity from the parameters, finds its BuildingMaterialsShopLogicComponent and
 * hands each grid one of that component's inventories. Buying is left to the component; the panel
 * only reads the price back. While shown it listens to the entity's events: a cart change rereads
 * the price, and a notification text goes to the TimedNotice, which OnTick counts down.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>The materials shop: drag goods from the stock into the cart, then buy and pack the cart for its price.</summary>
public sealed class BuildingMaterialsShopPanel : UiFullScreenPanelView, IModelViewEventListener
{
    public const string TemplateName = BuildingMaterialsShopLogicComponent.PanelName;

    private EntityController? entity;
    private BuildingMaterialsShopLogicComponent? shop;
    private readonly TimedNotice notice = new();

    public InventorySlotsPanel? ShopInventoryPanel { get; set; }

    public InventorySlotsPanel? ShoppingCartInventoryPanel { get; set; }

    public InventorySlotsPanel? SmallItemsInventoryPanel { get; set; }

    public InventorySlotsPanel? SmallItemsCartPanel { get; set; }

    /// <summary>
    /// Yields only the assigned grids, so OnShow and OnHide can loop over them without null checks.
    /// </summary>
    private IEnumerable<InventorySlotsPanel> Grids()
    {
        foreach (var grid in new[] { ShopInventoryPanel, ShoppingCartInventoryPanel, SmallItemsInventoryPanel, SmallItemsCartPanel })
        {
            if (grid is not null) yield return grid;
        }
    }

    public SceneObject? BuyAndPackButton { get; set; }

    /// <summary>
    /// Kept in the TimedNotice, which both writes the text and clears it when its time is up.
    /// </summary>
    public UiLabel? NotificationLabel
    {
        get => notice.Label;
        set => notice.Label = value;
    }

    public UiLabel? PriceLabel { get; set; }

    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter or a value of another type leaves entity null, and shop with it; the
        // price then reads 0 and the buy click does nothing.
        entity = parameters is not null && parameters.TryGetValue(BuildingMaterialsShopLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        shop = entity?.GetLogicComponent<BuildingMaterialsShopLogicComponent>();
        ShopInventoryPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, shop?.GetShopInventory()!));
        ShoppingCartInventoryPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, shop?.GetShoppingCart()!));
        SmallItemsInventoryPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, shop?.GetSmallItemsInventory()!));
        SmallItemsCartPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, shop?.GetSmallItemsCart()!));
        if (BuyAndPackButton is not null) UiEventListener.Get(BuyAndPackButton).Click += _ => shop?.BuyAndPack();
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Hide();
        RefreshPrice();
    }

    protected override void OnShow()
    {
        foreach (var grid in Grids()) grid.Show();
        entity?.EventSource.AddListener(this);
        // Cart changes are not heard while the panel is hidden, so the price is read again on each
        // show.
        RefreshPrice();
    }

    protected override void OnHide()
    {
        foreach (var grid in Grids()) grid.Hide();
        entity?.EventSource.RemoveListener(this);
    }

    /// <summary>
    /// Removes the listener here too, so a release without a hide before it does not leave the
    /// panel registered with the entity.
    /// </summary>
    protected override void OnRelease() => entity?.EventSource.RemoveListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, BuildingMaterialsShopLogicComponent.SHOPPING_CART_CHANGED)) RefreshPrice();
        else if (EntityLogicComponent.IsEvent(name, BuildingMaterialsShopLogicComponent.NOTIFICATION_MESSAGE) && payload is string text) ShowNotification(text);
    }

    protected override void OnTick(float deltaTime) => notice.Tick(deltaTime);

    private void ShowNotification(string text) => notice.Show(text);

    private void RefreshPrice()
    {
        if (PriceLabel is not null) PriceLabel.Text = (shop?.GetShoppingCartPrice() ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
