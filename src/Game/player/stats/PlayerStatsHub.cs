using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Player.Stats;

/// <summary>The player's survival state: vitals, the damage factor and the loot amounts, ticked only while alive.</summary>
public sealed class PlayerStatsHub
{
    public PlayerStatsHub(PlayerVitals vitals)
    {
        Vitals = vitals;
    }

    public PlayerVitals Vitals { get; }

    public PlayerDamageFactor DamageFactor { get; } = new();

    public LootAmountTracker LootAmount { get; } = new();

    /// <summary>Time from the last logout to the last restore; never negative.</summary>
    public TimeSpan OfflineSpan { get; private set; }

    public bool IsAlive => !Vitals.IsDead;

    public void Tick(float dt)
    {
        if (Vitals.IsDead) return;
        Vitals.Tick(dt);
        LootAmount.Regenerate(dt);
    }

    public void TakeDamage(float amount) => Vitals.TakeDamage(DamageFactor.Apply(amount));

    public void Restore(PlayerSaveModel model, DateTime utcNow)
    {
        var span = utcNow - model.LogoutTime;
        OfflineSpan = span < TimeSpan.Zero ? TimeSpan.Zero : span;
        Vitals.Restore(model.PlayerStats);
        Vitals.ApplyOfflineRecovery(OfflineSpan);
        DamageFactor.Reset();
        LootAmount.Restore(model.LootAmount);
        LootAmount.Regenerate(OfflineSpan);
    }
}
