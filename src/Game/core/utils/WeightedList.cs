using System.Collections;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>
/// Items with weights for random picks. Weights of 0 or less become the smallest positive float, so such
/// an item is kept but practically never picked. Running sums are recomputed only by Add and Rebuild.
/// </summary>
public class WeightedList<T> : ICollection<WeightedList<T>.Entry>
{
    private readonly List<Entry> entries = new();
    private float accumulatedWeight;

    public virtual int Count => entries.Count;

    public virtual bool IsReadOnly => false;

    /// <summary>The total weight as of the last Add or Rebuild.</summary>
    public float AccumulatedWeight => accumulatedWeight;

    public void Add(T item, float weight)
    {
        weight = Sanitize(weight);
        accumulatedWeight += weight;
        entries.Add(new Entry(item, weight, accumulatedWeight));
    }

    /// <summary>Appends the entry unchanged, its weights untouched.</summary>
    public virtual void Add(Entry entry) => entries.Add(entry);

    /// <summary>Takes effect at the next <see cref="Rebuild"/>; an index out of range is ignored.</summary>
    public void SetWeight(int index, float weight)
    {
        if (index < 0 || index >= entries.Count) return;
        entries[index].SelfWeight = Sanitize(weight);
    }

    public void Rebuild()
    {
        float total = 0f;
        foreach (var entry in entries)
        {
            total += entry.SelfWeight;
            entry.AccumulatedWeight = total;
        }
        accumulatedWeight = total;
    }

    public T GetAt(int index) => entries[index].Item;

    /// <summary>One pick by weight; the default of T for an empty list.</summary>
    public T GetRandom()
    {
        float r = GameRandom.Range(0f, accumulatedWeight);
        foreach (var entry in entries)
        {
            if (entry.AccumulatedWeight >= r) return entry.Item;
        }
        return default!;
    }

    /// <summary>
    /// Size picks; with uniqueItems no entry is picked twice (at most Count items), drawn from a working
    /// copy so the list and its entries stay as they were.
    /// </summary>
    public List<T> GetRandomList(int size, bool uniqueItems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var result = new List<T>(size);
        if (!uniqueItems)
        {
            for (int i = 0; i < size; i++) result.Add(GetRandom());
            return result;
        }
        var working = new List<Entry>(entries.Count);
        foreach (var entry in entries) working.Add(new Entry(entry.Item, entry.SelfWeight, entry.AccumulatedWeight));
        float limit = accumulatedWeight;
        for (int draw = 0; draw < size && working.Count > 0; draw++)
        {
            float r = GameRandom.Range(0f, limit);
            int picked = working.FindIndex(entry => entry.AccumulatedWeight >= r);
            if (picked < 0) continue;
            result.Add(working[picked].Item);
            working.RemoveAtSwapLast(picked);
            limit = 0f;
            foreach (var entry in working)
            {
                limit += entry.SelfWeight;
                entry.AccumulatedWeight = limit;
            }
        }
        return result;
    }

    /// <summary>Removes all entries; the total stays until the next <see cref="Rebuild"/>.</summary>
    public virtual void Clear() => entries.Clear();

    public virtual bool Contains(Entry entry) => entries.Contains(entry);

    public virtual void CopyTo(Entry[] array, int arrayIndex) => entries.CopyTo(array, arrayIndex);

    public virtual bool Remove(Entry entry) => entries.Remove(entry);

    public virtual IEnumerator<Entry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static float Sanitize(float weight) => weight <= 0f ? float.Epsilon : weight;

    public sealed class Entry
    {
        public Entry(T item, float selfWeight, float accumulatedWeight)
        {
            Item = item;
            SelfWeight = selfWeight;
            AccumulatedWeight = accumulatedWeight;
        }

        public T Item { get; set; }

        public float SelfWeight { get; set; }

        public float AccumulatedWeight { get; set; }
    }
}
