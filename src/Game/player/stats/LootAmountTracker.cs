/*
 * Keeps how much loot remains for a kind of loot box, keyed by name. Reads and takes go through
 * GetAmount, which enters an unseen name as full, and Regenerate lifts the known amounts back
 * towards full. PlayerStatsHub ticks it while the player lives, and on load calls Restore before
 * regenerating for the time offline.
 */
namespace Coastborne.Game.Player.Stats;

/// <summary>What is left to loot per loot-box kind (0..100); a kind not seen yet counts as full and refills at 100 per hour.</summary>
public sealed class LootAmountTracker
{
    public const float FullAmount = 100f;
    public const float RegenerationPerSecond = 0.027777778f;

    private readonly Dictionary<string, float> amounts = new(StringComparer.Ordinal);
    /// <summary>
    /// Reused between calls, so the per-frame regeneration need not allocate a new key list.
    /// </summary>
    private readonly List<string> keyScratch = [];

    public IReadOnlyDictionary<string, float> Amounts => amounts;

    public float GetAmount(string name)
    {
        if (amounts.TryGetValue(name, out float amount)) return amount;
        amounts[name] = FullAmount;
        return FullAmount;
    }

    public void Take(string name, float amount) => amounts[name] = MathF.Max(0f, GetAmount(name) - amount);

    public void Regenerate(float seconds)
    {
        keyScratch.Clear();
        keyScratch.AddRange(amounts.Keys);
        foreach (string name in keyScratch)
        {
            float amount = amounts[name];
            // Caps at full: 40 after 1800 s gains 50 and becomes 90, and after 3600 s stops at
            // 100.
            if (amount < FullAmount) amounts[name] = MathF.Min(amount + seconds * RegenerationPerSecond, FullAmount);
        }
        keyScratch.Clear();
    }

    public void Regenerate(TimeSpan span) => Regenerate((float)span.TotalSeconds);

    public void Restore(IReadOnlyDictionary<string, float> saved)
    {
        // Names missing from the save are dropped here and so count as full when next asked for.
        amounts.Clear();
        foreach (var (name, amount) in saved) amounts[name] = amount;
    }
}
