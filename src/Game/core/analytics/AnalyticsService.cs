using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;

namespace Coastborne.Game.Core.Analytics;

/// <summary>
/// The game's analytics. Nothing leaves the machine: once started, every event is a line of the local file
/// "analytics.log" in the save folder. Before <see cref="Initialize"/> events are dropped.
/// </summary>
public sealed class AnalyticsService : IAnalyticsEvents
{
    public const string LogFileName = "analytics.log";
    private const long KeepUpToBytes = 1024 * 1024;

    private static AnalyticsService? instance;

    private FileLogSink? sink;

    private AnalyticsService()
    {
    }

    public static AnalyticsService Instance => instance ??= new AnalyticsService();

    public bool IsReady => sink is not null;

    public void Initialize()
    {
        if (sink is not null) return;
        try
        {
            sink = new FileLogSink(AppDataFolder.Combine(LogFileName), Clock.Current, KeepUpToBytes);
        }
        catch (IOException error)
        {
            Log.Warning($"Analytics log \"{LogFileName}\" cannot be opened ({error.Message}); events are dropped");
        }
        catch (UnauthorizedAccessException error)
        {
            Log.Warning($"Analytics log \"{LogFileName}\" cannot be opened ({error.Message}); events are dropped");
        }
    }

    public void LogEvent(string eventName, string parameterName, string parameterValue) =>
        sink?.Write(new LogMessage(LogLevel.Info, $"{eventName} {parameterName}={parameterValue}", string.Empty));

    internal static void ResetForTests()
    {
        instance?.sink?.Dispose();
        instance = null;
    }
}
