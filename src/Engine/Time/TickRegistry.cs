/*
 * Sorts self-ticking components into three lists, one for each hook, and runs each list as its own
 * pass. Add and Remove test the interfaces separately, so one component can sit in several lists.
 * Each run method hands TickList.Run a stored delegate, the time value and the hook name, which is
 * used in the log when a ticker throws.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Time;

/// <summary>The self-ticking components; they join when enabled and leave when disabled.</summary>
internal static class TickRegistry
{
    private static readonly Action<IFrameTicker, float> FrameTick = static (ticker, dt) => ticker.Tick(dt);
    private static readonly Action<ILateFrameTicker, float> LateTick = static (ticker, dt) => ticker.LateTick(dt);
    private static readonly Action<IFixedStepTicker, float> FixedTick = static (ticker, step) => ticker.FixedTick(step);

    private static readonly TickList<IFrameTicker> FrameTickers = new();
    private static readonly TickList<ILateFrameTicker> LateTickers = new();
    private static readonly TickList<IFixedStepTicker> FixedTickers = new();

    /// <summary>
    /// Duplicates are not checked: a component added twice ticks twice a pass, and one Remove takes
    /// out one entry. A ticker added while its list is running first ticks in the next pass.
    /// </summary>
    public static void Add(Component component)
    {
        if (component is IFrameTicker frame) FrameTickers.Add(frame);
        if (component is ILateFrameTicker late) LateTickers.Add(late);
        if (component is IFixedStepTicker fixedStep) FixedTickers.Add(fixedStep);
    }

    public static void Remove(Component component)
    {
        if (component is IFrameTicker frame) FrameTickers.Remove(frame);
        if (component is ILateFrameTicker late) LateTickers.Remove(late);
        if (component is IFixedStepTicker fixedStep) FixedTickers.Remove(fixedStep);
    }

    public static void RunFrame(float deltaTime) => FrameTickers.Run(FrameTick, deltaTime, nameof(IFrameTicker.Tick));

    public static void RunLate(float deltaTime) => LateTickers.Run(LateTick, deltaTime, nameof(ILateFrameTicker.LateTick));

    public static void RunFixed(float step) => FixedTickers.Run(FixedTick, step, nameof(IFixedStepTicker.FixedTick));

    public static void ResetForTests()
    {
        FrameTickers.Clear();
        LateTickers.Clear();
        FixedTickers.Clear();
    }
}
