using System.Collections.Concurrent;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Tests.TestSupport;

/// <summary>Collects log messages while alive. Other tests may log at the same time, so assert with Contains.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogMessage> messages = new();

    public LogCapture() => Log.AddSink(messages.Enqueue);

    public IReadOnlyList<LogMessage> Messages => messages.ToArray();

    public bool Has(LogLevel level, string fragment) =>
        messages.Any(message => message.Level == level && message.Text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(messages.Enqueue);
}
