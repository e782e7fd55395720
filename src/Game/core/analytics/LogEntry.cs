using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Analytics;

/// <summary>One collected error: its kind, text and stack trace, and how many times it came in a row.</summary>
public sealed class LogEntry
{
    public LogEntry(LogLevel kind, string message, string stackTrace)
    {
        Kind = kind;
        Message = message;
        StackTrace = stackTrace;
    }

    public LogLevel Kind { get; }

    public string Message { get; }

    public string StackTrace { get; }

    public int RepeatCount { get; internal set; } = 1;
}
