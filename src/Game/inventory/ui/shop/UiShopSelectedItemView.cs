/*
 * Shows one chosen pack and reports the wish to buy it through OnBuyClickedAction, leaving the
 * purchase to the subscriber. Open stores the item, builds the content views, fills the labels
 * through Refresh and shows the panel; SetAmount later reruns only Refresh. While shown it listens
 * on Topic.ShopEvents, and a new balance goes through OnEvent to OnMoneyChanged, which compares it
 * with shownMoney to display the gain or loss. Close hides the panel and destroys the content
 * views.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>A pack's details: contents, the amount to buy, the total price and the money balance, and the buy button.</summary>
public sealed class UiShopSelectedItemView : UiBaseWidgetView, IEventBusListener
{
    public const string TemplateName = "SelectedShopItemPanel";
    public const string BoughtTextKey = "ui-levelup_hint";

    private readonly List<ShopPackContentItemView> contents = new();
    /// <summary>
    /// Balance last written by ShowMoney; OnMoneyChanged subtracts it from the new balance to find
    /// the change.
    /// </summary>
    private long shownMoney;

    public UiBaseWidgetView? SoftCurrencyView { get; set; }

    public UiShopItemAmountSelectView? ItemAmountSelectView { get; set; }

    public SceneObject? CloseButtonGo { get; set; }

    public SceneObject? BuyActionColliderGo { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiSprite? ItemIconSprite { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? MoneyBalanceLabel { get; set; }

    public SceneObject? ItemsGrid { get; set; }

    public UiFadeOutLabel? MoneyDiffLabel { get; set; }

    public UiFadeOutLabel? MessageLabel { get; set; }

    public ShopItem? Item { get; private set; }

    public int Amount { get; private set; } = 1;

    public event Action<ShopItem, int>? OnBuyClickedAction;

    protected override void OnPostInit()
    {
        if (CloseButtonGo is not null) UiEventListener.Get(CloseButtonGo).Click += _ => Close();
        if (BuyActionColliderGo is not null) UiEventListener.Get(BuyActionColliderGo).Click += _ => OnBuy();
        ItemAmountSelectView?.Init(this);
        SoftCurrencyView?.Init(this);
        ShowMoney(Money());
        MoneyDiffLabel?.Hide();
        MessageLabel?.Hide();
    }

    protected override void OnShow()
    {
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        // Balance events are not heard while hidden, so the balance is read again here. This also
        // resets shownMoney, and the next difference is counted from the current balance.
        ShowMoney(Money());
    }

    protected override void OnHide() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    protected override void OnTick(float deltaTime)
    {
        MoneyDiffLabel?.Tick(deltaTime);
        MessageLabel?.Tick(deltaTime);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    public void Open(ShopItem item)
    {
        Item = item;
        Amount = 1;
        // Must come before Refresh, which writes the counts into the views created here.
        BuildContents();
        Refresh();
        Show();
    }

    public void SetAmount(int amount)
    {
        // Before the first Open there is no Item, so Refresh returns at once and only Amount
        // changes.
        Amount = amount;
        Refresh();
    }

    public void OnBuy()
    {
        if (Item is not null) OnBuyClickedAction?.Invoke(Item, Amount);
    }

    public void Close()
    {
        Hide();
        ClearContents();
        MoneyDiffLabel?.Hide();
        MessageLabel?.Hide();
    }

    public void CloseIfShown()
    {
        if (IsShown()) Close();
    }

    public void ShowBoughtMessage()
    {
        if (SceneObject.ActiveInHierarchy) MessageLabel?.Show(LocalizationTable.Get(BoughtTextKey), 2f);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name != MessageNames.ShopEvents.MoneyAmountChanged) return;
        // A boxed int does not match the long pattern, so it needs its own branch; a payload of
        // another type is ignored.
        if (message.Payload is long amount) OnMoneyChanged(amount);
        else if (message.Payload is int small) OnMoneyChanged(small);
    }

    private void OnMoneyChanged(long amount)
    {
        // Has to be taken before ShowMoney overwrites shownMoney. With 500 shown and 350 arriving
        // the change is -150; ToString supplies the minus sign, while a gain gets its plus added
        // below.
        long change = amount - shownMoney;
        ShowMoney(amount);
        if (!SceneObject.ActiveInHierarchy || change == 0) return;
        MoneyDiffLabel?.Show(change > 0 ? "+" + change.ToString(CultureInfo.InvariantCulture) : change.ToString(CultureInfo.InvariantCulture), 2f);
    }

    private void Refresh()
    {
        if (Item is null) return;
        if (ItemNameLabel is not null) ItemNameLabel.Text = LocalizationTable.Get(Item.LocalizedName).ToUpperInvariant();
        if (ItemIconSprite is not null)
        {
            ItemIconHelper.SetItemSprite(ItemIconSprite, Item.Icon);
            ItemIconSprite.SetSize(230, 230);
        }
        // Amount is widened to long before the multiplication, so large totals do not wrap at the
        // int limit: 10 packs at 300,000,000 give 3,000,000,000.
        if (PriceLabel is not null) PriceLabel.Text = ((long)Amount * Item.ShopPrice).ToString(CultureInfo.InvariantCulture);
        if (ItemAmountLabel is not null) ItemAmountLabel.Text = "x" + Amount.ToString(CultureInfo.InvariantCulture);
        int i = 0;
        foreach (var (_, count) in Item.ItemsInPackage)
        {
            if (i < contents.Count) contents[i].SetCount((long)count * Amount);
            i++;
        }
    }

    private void BuildContents()
    {
        ClearContents();
        if (Item is null || ItemsGrid is null) return;
        int index = 0;
        foreach (var (item, count) in Item.ItemsInPackage)
        {
            var child = UiTemplates.InstantiateChild(ShopPackContentItemView.TemplateName, ItemsGrid);
            var view = child?.GetComponent<ShopPackContentItemView>();
            if (child is null || view is null) continue;
            // Centres the row on x = 0 with 170 units between neighbours: three entries land at
            // -170, 0 and 170, two at -85 and 85.
            child.Transform.LocalPosition = new System.Numerics.Vector3((index - (Item.ItemsInPackage.Count - 1) / 2f) * 170f, 0f, 0f);
            view.SetItem(item, count);
            contents.Add(view);
            index++;
        }
    }

    private void ClearContents()
    {
        // The objects are destroyed before the list is cleared, because the list holds the
        // references needed to reach them.
        foreach (var view in contents) view.SceneObject.Destroy();
        contents.Clear();
    }

    private void ShowMoney(long amount)
    {
        shownMoney = amount;
        if (MoneyBalanceLabel is not null) MoneyBalanceLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    private static long Money() => Coastborne.Game.Player.Ui.Links.HudLinks.Wallets?.Money ?? 0;
}
