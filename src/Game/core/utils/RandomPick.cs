using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>Uniform picks from lists, arrays and queues through the shared random generator.</summary>
public static class RandomPick
{
    /// <summary>A uniformly picked element; the default of T for an empty list.</summary>
    public static T? FromList<T>(IReadOnlyList<T> list) => list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    public static bool TryFromArray<T>(T[] array, out T value)
    {
        if (array.Length == 0)
        {
            value = default!;
            return false;
        }
        value = array[GameRandom.Range(0, array.Length)];
        return true;
    }

    /// <summary>
    /// Dequeues and yields up to chunkSize items, lazily: nothing leaves the queue until the walk reaches it,
    /// and each new walk takes up to chunkSize further items.
    /// </summary>
    public static IEnumerable<T> DequeueChunk<T>(Queue<T> queue, int chunkSize)
    {
        for (int i = 0; i < chunkSize && queue.Count > 0; i++)
        {
            yield return queue.Dequeue();
        }
    }
}
