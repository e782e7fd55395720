using System.Globalization;

namespace Coastborne.Engine.Services;

/// <summary>The one text form of a log line, shared by the console and the log files.</summary>
public static class LogLineFormat
{
    public static string Format(DateTime utcTime, LogMessage message) =>
        string.Create(CultureInfo.InvariantCulture, $"{utcTime:yyyy-MM-dd HH:mm:ss.fff} [{message.Level}] {message.Text}");

    public static string FormatWithStackTrace(DateTime utcTime, LogMessage message) =>
        message.StackTrace.Length == 0 ? Format(utcTime, message) : Format(utcTime, message) + Environment.NewLine + message.StackTrace.TrimEnd();
}
