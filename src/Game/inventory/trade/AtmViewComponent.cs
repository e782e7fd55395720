/*
 * Reacts to the interaction event by handing the entity's ATM logic to a panel, which reaches the
 * account and the cash slot through that parameter.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Opens the ATM's panel beside the player's inventory when the player uses it.</summary>
public sealed class AtmViewComponent : EntityViewComponent
{
    public const string AtmPanel = "AtmPanel";
    public const string ViewDataKey = "atm_panel";
    public const string TitleKey = "ui-atm";
    public const string LogicParameter = "atm_logic";

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenAtmPanel();
    }

    public void OpenAtmPanel()
    {
        // The panel needs the logic component as its parameter, so on an entity without one the
        // interaction opens nothing.
        if (GetLogicComponent<AtmLogicComponent>() is { } logic) TradePanels.OpenInInventory(AtmPanel, ViewDataKey, TitleKey, LogicParameter, logic);
    }
}
