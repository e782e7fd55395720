/*
 * Creates the error log, play-time tracker and main-thread dispatcher in Init, and drives the
 * latter two from Tick once IsReady is set. The dispatcher is static, so code without a reference
 * to this component can reach it, while the log and tracker belong to the instance.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Analytics;

namespace Coastborne.Game.Core.Startup;

/// <summary>Holds the error log, the play-time tracker and the main-thread dispatcher, and ticks the last two.</summary>
public sealed class GameUtilitiesManager : Component
{
    public const string ObjectName = "GameUtilitiesManager";

    private static MainThreadDispatcher? dispatcher;

    public static MainThreadDispatcher? Dispatcher => dispatcher;

    public ErrorLogCollector? ErrorLog { get; private set; }

    public PlayTimeTracker? PlayTime { get; private set; }

    public bool IsReady { get; private set; }

    public void Init()
    {
        ErrorLog = new ErrorLogCollector();
        PlayTime = new PlayTimeTracker(Preferences.Instance, AnalyticsService.Instance, AppVersion.Current);
        PlayTime.Initialize();
        dispatcher = MainThreadDispatcher.Create();
        IsReady = true;
    }

    public void Tick(float deltaTime)
    {
        if (!IsReady) return;
        // Dispatched work runs before play time is advanced for the frame.
        dispatcher?.Tick(deltaTime);
        PlayTime?.Tick(deltaTime);
    }

    /// <summary>
    /// The null check covers a component destroyed before Init created the log.
    /// </summary>
    protected override void OnDestroy() => ErrorLog?.Dispose();

    internal static void ResetForTests() => dispatcher = null;
}
