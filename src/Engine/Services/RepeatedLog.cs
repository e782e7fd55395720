using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Coastborne.Engine.Services;

/// <summary>
/// Keeps a message that can repeat without end (one per bad token, per broken entity, per frame) from
/// flooding the log: the first few of one source are logged in full, the rest are only counted. A source
/// that lives on reports its count as it reaches 10, 100, 1000... more; one with an end reports it once at
/// <see cref="Flush"/>. Thread-safe.
/// </summary>
public sealed class RepeatedLog
{
    public const int DefaultShown = 5;

    private static readonly ConcurrentDictionary<string, RepeatedLog> Shared = new(StringComparer.Ordinal);

    private readonly object gate = new();
    private readonly string source;
    private readonly bool reportAsItGoes;
    private int logged;
    private long unlogged;
    private long nextReport = 10;

    /// <param name="source">Names what repeats and starts the count's line, such as "improper JSON formatting:".</param>
    /// <param name="reportAsItGoes">True for a source with no end (a per-frame error); false when the owner calls <see cref="Flush"/>.</param>
    public RepeatedLog(string source, bool reportAsItGoes = false)
    {
        this.source = source;
        this.reportAsItGoes = reportAsItGoes;
    }

    /// <summary>The one process-wide limit of a source that lives as long as the game, such as a per-entity or per-frame error.</summary>
    public static RepeatedLog For(string source) => Shared.GetOrAdd(source, static name => new RepeatedLog(name, reportAsItGoes: true));

    /// <summary>Logs an error, with the caller's stack trace unless the fault lies in data rather than in code.</summary>
    public void Error(string text, bool withStackTrace = true)
    {
        if (Take()) Log.Write(LogLevel.Error, text, withStackTrace ? new StackTrace(1, false).ToString() : string.Empty);
    }

    public void Warning(string text)
    {
        if (Take()) Log.Write(LogLevel.Warning, text, string.Empty);
    }

    public void Exception(Exception exception, string context)
    {
        if (Take()) Log.Exception(exception, context);
    }

    /// <summary>A fixed error text followed by the exception with its context, counted as one message.</summary>
    public void ErrorAndException(string error, Exception exception, string context)
    {
        if (!Take()) return;
        Log.Write(LogLevel.Error, error, string.Empty);
        Log.Exception(exception, context);
    }

    /// <summary>Logs one line with the count of the messages not logged, if any, and starts counting afresh.</summary>
    public void Flush()
    {
        long count;
        lock (gate)
        {
            count = unlogged;
            unlogged = 0;
            nextReport = 10;
        }
        if (count > 0) Log.Write(LogLevel.Warning, CountLine(count), string.Empty);
    }

    internal static void ResetForTests() => Shared.Clear();

    // True when this message is one of the first few; otherwise counts it and, for a lasting source,
    // logs the count when it reaches the next power of ten.
    private bool Take()
    {
        long report = 0;
        lock (gate)
        {
            if (logged < DefaultShown)
            {
                logged++;
                return true;
            }
            unlogged++;
            if (reportAsItGoes && unlogged == nextReport)
            {
                report = unlogged;
                nextReport *= 10;
            }
        }
        if (report > 0) Log.Write(LogLevel.Warning, CountLine(report) + " so far", string.Empty);
        return false;
    }

    private string CountLine(long count) =>
        string.Create(CultureInfo.InvariantCulture, $"{source} {count} more like the above not logged");
}
