namespace Coastborne.Engine.Time;

/// <summary>
/// A run at a fixed frame time (headless, <c>--dt</c>) must play the same way every time from the same seed and
/// input script, whatever the machine's speed: while it is on, work that is normally spread by wall-clock budgets
/// or handed to worker threads is done in a fixed amount per frame on the main thread.
/// </summary>
public static class RepeatableRun
{
    public static bool IsOn { get; set; }
}
