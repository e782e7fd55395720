/*
 * Shows a bank account next to the inventory and passes the player's deposits and withdrawals to
 * the ATM's logic component. OnInit takes that component from the parameters, connects the buttons
 * and binds the cash slot; without it the panel switches itself off. Deposit and Withdraw both end
 * by reading the balance back from the component, so the label never relies on a sum worked out
 * here.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Ui.Items;

namespace Coastborne.Game.Ui.Trade;

/// <summary>The ATM beside the inventory: the account balance, the cash slot, withdraw 20 and deposit.</summary>
public sealed class UiAtmPanelView : UiBaseWidgetView
{
    public const string TemplateName = AtmViewComponent.AtmPanel;

    private AtmLogicComponent? atm;

    public SceneObject? AddMoneyToBankAccountButton { get; set; }

    public SceneObject? GetMoneyFromBankAccountButton { get; set; }

    public UiLabel? CurrentAccountBalanceLabel { get; set; }

    public ItemHolderSlotViewController? CashMoneyItemSlot { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // Null parameters, a missing entry and a value of another type all end as null.
        atm = parameters is not null && parameters.TryGetValue(AtmViewComponent.LogicParameter, out var value) ? value as AtmLogicComponent : null;
        if (atm is null)
        {
            // Returns before any handler is added, so the buttons of a panel without an ATM do
            // nothing.
            Root.SetActive(false);
            return;
        }
        if (AddMoneyToBankAccountButton is not null) UiEventListener.Get(AddMoneyToBankAccountButton).Click += _ => Deposit();
        if (GetMoneyFromBankAccountButton is not null) UiEventListener.Get(GetMoneyFromBankAccountButton).Click += _ => Withdraw();
        // The slot controller is initialised with this view as its owner before it is bound to the
        // ATM's money slot.
        CashMoneyItemSlot?.Init(this);
        CashMoneyItemSlot?.BindSlot(atm.GetMoneySlot());
        RefreshBalance();
    }

    protected override void OnShow() => CashMoneyItemSlot?.Show();

    protected override void OnHide() => CashMoneyItemSlot?.Hide();

    public void Deposit()
    {
        atm?.Deposit();
        RefreshBalance();
    }

    public void Withdraw()
    {
        // Each click asks for the same fixed amount.
        atm?.Withdraw(AtmLogicComponent.WithdrawAmount);
        RefreshBalance();
    }

    private void RefreshBalance()
    {
        if (CurrentAccountBalanceLabel is not null && atm is not null) CurrentAccountBalanceLabel.Text = atm.GetBalance().ToString(CultureInfo.InvariantCulture);
    }
}
