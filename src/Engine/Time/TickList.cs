using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Time;

/// <summary>Components of one ticking kind. Removal during a pass leaves a gap that is closed after the pass.</summary>
internal sealed class TickList<T> where T : class
{
    private readonly List<T?> items = new();
    private bool hasGaps;

    public int Count => items.Count;

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0) return;
        items[index] = null;
        hasGaps = true;
    }

    public void Clear() => items.Clear();

    /// <summary>Calls <paramref name="tick"/> on each item present when the pass began; a throwing item is logged and skipped.</summary>
    public void Run(Action<T, float> tick, float value, string hookName)
    {
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            if (item is null) continue;
            long start = FrameBreakdown.Start();
            try
            {
                tick(item, value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{(item as Component)?.Name ?? item.GetType().Name} ({item.GetType().Name}).{hookName}");
            }
            if (FrameBreakdown.IsOn) FrameBreakdown.StopTicker(item.GetType(), start);
        }
        if (!hasGaps) return;
        items.RemoveAll(static item => item is null);
        hasGaps = false;
    }
}
