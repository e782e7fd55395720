/*
 * Resolves the shop's SellInventory from the entity parameter and puts it in a slots panel that is
 * shown and hidden with this widget; PawnShopTransfers matches a drag to its shop by this same
 * inventory object.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>The shop's stock, whose items the player drags out and pays for.</summary>
public sealed class UiPawnShopSellWidget : UiBaseWidgetView
{
    public InventorySlotsPanel? _inventorySlotsPanel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(PawnShopLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        var stock = entity?.GetLogicComponent<PawnShopLogicComponent>()?.Data?.SellInventory;
        // A missing entity, shop or stock leaves the panel initialised without an inventory.
        _inventorySlotsPanel?.Init(this, stock is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, stock));
    }

    protected override void OnShow() => _inventorySlotsPanel?.Show();

    protected override void OnHide() => _inventorySlotsPanel?.Hide();
}
