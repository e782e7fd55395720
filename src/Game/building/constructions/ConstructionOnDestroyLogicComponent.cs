using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Constructions;

/// <summary>
/// The refund of a piece smashed with the sledgehammer: 0.8 of its recipe scaled by its condition at the hit, into
/// the plot inventory; what does not fit is dropped through the plot's barn in stacks.
/// </summary>
public sealed class ConstructionOnDestroyLogicComponent : EntityLogicComponent
{
    public const float RefundShare = 0.8f;

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ConstructionHitableLogicComponent.INSTANT_BRAKE_CONSTRUCTION_MESSAGE_NAME)) Refund();
    }

    private void Refund()
    {
        var owner = Owner!;
        var plot = owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.GetBuildingPlot();
        var piece = owner.GetLogicComponent<ConstructionObjectLogicComponent>();
        if (plot is null || piece?.FindTemplate() is not { } template) return;
        var condition = owner.GetLogicComponent<ConditionLogicComponent>();
        float ratio = condition is null || condition.GetMaxCondition() <= 0f ? 1f : condition.GetCondition() / condition.GetMaxCondition();
        float share = ratio * RefundShare;
        foreach (var (item, count) in template.Recipe)
        {
            int n = (int)MathF.Floor(share * count);
            if (n <= 0) continue;
            int rest = plot.AddItems(item, n);
            if (item.IsNull) continue;
            int stack = Math.Max(1, item.Common.MaxInSlot);
            while (rest > 0)
            {
                int amount = Math.Min(rest, stack);
                plot.SpawnItemHolder(ItemHolderFactory.Instance.CreateWithAmount(item, amount));
                rest -= amount;
            }
        }
    }
}
