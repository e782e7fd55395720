/*
 * Pairs a packed list with a map from item to list position, so membership changes need no search.
 */
namespace Coastborne.Engine.Rendering;

/// <summary>An unordered set with O(1) add and remove and allocation-free indexed iteration for the backend.</summary>
public sealed class RenderSet<T> where T : class
{
    private readonly List<T> items = new();
    /// <summary>
    /// Keys compare by reference, so distinct items that are Equals can coexist.
    /// </summary>
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (indices.ContainsKey(item)) return;
        indices[item] = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        if (!indices.Remove(item, out int index)) return;
        int last = items.Count - 1;
        // The last item fills the gap: removing A from [A, B, C] leaves [C, B], with C's index now
        // 0.
        if (index != last)
        {
            var moved = items[last];
            items[index] = moved;
            indices[moved] = index;
        }
        items.RemoveAt(last);
    }

    internal void Clear()
    {
        items.Clear();
        indices.Clear();
    }

    public bool Contains(T item) => indices.ContainsKey(item);
}
