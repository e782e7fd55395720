namespace Coastborne.Engine.Services;

/// <summary>
/// The app's log outputs: standard output, "coastborne.log" (this run) and "crash.log" (errors, exceptions and
/// assertions with their stack traces, kept across runs) in the save folder. Dispose removes and closes them.
/// </summary>
public sealed class StandardLogSinks : IDisposable
{
    public const string LogFileName = "coastborne.log";
    public const string CrashLogFileName = "crash.log";

    /// <summary>The crash log spans runs; past this size it starts over, keeping the older one beside it.</summary>
    private const long CrashLogKeepBytes = 1024 * 1024;

    private readonly Action<LogMessage>? console;
    private readonly FileLogSink logFile;
    private readonly FileLogSink crashLog;

    private StandardLogSinks(Action<LogMessage>? console, FileLogSink logFile, FileLogSink crashLog)
    {
        this.console = console;
        this.logFile = logFile;
        this.crashLog = crashLog;
    }

    public static StandardLogSinks Start(string saveFolder, IClock clock, bool toConsole = true)
    {
        var logFile = new FileLogSink(Path.Combine(saveFolder, LogFileName), clock, keepUpToBytes: 0);
        var crashLog = new FileLogSink(Path.Combine(saveFolder, CrashLogFileName), clock, CrashLogKeepBytes, IsCrashReport, withStackTraces: true);
        Action<LogMessage>? console = toConsole ? new ConsoleLogSink(clock).Write : null;
        var sinks = new StandardLogSinks(console, logFile, crashLog);
        if (console is not null) Log.AddSink(console);
        Log.AddSink(logFile.Write);
        Log.AddSink(crashLog.Write);
        return sinks;
    }

    public static bool IsCrashReport(LogMessage message) => message.Level >= LogLevel.Error;

    public void Dispose()
    {
        if (console is not null) Log.RemoveSink(console);
        Log.RemoveSink(logFile.Write);
        Log.RemoveSink(crashLog.Write);
        logFile.Dispose();
        crashLog.Dispose();
    }
}
