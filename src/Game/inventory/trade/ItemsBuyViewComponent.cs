using Coastborne.Game.Entities;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Shows on the rack the icon of what it sells.</summary>
public sealed class ItemsBuyViewComponent : EntityViewComponent
{
    public ItemBaseIconViewComponent? IconViewComponent { get; set; }

    public override void OnAttach()
    {
        if (GetLogicComponent<ItemsBuyLogicComponent>() is { } buyPoint) IconViewComponent?.ShowItem(buyPoint.GetItemToBuy());
    }
}
