using System.Diagnostics;

namespace Coastborne.Engine.Services;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
    Assertion,
}

/// <summary>A line of the log as the message hook sees it.</summary>
public readonly record struct LogMessage(LogLevel Level, string Text, string StackTrace);

/// <summary>The process-wide log. Sinks (console, log file, crash report) subscribe to <see cref="MessageLogged"/>.</summary>
public static class Log
{
    private static readonly object SinkLock = new();
    private static readonly List<Action<LogMessage>> Sinks = new();

    // Copied when the sinks change, so writing a line copies nothing.
    private static Action<LogMessage>[] sinkSnapshot = [];

    /// <summary>Messages below this level are dropped before they reach any sink.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(Action<LogMessage> sink)
    {
        lock (SinkLock)
        {
            Sinks.Add(sink);
            Volatile.Write(ref sinkSnapshot, Sinks.ToArray());
        }
    }

    public static void RemoveSink(Action<LogMessage> sink)
    {
        lock (SinkLock)
        {
            Sinks.Remove(sink);
            Volatile.Write(ref sinkSnapshot, Sinks.ToArray());
        }
    }

    public static void Debug(string text) => Write(LogLevel.Debug, text, string.Empty);

    public static void Info(string text) => Write(LogLevel.Info, text, string.Empty);

    public static void Warning(string text) => Write(LogLevel.Warning, text, string.Empty);

    public static void Error(string text) => Write(LogLevel.Error, text, new StackTrace(1, false).ToString());

    public static void Assertion(string text) => Write(LogLevel.Assertion, text, new StackTrace(1, false).ToString());

    public static void Exception(Exception exception, string? context = null)
    {
        string text = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Exception, text, exception.StackTrace ?? string.Empty);
    }

    internal static void Write(LogLevel level, string text, string stackTrace)
    {
        if (level < MinimumLevel) return;
        var sinks = Volatile.Read(ref sinkSnapshot);
        var message = new LogMessage(level, text, stackTrace);
        foreach (var sink in sinks)
        {
            try
            {
                sink(message);
            }
            catch (Exception)
            {
                // A broken sink must not take the game down or recurse into the log.
            }
        }
    }
}
