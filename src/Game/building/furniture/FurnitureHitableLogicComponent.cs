using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Furniture;

/// <summary>The crowbar takes furniture off at once; other items wear it down. Only on a plot the player may build on.</summary>
public sealed class FurnitureHitableLogicComponent : EntityLogicComponent, IHitableLogic
{
    public const string INSTANT_BRAKE_FURNITURE_MESSAGE_NAME = "instant_brake_furniture";

    private FurnitureHitableDataComponent data = null!;

    public override void OnInit() => data = Owner!.GetDataComponent<FurnitureHitableDataComponent>()!;

    public override void OnRestore()
    {
        data.Condition = Owner!.GetLogicComponent<ConditionLogicComponent>();
        data.PartObject = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public void OnHit(HitMessage message)
    {
        if (data.PartObject?.GetBuildingPlot() is not { } plot || !plot.CanBuild()) return;
        if (!message.Item.IsNull && string.Equals(message.Item.GetName(), FurnitureHitableDataComponent.CrowbarItemName, StringComparison.Ordinal))
        {
            SendEvent(INSTANT_BRAKE_FURNITURE_MESSAGE_NAME, null);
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
