using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Groundplaced;

/// <summary>
/// Hits on a ground-placed object: a crowbar breaks it at once when it is an item of its own, any other item deals
/// its "damage_points".
/// </summary>
public sealed class GroundplacedHitableLogicComponent : EntityLogicComponent, IHitableLogic
{
    public const string CrowbarItemName = "crowbar";

    public HitableMaterialType _hitableMaterialType { get; set; } = HitableMaterialType.Wood;

    public bool _needShowDamage { get; set; } = true;

    public HealthLogicComponent? Health { get; private set; }

    public override void OnRestore() => Health = Owner?.GetLogicComponent<HealthLogicComponent>();

    public void OnHit(HitMessage message)
    {
        if (Health is null) return;
        if (!string.Equals(message.Item.GetName(), CrowbarItemName, StringComparison.Ordinal))
        {
            Health.ApplyDamage(message.BaseDamage);
            return;
        }
        // The crowbar takes off what can go back into the inventory; a station that is no item would be lost for good.
        if (Owner is { } entity && GroundplacedLogicComponent.ItemOf(entity).IsNull)
        {
            Log.Info($"Ground-placed {entity.TemplateName}: no item to take it off as; the crowbar leaves it standing");
            return;
        }
        Health.Kill();
    }

    public HitableMaterialType GetMaterialType() => _hitableMaterialType;

    public float GetMaxHealth() => Health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => Health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => _needShowDamage;

    public bool IsAlive() => GetHealth() > 0f;
}
