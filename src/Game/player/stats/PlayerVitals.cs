/*
 * Runs the player's five stats and decides when the player dies. Tick applies the drains first,
 * then oxygen, then the harm from whatever is empty, and checks for death last, so one tick can
 * empty a stat, hurt and kill. TakeDamage is the other way to die; both end in Die, which tells
 * the owner. The water state comes in over the event bus and steers oxygen on the next tick.
 * PlayerStatsHub stops ticking once IsDead is set.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Stats;

/// <summary>
/// The five vitals: hunger, thirst and energy drain, oxygen falls under water and refills above it, an empty
/// stomach, thirst or lungs hurt, and death is announced once on the owner's model events.
/// </summary>
public sealed class PlayerVitals : IEventBusListener
{
    public const float OxygenLossPerSecond = 4f;
    public const float OxygenGainPerSecond = 8f;
    public const float FullOxygen = 100f;
    public const float StarvationRate = -0.15f;
    public const float DehydrationRate = -0.1f;
    public const float SuffocationRate = -4f;

    private readonly IModelViewEventSource owner;
    private readonly float energyRecoverySpeed;

    public PlayerVitals(PlayerStatsTable table, IModelViewEventSource owner, float energyRecoverySpeed, EventBus bus)
    {
        this.owner = owner;
        this.energyRecoverySpeed = energyRecoverySpeed;
        Health = new PlayerStat(table[PlayerStatsTable.Health]);
        Hunger = new PlayerStat(table[PlayerStatsTable.Hunger]);
        Thirst = new PlayerStat(table[PlayerStatsTable.Thirst]);
        Energy = new PlayerStat(table[PlayerStatsTable.Energy]);
        O2Level = new PlayerStat(table[PlayerStatsTable.O2Level]);
        bus.Subscribe(Topic.PlayerWaterStateUpdate, this);
    }

    public PlayerStat Health { get; }

    public PlayerStat Hunger { get; }

    public PlayerStat Thirst { get; }

    public PlayerStat Energy { get; }

    public PlayerStat O2Level { get; }

    public bool IsDead { get; private set; }

    public bool IsUnderWater { get; private set; }

    public void Tick(float dt)
    {
        Energy.Add(-Energy.DecayPerSecond * dt);
        Hunger.Add(-Hunger.DecayPerSecond * dt);
        Thirst.Add(-Thirst.DecayPerSecond * dt);

        // Overshoot needs no care here, because SetValue clamps the result to the stat's own
        // range.
        if (IsUnderWater) O2Level.SetValue(O2Level.Value > 0f ? O2Level.Value - OxygenLossPerSecond * dt : 0f);
        else O2Level.SetValue(O2Level.Value < FullOxygen ? O2Level.Value + OxygenGainPerSecond * dt : FullOxygen);

        // These add up: with both food and water gone, health falls by 0.25 of its maximum per
        // minute.
        if (Hunger.Value <= 0f) HurtOverTime(StarvationRate, dt);
        if (Thirst.Value <= 0f) HurtOverTime(DehydrationRate, dt);
        if (O2Level.Value <= 0f) HurtOverTime(SuffocationRate, dt);

        if (Health.Value <= 0f && !IsDead) Die();
    }

    /// <summary>
    /// Returns whether the hit was taken: false for a player already dead, true otherwise, the
    /// killing blow included.
    /// </summary>
    public bool TakeDamage(float amount)
    {
        if (IsDead) return false;
        Health.Add(-amount);
        if (Health.Value <= 0f)
        {
            Health.SetValue(0f);
            Die();
        }
        return true;
    }

    /// <summary>
    /// Does not check for death itself: an item that empties health leaves that to the next Tick.
    /// </summary>
    public void ApplyConsumable(ItemBase item)
    {
        var effects = item.ConsumeEffects;
        Hunger.Add(effects.Hunger);
        Thirst.Add(effects.Thirst);
        Health.Add(effects.Health);
        Energy.Add(effects.Energy);
    }

    /// <summary>
    /// The recovery speed is energy per second; the stat's maximum caps the gain however long the
    /// absence. It must follow Restore, which overwrites Energy.
    /// </summary>
    public void ApplyOfflineRecovery(TimeSpan span) => Energy.Add(energyRecoverySpeed * (float)span.TotalSeconds);

    /// <summary>
    /// Energy is not refilled, so the player comes back with what was left.
    /// </summary>
    public void ResetForRespawn()
    {
        IsDead = false;
        Hunger.SetValue(Hunger.MaxValue);
        Thirst.SetValue(Thirst.MaxValue);
        Health.SetValue(Health.MaxValue);
        O2Level.SetValue(O2Level.MaxValue);
    }

    /// <summary>
    /// Oxygen is not saved, and Restore leaves it as it is.
    /// </summary>
    public PlayerStatsSaveModel ToSaveModel() => new()
    {
        Health = Health.Value,
        Hunger = Hunger.Value,
        Thirst = Thirst.Value,
        Energy = Energy.Value,
        IsDead = IsDead,
    };

    /// <summary>A vital the save does not have keeps its default, so an old or damaged save never starts the player dead.</summary>
    public void Restore(PlayerStatsSaveModel model)
    {
        Health.SetValue(model.Health ?? Health.DefaultValue);
        Hunger.SetValue(model.Hunger ?? Hunger.DefaultValue);
        Thirst.SetValue(model.Thirst ?? Thirst.DefaultValue);
        Energy.SetValue(model.Energy ?? Energy.DefaultValue);
        // Set directly rather than through Die, so loading a dead player does not announce the
        // death again.
        IsDead = model.IsDead;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate) return;
        // Any other payload counts as being out of the water.
        IsUnderWater = message.Payload is PlayerInWaterState.UnderWater;
    }

    /// <summary>
    /// Rates are shares of maximum health per minute: at a maximum of 100, suffocation takes 100 ×
    /// 4 / 60, about 6.7 per second, and kills from full in 15 seconds.
    /// </summary>
    private void HurtOverTime(float rate, float dt) => Health.Add(Health.MaxValue * dt * rate / 60f);

    private void Die()
    {
        // Set before the notification, so a listener already sees the player as dead and further
        // damage from it is refused.
        IsDead = true;
        owner.Notify(PlayerEvents.PlayerDeath, null);
    }
}
