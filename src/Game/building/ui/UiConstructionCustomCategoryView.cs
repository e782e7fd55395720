using Coastborne.Game.Building.Plots;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Ui;

/// <summary>Doors, windows and other pieces that fill a construction's placers.</summary>
public sealed class UiConstructionCustomCategoryView : UiPlotItemCategoryView
{
    public override ConstructionViewMode Mode => ConstructionViewMode.ConstructionCustom;

    protected override List<ItemHolder> HoldersOf(BuildingPlotLogicComponent plot) => plot.GetCustomConstructionHolders();
}
