/*
 * Runs the purchase of one item from a buy point. OnInit takes the buy point from the parameters
 * and reads its item, price and amount range once; the plus and minus buttons then move the amount
 * within that range. A buy button sends the amount to the buy point, and ShowBuyResult either ends
 * the dialog or tells the player why the purchase was refused. The dialog ends by a purchase or by
 * Close, which also cancels the deal at the buy point.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>Buys an amount of one item from a buy point, paid by cash carried or from the soft-currency account.</summary>
public sealed class UiBuyItemsView : UiBaseDialogView
{
    public const string TemplateName = "BuyItemDialog";
    public const string NotEnoughInventoryPlaceTextKey = "ui-not_enough_inventory_place";
    public const string NotEnoughCoinsTextKey = "ui-not_enough_coins";
    public const string NotEnoughInventoryPlaceNotification = "not_enough_inventory_place";
    public const int IconSize = 150;

    private IItemBuyPoint? controller;
    private IntRange range = new(1, 1);
    private int price;
    /// <summary>
    /// Set by whichever ending comes first, so that a later Close neither cancels a finished
    /// purchase nor releases the view twice.
    /// </summary>
    private bool closed;

    public int Amount { get; private set; }

    public UiLabel? AmountLabel { get; set; }

    public List<UiLabel> PriceLabels { get; } = new();

    public UiSprite? ItemIconSprite { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? MinusButton { get; set; }

    public SceneObject? PlusButton { get; set; }

    public SceneObject? BuyByCashButton { get; set; }

    public UiLabel? CashAmountLabel { get; set; }

    public SceneObject? BuyByBankAccountButton { get; set; }

    public UiLabel? BankAccountMoneyAmountLabel { get; set; }

    /// <summary>
    /// Takes the same path as the close button, so the buy point gets its CancelBuy here too.
    /// </summary>
    public override void OnEscape() => Close();

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter or one of another type leaves no buy point: the labels stay
        // unfilled, but the buttons are still wired and the dialog can be closed.
        if (parameters is not null && parameters.TryGetValue(ItemsBuyLogicComponent.ControllerParameter, out var value)) controller = value as IItemBuyPoint;
        if (controller is not null)
        {
            var item = controller.GetItemToBuy();
            if (ItemIconSprite is not null)
            {
                ItemIconHelper.SetItemSprite(ItemIconSprite, item.Common.Icon);
                ItemIconSprite.SetSize(IconSize, IconSize);
            }
            if (ItemNameLabel is not null) ItemNameLabel.Text = LocalizationTable.Get(item.Common.LocalizedName);
            price = controller.GetPrice();
            range = controller.GetAmountRange();
            Amount = range.Min;
            RefreshAmountAndPrice();
            RefreshBalances();
        }
        Listen(CloseWindowButton, Close);
        Listen(MinusButton, Minus);
        Listen(PlusButton, Plus);
        // Without a buy point the result is null, which matches no case in ShowBuyResult and only
        // refreshes the balances.
        Listen(BuyByCashButton, () => ShowBuyResult(controller?.Buy(Amount, payWithItems: true)));
        Listen(BuyByBankAccountButton, () => ShowBuyResult(controller?.Buy(Amount, payWithItems: false)));
    }

    public void Minus()
    {
        // Wraps around at the lower end: with a range of 1 to 5, minus at 1 gives 5.
        Amount = Amount <= range.Min ? range.Max : Amount - 1;
        RefreshAmountAndPrice();
    }

    public void Plus()
    {
        // The mirror of Minus: with a range of 1 to 5, plus at 5 gives 1.
        Amount = Amount >= range.Max ? range.Min : Amount + 1;
        RefreshAmountAndPrice();
    }

    public void ShowBuyResult(BuyItemTransactionResult? result)
    {
        switch (result)
        {
            case BuyItemTransactionResult.Success:
                // Set before hiding, so a Close that arrives during or after it returns at once
                // and does not cancel the completed purchase.
                closed = true;
                Hide();
                Release();
                return;
            case BuyItemTransactionResult.NotEnoughInventoryPlace:
                Notify(NotEnoughInventoryPlaceNotification, NotEnoughInventoryPlaceTextKey);
                break;
            case BuyItemTransactionResult.NotEnoughMoney:
                Notify(NotificationNames.NotEnoughCoins, NotEnoughCoinsTextKey);
                break;
        }
        // Reached by every outcome but success; the dialog stays open, so the player can change
        // the amount or the way of paying.
        RefreshBalances();
    }

    private void RefreshAmountAndPrice()
    {
        if (AmountLabel is not null) AmountLabel.Text = Amount.ToString(CultureInfo.InvariantCulture);
        // Widened to long before multiplying: 50,000 pieces at 50,000 make 2,500,000,000, which an
        // int can't hold.
        string total = ((long)Amount * price).ToString(CultureInfo.InvariantCulture);
        foreach (var label in PriceLabels) label.Text = total;
    }

    private void RefreshBalances()
    {
        // Cash is counted from the items the player carries and shows as 0 while there is no
        // inventory.
        long cash = WorldPlayer.Inventory is { } inventory ? SoftCurrencyItems.CountHeld(inventory) : 0;
        if (CashAmountLabel is not null) CashAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0})", cash);
        // The wallet's Instance throws until GameWallets.Create has run, so the wallets must be
        // set up before this dialog opens with a buy point.
        long bank = SoftCurrencyWallet.Instance.GetAmount();
        if (BankAccountMoneyAmountLabel is not null) BankAccountMoneyAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0})", bank);
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        controller?.CancelBuy();
        Hide();
        Release();
    }

    private static void Notify(string name, string textKey) =>
        EventBus.Instance.Publish(Topic.NotificationEvents, name, HudNotificationData.FromText(LocalizationTable.Get(textKey)));

    private static void Listen(SceneObject? target, Action action)
    {
        if (target is not null) UiEventListener.Get(target).Click += _ => action();
    }
}
