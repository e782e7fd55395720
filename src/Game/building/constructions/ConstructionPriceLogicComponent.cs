/*
 * Reports what a piece is worth to its plot. OnRestore looks up the plot link, condition and
 * template and joins the plot's price objects, and the removal event takes the piece out again.
 * The price is computed on each call, so it follows the condition without being told of changes.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Constructions;

/// <summary>A piece's share of its plot's price: its template's "soft_price" scaled by its condition.</summary>
public sealed class ConstructionPriceLogicComponent : EntityLogicComponent, IBuildingPlotPriceObject
{
    private ConstructionPriceDataComponent data = null!;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.BuildingPlotObjectPrice;
        data = Owner!.GetDataComponent<ConstructionPriceDataComponent>()!;
    }

    public override void OnRestore()
    {
        var owner = Owner!;
        // A piece sent off the plot earlier in this restore must not count.
        if (owner.IsDestroyQueued) return;
        data.PartObject = owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        data.Condition = owner.GetLogicComponent<ConditionLogicComponent>();
        var piece = owner.GetLogicComponent<ConstructionObjectLogicComponent>();
        data.ConstructionTemplate = piece?.FindTemplate();
        // A piece without a template is logged but still joins the plot, where it counts as 0.
        if (data.ConstructionTemplate is null) Log.Error($"Can't find construction template for {owner.TemplateName} construction entity");
        data.PartObject?.GetBuildingPlot()?.AddPriceObject(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        // PartObject is set in OnRestore, so a removal before that does nothing here.
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent)) data.PartObject?.GetBuildingPlot()?.RemovePriceObject(this);
    }

    public int GetCurrentPrice()
    {
        if (data.ConstructionTemplate is not { } template) return 0;
        // Without condition data the piece counts as undamaged. The result is rounded down: a
        // condition of 0.5 and a price of 25 give 12.
        float c = data.Condition is { Data: not null } condition ? condition.GetConditionNormalized() : 1f;
        return (int)MathF.Floor(c * template.SoftPrice);
    }
}
