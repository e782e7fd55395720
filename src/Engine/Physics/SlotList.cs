using System.Collections;

namespace Coastborne.Engine.Physics;

/// <summary>An entry of a <see cref="SlotList{T}"/>: where it stands in it, so it can be taken out without a search.</summary>
internal interface ISlotListEntry
{
    int ListSlot { get; set; }
}

/// <summary>
/// A list that takes entries out in constant time and keeps the order of the rest: a removed entry leaves a hole
/// (null) that <see cref="Compact"/> closes. A world holds tens of thousands of bodies and colliders, and taking a
/// big house down one <see cref="List{T}.Remove"/> at a time cost a search and a shift per body. Loops run to
/// <see cref="End"/> and skip the holes; enumeration and <see cref="Count"/> see the entries only.
/// </summary>
internal sealed class SlotList<T> : IReadOnlyList<T> where T : class, ISlotListEntry
{
    private T?[] items = new T?[16];
    private int end;
    private int holes;

    /// <summary>The entries, holes not counted.</summary>
    public int Count => end - holes;

    /// <summary>One past the last slot in use; index loops run to here and skip nulls.</summary>
    public int End => end;

    /// <summary>The entry in the slot, null for a hole. Without holes (after <see cref="Compact"/>) slot and index agree.</summary>
    public T this[int slot] => items[slot]!;

    public T? At(int slot) => items[slot];

    public void Add(T item)
    {
        if (end == items.Length)
        {
            if (holes * 2 >= end) Compact();
            else Array.Resize(ref items, items.Length * 2);
        }
        item.ListSlot = end;
        items[end++] = item;
    }

    public bool Remove(T item)
    {
        int slot = item.ListSlot;
        if ((uint)slot >= (uint)end || !ReferenceEquals(items[slot], item)) return false;
        items[slot] = null;
        item.ListSlot = -1;
        holes++;
        // Holes at the end cost nothing to close.
        while (end > 0 && items[end - 1] is null)
        {
            end--;
            holes--;
        }
        return true;
    }

    /// <summary>Closes the holes, keeping the order; not while a loop over the slots runs.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < end; read++)
        {
            if (items[read] is not { } item) continue;
            item.ListSlot = write;
            items[write++] = item;
        }
        Array.Clear(items, write, end - write);
        end = write;
        holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < end; i++)
        {
            if (items[i] is { } item) item.ListSlot = -1;
        }
        Array.Clear(items, 0, end);
        end = 0;
        holes = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < end; i++)
        {
            if (items[i] is { } item) yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
