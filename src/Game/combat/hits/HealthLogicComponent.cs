using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>Takes damage off the entity's health and tells the entity; at 0 the entity is dead and further damage is ignored.</summary>
public sealed class HealthLogicComponent : EntityLogicComponent
{
    public const string DAMAGE_RECEIVED_MESSAGE = "damage_received";
    public const string ON_DEATH_MESSAGE = "on_death";

    public HealthDataComponent? Data { get; private set; }

    public override void OnInit() => Data = Owner?.GetDataComponent<HealthDataComponent>();

    public void ApplyDamage(float amount)
    {
        if (Data is not { } data || data.HealthPoints <= 0f) return;
        data.HealthPoints -= amount;
        SendEvent(DAMAGE_RECEIVED_MESSAGE, amount);
        if (data.HealthPoints > 0f) return;
        data.HealthPoints = 0f;
        SendEvent(ON_DEATH_MESSAGE, amount);
    }

    public void Kill() => ApplyDamage(GetHealth());

    /// <summary>Raises or lowers the health without telling anyone (an entity that is reused or stands up again).</summary>
    public void SetHealth(float value)
    {
        if (Data is { } data) data.HealthPoints = Math.Clamp(value, 0f, data.MaxHealthPoints);
    }

    public float GetMaxHealth() => Data?.MaxHealthPoints ?? 0f;

    public float GetHealth() => Data?.HealthPoints ?? 0f;

    public float GetHealthNormalized() => GetMaxHealth() > 0f ? GetHealth() / GetMaxHealth() : 0f;

    public bool IsAlive() => GetHealth() > 0f;
}
