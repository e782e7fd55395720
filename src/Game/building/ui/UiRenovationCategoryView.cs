using Coastborne.Game.Building.Plots;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Ui;

/// <summary>Paints, floor boards and plaster for the pieces' surfaces.</summary>
public sealed class UiRenovationCategoryView : UiPlotItemCategoryView
{
    public override ConstructionViewMode Mode => ConstructionViewMode.Renovation;

    protected override List<ItemHolder> HoldersOf(BuildingPlotLogicComponent plot) => plot.GetRenovationHolders();
}
