using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Analytics;

/// <summary>
/// Keeps the errors and exceptions the log reports, for the in-game errors view. Only the last
/// <see cref="Capacity"/> are kept, and one repeated right after itself is counted rather than added, so an
/// error logged every frame cannot grow memory without bound.
/// </summary>
public sealed class ErrorLogCollector : IDisposable
{
    public const int Capacity = 500;

    private readonly object entriesLock = new();
    private readonly List<LogEntry> entries = new();
    private readonly Action<LogMessage> sink;

    public ErrorLogCollector()
    {
        sink = Collect;
        Log.AddSink(sink);
    }

    /// <summary>A copy of the entries in arrival order, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entriesLock) return entries.ToArray();
        }
    }

    public int Count
    {
        get
        {
            lock (entriesLock) return entries.Count;
        }
    }

    public void Dispose() => Log.RemoveSink(sink);

    // The log may be written from worker threads (the save store's, the physics').
    private void Collect(LogMessage message)
    {
        if (message.Level is not (LogLevel.Error or LogLevel.Exception)) return;
        lock (entriesLock)
        {
            if (entries.Count > 0 && entries[^1] is var last && last.Kind == message.Level && last.Message == message.Text)
            {
                last.RepeatCount++;
                return;
            }
            if (entries.Count == Capacity) entries.RemoveAt(0);
            entries.Add(new LogEntry(message.Level, message.Text, message.StackTrace));
        }
    }
}
