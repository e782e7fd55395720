using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.World.Spawners;

/// <summary>
/// The units one kind of underfoot item may still be spawned from: a unit is spent for each item laid on the ground
/// and regained over time, and the pool never leaves 0..max.
/// </summary>
public sealed class UnderfootResourcePool
{
    public UnderfootResourcePool(ItemBase item, int maxAmount, int maxSpawnedAtOnce, float secondsPerUnit)
    {
        Item = item;
        MaxAmount = maxAmount;
        RemainingAmount = maxAmount;
        MaxSpawnedAtOnce = maxSpawnedAtOnce;
        SecondsPerUnit = secondsPerUnit;
    }

    public ItemBase Item { get; }

    public int MaxAmount { get; }

    public int RemainingAmount { get; private set; }

    public int MaxSpawnedAtOnce { get; }

    public float SecondsPerUnit { get; }

    public float AccumulatedSeconds { get; private set; }

    public bool HasUnits => RemainingAmount > 0;

    /// <summary>A saved count, held to 0..max.</summary>
    public void SetRemaining(int amount) => RemainingAmount = Math.Clamp(amount, 0, MaxAmount);

    public void Spend()
    {
        if (RemainingAmount > 0) RemainingAmount--;
    }

    /// <summary>A recycled item gives its unit back, up to the pool's size.</summary>
    public void GiveBack()
    {
        if (RemainingAmount < MaxAmount) RemainingAmount++;
    }

    /// <summary>Turns elapsed seconds into whole units; a full pool stores no time.</summary>
    public void Regenerate(double seconds)
    {
        if (RemainingAmount >= MaxAmount || SecondsPerUnit <= 0f) return;
        AccumulatedSeconds += (float)seconds;
        double units = AccumulatedSeconds / SecondsPerUnit;
        if (units < 1.0) return;
        int missing = MaxAmount - RemainingAmount;
        int gained = units >= missing ? missing : (int)Math.Floor(units);
        AccumulatedSeconds -= SecondsPerUnit * gained;
        RemainingAmount += gained;
    }
}
