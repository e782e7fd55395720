using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Parts;

/// <summary>
/// Hits wear a plot object down by the item's damage; one tool breaks it at once, announcing that first. Only objects
/// on a plot the player may build on take hits.
/// </summary>
public abstract class PlotPartHitableLogicComponent<TData> : EntityLogicComponent, IHitableLogic where TData : PlotPartHitableDataComponent
{
    private TData data = null!;

    /// <summary>The item that takes the object off in one blow.</summary>
    protected abstract string InstantBreakItemName { get; }

    /// <summary>Sent to the own entity before an instant break.</summary>
    protected abstract string InstantBreakMessageName { get; }

    public override void OnInit() => data = Owner!.GetDataComponent<TData>()!;

    public override void OnRestore()
    {
        data.Condition = Owner!.GetLogicComponent<ConditionLogicComponent>();
        data.PartObject = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public void OnHit(HitMessage message)
    {
        if (data.PartObject?.GetBuildingPlot() is not { } plot || !plot.CanBuild()) return;
        if (!message.Item.IsNull && string.Equals(message.Item.GetName(), InstantBreakItemName, StringComparison.Ordinal))
        {
            SendEvent(InstantBreakMessageName, null);
            data.Condition?.ReduceByMax();
            return;
        }
        data.Condition?.ReduceCondition(message.BaseDamage);
    }

    public HitableMaterialType GetMaterialType() => data.HitableMaterialType;

    public float GetMaxHealth() => data.Condition?.GetMaxCondition() ?? 0f;

    public float GetHealth() => data.Condition?.GetCondition() ?? 0f;

    public bool NeedShowDamage() => data.NeedShowDamage;

    public bool IsAlive() => GetHealth() > 0f;
}
