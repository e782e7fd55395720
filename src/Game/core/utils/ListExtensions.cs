namespace Coastborne.Game.Core.Utils;

public static class ListExtensions
{
    /// <summary>O(1) removal: the last element moves into the index; the order of the others is not kept.</summary>
    public static void RemoveAtSwapLast<T>(this List<T> list, int index)
    {
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Removes the first element equal to item by <see cref="RemoveAtSwapLast{T}"/>.</summary>
    public static bool RemoveSwapLast<T>(this List<T> list, T item)
    {
        int index = list.IndexOf(item);
        if (index < 0) return false;
        list.RemoveAtSwapLast(index);
        return true;
    }
}
