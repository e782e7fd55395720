/*
 * Connects an ATM's logic to its panel: the base class takes the station from the parameters,
 * hides the panel when there is none, and otherwise binds the cash slot and calls Bind. Both
 * buttons pass their request to the logic and then read the balance back, so the label shows what
 * the account holds afterwards, whether or not money moved.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>The ATM beside the inventory: the account balance, the cash slot, withdraw 20 and deposit.</summary>
public sealed class UiAtmPanelView : UiTradeSlotPanel<AtmLogicComponent>
{
    public const string TemplateName = AtmViewComponent.AtmPanel;

    public SceneObject? AddMoneyToBankAccountButton { get; set; }

    public SceneObject? GetMoneyFromBankAccountButton { get; set; }

    public UiLabel? CurrentAccountBalanceLabel { get; set; }

    public ItemHolderSlotViewController? CashMoneyItemSlot { get; set; }

    protected override string LogicParameter => AtmViewComponent.LogicParameter;

    protected override ItemHolderSlotViewController? Slot => CashMoneyItemSlot;

    protected override InventorySlot? SlotOf(AtmLogicComponent atm) => atm.GetMoneySlot();

    protected override void Bind(AtmLogicComponent atm)
    {
        if (AddMoneyToBankAccountButton is not null) UiEventListener.Get(AddMoneyToBankAccountButton).Click += _ => Deposit();
        if (GetMoneyFromBankAccountButton is not null) UiEventListener.Get(GetMoneyFromBankAccountButton).Click += _ => Withdraw();
        RefreshBalance();
    }

    /// <summary>
    /// Does nothing on a panel without a station, since Logic is then null here and in
    /// RefreshBalance.
    /// </summary>
    public void Deposit()
    {
        Logic?.Deposit();
        RefreshBalance();
    }

    public void Withdraw()
    {
        Logic?.Withdraw(AtmLogicComponent.WithdrawAmount);
        RefreshBalance();
    }

    /// <summary>
    /// Runs on binding and after each of the two actions; no tick or event calls it.
    /// </summary>
    private void RefreshBalance()
    {
        if (CurrentAccountBalanceLabel is not null && Logic is { } atm) CurrentAccountBalanceLabel.Text = atm.GetBalance().ToString(CultureInfo.InvariantCulture);
    }
}
