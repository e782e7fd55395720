using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>
/// Turns a hit into lost health: the item's full "damage_points" (the multiplier is not applied), then
/// "hit_received" with a copy of the message, so its receivers already see the new health.
/// </summary>
public sealed class HitableLogicComponent : EntityLogicComponent, IHitableLogic
{
    public const string HIT_RECEIVED = "hit_received";

    public HitableMaterialType _hitableMaterialType { get; set; }

    public bool _needShowDamage { get; set; }

    public HealthLogicComponent? Health { get; private set; }

    public override void OnRestore() => Health = Owner?.GetLogicComponent<HealthLogicComponent>();

    public void OnHit(HitMessage message)
    {
        Health?.ApplyDamage(message.BaseDamage);
        SendEvent(HIT_RECEIVED, message);
    }

    public HitableMaterialType GetMaterialType() => _hitableMaterialType;

    public float GetMaxHealth() => Health?.GetMaxHealth() ?? 0f;

    public float GetHealth() => Health?.GetHealth() ?? 0f;

    public bool NeedShowDamage() => _needShowDamage;

    public bool IsAlive() => Health?.IsAlive() ?? false;
}
