using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>
/// A trade panel beside the inventory for the station handed in its parameters, showing one of the station's slots;
/// without a station it stays hidden.
/// </summary>
public abstract class UiTradeSlotPanel<TLogic> : UiBaseWidgetView where TLogic : class
{
    protected TLogic? Logic { get; private set; }

    protected abstract string LogicParameter { get; }

    protected abstract ItemHolderSlotViewController? Slot { get; }

    protected abstract InventorySlot? SlotOf(TLogic logic);

    /// <summary>Wires the panel's own buttons and labels once the station is known.</summary>
    protected abstract void Bind(TLogic logic);

    protected sealed override void OnInit(UiParams? parameters)
    {
        Logic = parameters is not null && parameters.TryGetValue(LogicParameter, out var value) ? value as TLogic : null;
        if (Logic is null)
        {
            Root.SetActive(false);
            return;
        }
        Slot?.Init(this);
        Slot?.BindSlot(SlotOf(Logic));
        Bind(Logic);
    }

    protected override void OnShow() => Slot?.Show();

    protected override void OnHide() => Slot?.Hide();
}
