using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Sorts LOD entities into four distance tiers and re-evaluates near tiers more often than far ones:
/// within 25 m every 0.1 s, 50 m every 0.25 s, 100 m every 0.5 s, beyond once a second.
/// </summary>
public sealed class EntityLodManager : ILevelObservedPart
{
    public const int TierCount = 4;
    public const string UnexpectedTierMessage = "Unexpected tier index ";

    private static readonly float[] TierBounds = { 625f, 2500f, 10000f };
    private static readonly float[] TierPeriods = { 0.1f, 0.25f, 0.5f, 1f };
    private static readonly int[] TierCapacities = { 150, 200, 200, 1000 };

    private readonly List<Transform> observers = new();
    private readonly List<ILodTierItem?>[] tiers = new List<ILodTierItem?>[TierCount];
    // Each item's tier and index in that tier's list, so removal is constant time.
    private readonly Dictionary<ILodTierItem, TierSlot> tierMap = new(ReferenceEqualityComparer.Instance);
    private readonly float[] timers = new float[TierCount];
    private int tierInProgress = -1;

    public EntityLodManager()
    {
        for (int i = 0; i < TierCount; i++) tiers[i] = new List<ILodTierItem?>(TierCapacities[i]);
    }

    public IReadOnlyList<Transform> Observers => observers;

    public int RegisteredCount => tierMap.Count;

    public void AddObserver(Transform transform)
    {
        if (!observers.Contains(transform)) observers.Add(transform);
    }

    public void RemoveObserver(Transform transform) => observers.Remove(transform);

    public void Tick(float deltaTime)
    {
        for (int i = 0; i < TierCount; i++)
        {
            float left = timers[i] - deltaTime;
            if (left <= 0f)
            {
                left = TierPeriods[i];
                ProcessTier(i);
            }
            timers[i] = left;
        }
    }

    /// <summary>
    /// Evaluates every tier now (each evaluation applies the entity's detail): after a teleport the far tiers, checked
    /// least often, hold what is now near.
    /// </summary>
    public void Refresh()
    {
        for (int i = 0; i < TierCount; i++)
        {
            ProcessTier(i);
            timers[i] = TierPeriods[i];
        }
    }

    /// <summary>Evaluates the item at once and puts it in tier 0, which is processed at the next tick and moves it to its real tier.</summary>
    public void Register(ILodTierItem item)
    {
        if (tierMap.ContainsKey(item)) return;
        item.GetSqrDistanceToObservers(observers, false);
        AddToTier(item, 0);
        timers[0] = 0f;
    }

    public void Unregister(ILodTierItem item)
    {
        if (!tierMap.Remove(item, out var slot)) return;
        RemoveAt(slot);
    }

    /// <summary>Re-evaluates now; a registered item also changes tier when its distance asks for it.</summary>
    public void UpdateItem(ILodTierItem item)
    {
        int tier = GetTier(item.GetSqrDistanceToObservers(observers, false));
        if (!tierMap.TryGetValue(item, out var slot) || slot.Tier == tier) return;
        RemoveAt(slot);
        AddToTier(item, tier);
    }

    public bool TryGetTier(ILodTierItem item, out int tier)
    {
        bool found = tierMap.TryGetValue(item, out var slot);
        tier = slot.Tier;
        return found;
    }

    public static int GetTier(float sqrDistance)
    {
        for (int i = 0; i < TierBounds.Length; i++)
        {
            if (sqrDistance <= TierBounds[i]) return i;
        }
        return TierBounds.Length;
    }

    public List<ILodTierItem?>? GetTierList(int index)
    {
        if (index >= 0 && index < TierCount) return tiers[index];
        Log.Error(UnexpectedTierMessage + index);
        return null;
    }

    public void AddToTier(ILodTierItem item, int tier)
    {
        tierMap[item] = new TierSlot(tier, tiers[tier].Count);
        tiers[tier].Add(item);
    }

    public void RemoveFromTier(ILodTierItem item, int tier)
    {
        if (tierMap.TryGetValue(item, out var slot) && slot.Tier == tier) RemoveAt(slot);
    }

    private void RemoveAt(TierSlot slot)
    {
        // The walk in progress keeps its indexes: the entry is blanked and dropped when the walk reaches it.
        if (slot.Tier == tierInProgress) tiers[slot.Tier][slot.Index] = null;
        else SwapRemove(slot.Tier, slot.Index);
    }

    /// <summary>Moves the list's last entry into the index and records its new place.</summary>
    private void SwapRemove(int tier, int index)
    {
        var list = tiers[tier];
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        if (index != last && moved is not null) tierMap[moved] = new TierSlot(tier, index);
    }

    private void ProcessTier(int tier)
    {
        tierInProgress = tier;
        var list = tiers[tier];
        for (int j = list.Count - 1; j >= 0; j--)
        {
            if (j >= list.Count) continue;
            var item = list[j];
            if (item is null)
            {
                SwapRemove(tier, j);
                continue;
            }
            int next = GetTier(item.GetSqrDistanceToObservers(observers, false));
            // The evaluation may have unregistered the item (its state change reached a listener that did so).
            if (!ReferenceEquals(list[j], item))
            {
                if (list[j] is null) SwapRemove(tier, j);
                continue;
            }
            if (next == tier) continue;
            SwapRemove(tier, j);
            AddToTier(item, next);
        }
        tierInProgress = -1;
    }

    private readonly record struct TierSlot(int Tier, int Index);
}
