namespace Coastborne.Engine.Services;

/// <summary>The process-wide clock the game reads "now" from; the real clock unless a test or tool replaces it.</summary>
public static class Clock
{
    public static IClock Current { get; set; } = WallClock.Instance;

    public static DateTime UtcNow => Current.UtcNow;

    internal static void ResetForTests() => Current = WallClock.Instance;
}
