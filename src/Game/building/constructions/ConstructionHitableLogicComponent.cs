using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Constructions;

/// <summary>
/// Hits wear a piece down by the item's damage; the sledgehammer breaks it at once and first asks for the refund.
/// Only pieces on a plot the player may build on take hits.
/// </summary>
public sealed class ConstructionHitableLogicComponent : EntityLogicComponent, IHitableLogic
{
    public const string INSTANT_BRAKE_CONSTRUCTION_MESSAGE_NAME = "instant_brake_construction";

    private ConstructionHitableDataComponent data = null!;

    public override void OnInit() => data = Owner!.GetDataComponent<ConstructionHitableDataComponent>()!;

    public override void OnRestore()
    {
        data.Condition = Owner!.GetLogicComponent<ConditionLogicComponent>();
        data.PartObject = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public void OnHit(HitMessage message)
    {
        if (data.PartObject?.GetBuildingPlot() is not { } plot || !plot.CanBuild()) return;
        if (string.Equals(message.Item.GetName(), ConstructionHitableDataComponent.SledgehammerItemName, StringComparison.Ordinal) && !message.Item.IsNull)
        {
            SendEvent(INSTANT_BRAKE_CONSTRUCTION_MESSAGE_NAME, null);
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
