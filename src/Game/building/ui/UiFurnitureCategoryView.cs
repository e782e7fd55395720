/*
 * Supplies the plot's decor holders and the Furniture mode to the base category view, which
 * totals, lists and equips them.
 */
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Ui;

/// <summary>Furniture and decor.</summary>
public sealed class UiFurnitureCategoryView : UiPlotItemCategoryView
{
    public override ConstructionViewMode Mode => ConstructionViewMode.Furniture;

    protected override List<ItemHolder> HoldersOf(BuildingPlotLogicComponent plot) => plot.GetDecorHolders();
}
