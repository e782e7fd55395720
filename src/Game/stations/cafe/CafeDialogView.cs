/*
 * Runs the cafe's dialog in two modes, ordering and cooking, on top of CafeLogicComponent, which
 * owns the order and its timers. OnInit finds the cafe, listens to its events, builds the menu and
 * enters the mode that fits the cafe's state. Clicks go to the logic component, and its start and
 * finish events switch the mode, so the dialog does not switch by itself after a payment. OnTick
 * only moves the progress bars. OnRelease unsubscribes and drops an unpaid order.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>
/// The cafe's menu and order: pick dishes (as many as there are free counter spots), pay by cash or account, then
/// watch the order cook dish by dish.
/// </summary>
public sealed class CafeDialogView : UiBaseDialogView, IModelViewEventListener
{
    public const string TemplateName = "CafeDialogView";
    public const string EntityParameter = "entity";
    public const string MenuButtonPrefix = "MenuItem_";
    private const float FadeSeconds = 0.2f;

    /// <summary>
    /// Filled once by FillMenu; OnMenuClicked ignores widgets that are not in it.
    /// </summary>
    private readonly List<CafeMenuItemWidget> menuWidgets = new();
    private EntityController? entity;
    private CafeLogicComponent? cafe;

    public SceneObject? _closeWindowButton { get; set; }

    public UiWidget? _orderWidget { get; set; }

    public SceneObject? _dailyMenuGridRoot { get; set; }

    public SceneObject? _orderGridRoot { get; set; }

    public UiWidget? _cookingWidget { get; set; }

    public SceneObject? _cookingItemsGridRoot { get; set; }

    public UiSprite? _orderProgressBar { get; set; }

    public UiSprite? _itemProgressBar { get; set; }

    public SceneObject? _payWidgetGo { get; set; }

    public SceneObject? _buyByCashButton { get; set; }

    public UiLabel? _cashAmountLabel { get; set; }

    public SceneObject? _buyByBankAccountButton { get; set; }

    public UiLabel? _bankAccountMoneyAmountLabel { get; set; }

    public List<UiLabel> _priceLabels { get; } = new();

    /// <summary>The slot icons of the order and of the cooking dishes, in hierarchy order.</summary>
    public List<UiSprite> OrderSlots { get; } = new();

    public List<UiSprite> CookingSlots { get; } = new();

    public IReadOnlyList<CafeMenuItemWidget> MenuWidgets => menuWidgets;

    protected override void OnInit(UiParams? parameters)
    {
        entity = parameters is not null && parameters.TryGetValue(EntityParameter, out var value) ? value as EntityController : null;
        cafe = entity?.GetLogicComponent<CafeLogicComponent>();
        // Without a cafe nothing is subscribed or filled, and the close button gets no handler
        // either.
        if (entity is null || cafe is null) return;
        entity.EventSource.AddListener(this);
        if (_closeWindowButton is not null) UiEventListener.Get(_closeWindowButton).Click += _ => Close();
        // True pays in cash and false from the account. The result is not needed here: a
        // successful payment comes back as the start-cooking event.
        if (_buyByCashButton is not null) UiEventListener.Get(_buyByCashButton).Click += _ => cafe.PayOrder(true);
        if (_buyByBankAccountButton is not null) UiEventListener.Get(_buyByBankAccountButton).Click += _ => cafe.PayOrder(false);
        // The menu has to exist before the cooking branch below, which marks its widgets as
        // selected.
        FillMenu();
        RefreshPrices();
        if (cafe.Data is { IsCookingInProgress: true } data)
        {
            // A dialog opened in the middle of an order marks only the dishes still to come,
            // because served ones have already left CookingItemsList.
            foreach (var widget in menuWidgets) widget.SetSelected(widget.Item is { } item && data.CookingItemsList.Contains(item));
            CookingMode();
        }
        else
        {
            OrderMode();
        }
    }

    protected override void OnRelease()
    {
        entity?.EventSource.RemoveListener(this);
        // ClearOrder does nothing while an order cooks, so closing the dialog drops an unpaid
        // selection but leaves a paid order running.
        cafe?.ClearOrder();
    }

    protected override void OnTick(float deltaTime)
    {
        // Outside cooking the bars keep their last fill; their widget is faded out then.
        if (cafe?.Data is not { IsCookingInProgress: true }) return;
        if (_orderProgressBar is not null) _orderProgressBar.FillAmount = cafe.CurrentCookTimerNormalized;
        if (_itemProgressBar is not null) _itemProgressBar.FillAmount = cafe.SpawnOrderItemTimerNormalized;
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        // The cafe changes its lists before it sends these events, so each handler can draw
        // straight from them: the spawned dish is already gone from CookingItemsList, and the
        // order is already empty at the finish.
        if (name == CafeLogicComponent.START_COOKING_ORDER) CookingMode();
        else if (name == CafeLogicComponent.FINISH_COOKING_ORDER) OrderMode();
        else if (name == CafeLogicComponent.ON_ITEM_WAS_SPAWNED) RefreshSlots(CookingSlots, cafe!.Data!.CookingItemsList);
    }

    /// <summary>A click on a dish of the menu: in or out of the order while it is not cooking.</summary>
    public void OnMenuClicked(CafeMenuItemWidget widget)
    {
        if (cafe?.Data is not { } data || !menuWidgets.Contains(widget) || data.IsCookingInProgress || widget.Item is not { } item) return;
        // A full order refuses new dishes but still lets a chosen one go. With two free spots and
        // two dishes picked, a click on a third does nothing, while a click on one of the two
        // removes it.
        if (!cafe.CanAddToOrder() && !widget.Selected) return;
        widget.SetSelected(!widget.Selected);
        // The selection has just been toggled, so Selected now tells what the click asked for.
        if (widget.Selected) cafe.AddToOrder(item);
        else cafe.RemoveFromOrder(item);
        RefreshSlots(OrderSlots, data.CurrentOrderList);
        RefreshPrices();
    }

    private void FillMenu()
    {
        if (_dailyMenuGridRoot is null) return;
        int row = 0;
        foreach (var item in cafe!.GetMenuItems())
        {
            var obj = UiTemplates.InstantiateChild(CafeMenuItemWidget.TemplateName, _dailyMenuGridRoot);
            // A dish whose widget can't be built is skipped without raising row, so the grid gets
            // no gap.
            if (obj?.GetComponent<CafeMenuItemWidget>() is not { } widget) continue;
            obj.Name = MenuButtonPrefix + row;
            // Two columns, filled left to right and then down. Integer division gives the line:
            // row 0 is at (-190, 0), row 1 at (190, 0), row 2 at (-190, -110) and row 5 at (190,
            // -220).
            obj.Transform.LocalPosition = new System.Numerics.Vector3(row % 2 == 0 ? -190f : 190f, -(row / 2) * 110f, 0f);
            widget.Init(this);
            widget.SetItem(item, cafe.GetMenuPrice(item.GetName()));
            // The widget variable is new in each pass of the loop, so each handler keeps its own
            // dish.
            UiEventListener.Get(obj).Click += _ => OnMenuClicked(widget);
            menuWidgets.Add(widget);
            row++;
        }
    }

    /// <summary>
    /// Also used when an order ends, so it clears the marks on the menu and redraws the price and
    /// the player's money.
    /// </summary>
    private void OrderMode()
    {
        foreach (var widget in menuWidgets) widget.SetSelected(false);
        RefreshSlots(OrderSlots, cafe!.Data!.CurrentOrderList);
        _payWidgetGo?.SetActive(true);
        Fade(1f, 0f);
        RefreshPrices();
    }

    private void CookingMode()
    {
        RefreshSlots(CookingSlots, cafe!.Data!.CookingItemsList);
        _payWidgetGo?.SetActive(false);
        Fade(0f, 1f);
    }

    /// <summary>
    /// The arguments are target alphas. The widgets fade over FadeSeconds, but the icon grids
    /// switch at once, so the icons of the mode being left vanish before its background does.
    /// </summary>
    private void Fade(float order, float cooking)
    {
        if (_orderWidget is not null) UiTweens.Alpha(_orderWidget, order, FadeSeconds);
        if (_cookingWidget is not null) UiTweens.Alpha(_cookingWidget, cooking, FadeSeconds);
        _orderGridRoot?.SetActive(order > 0f);
        _cookingItemsGridRoot?.SetActive(cooking > 0f);
    }

    /// <summary>
    /// Slots past the last dish are switched off; dishes past the last slot are not drawn.
    /// </summary>
    private static void RefreshSlots(List<UiSprite> slots, List<ItemBase> dishes)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            bool shown = i < dishes.Count;
            slots[i].SceneObject.SetActive(shown);
            if (shown) ItemIconHelper.SetItemSprite(slots[i], dishes[i].Common.Icon);
        }
    }

    /// <summary>
    /// Reads the money afresh on each call, so a balance that changes elsewhere shows up at the
    /// next click or return to ordering.
    /// </summary>
    private void RefreshPrices()
    {
        string price = (cafe?.Data?.OrderPrice ?? 0).ToString(CultureInfo.InvariantCulture);
        foreach (var label in _priceLabels) label.Text = price;
        if (_cashAmountLabel is not null) _cashAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0})", VendorPayment.CashHeld());
        if (_bankAccountMoneyAmountLabel is not null)
            _bankAccountMoneyAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0})", SoftCurrencyWallet.Instance.GetAmount());
    }

    private void Close()
    {
        // A click that arrives while the dialog's root is inactive is ignored, so hiding and
        // releasing are not repeated.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
