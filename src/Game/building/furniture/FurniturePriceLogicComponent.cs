/*
 * Registers the piece with its plot as a price object on restore and takes it off on
 * RemoveObjectFromPlotEvent. The price is worked out afresh at each request, so it follows the
 * current condition.
 */
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Furniture;

/// <summary>A piece of furniture's share of its plot's price: the item named like its template, scaled by its condition.</summary>
public sealed class FurniturePriceLogicComponent : EntityLogicComponent, IBuildingPlotPriceObject
{
    private ItemBase item = NullItemBase.Instance;
    private ConditionLogicComponent? condition;
    private BuildingPlotPartObjectLogicComponent? part;

    /// <summary>
    /// The plot must already be found by the part component when OnRestore here asks for it.
    /// </summary>
    public override void OnInit() => RestoreOrder = LogicRestoreOrder.BuildingPlotObjectPrice;

    public override void OnRestore()
    {
        var owner = Owner!;
        if (owner.IsDestroyQueued) return;
        part = owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        condition = owner.GetLogicComponent<ConditionLogicComponent>();
        item = ItemCatalog.Instance.GetItem(owner.TemplateName);
        part?.GetBuildingPlot()?.AddPriceObject(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent)) part?.GetBuildingPlot()?.RemovePriceObject(this);
    }

    /// <summary>
    /// An unknown item is worth 0, and a piece without condition data counts as undamaged.
    /// Fractions are dropped: condition 0.75 of a price of 50 gives 37.
    /// </summary>
    public int GetCurrentPrice()
    {
        if (item.IsNull) return 0;
        float c = condition is { Data: not null } known ? known.GetConditionNormalized() : 1f;
        return (int)MathF.Floor(c * item.Common.SoftPrice);
    }
}
