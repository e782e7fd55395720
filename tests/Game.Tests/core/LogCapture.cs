using Coastborne.Engine.Services;

namespace Coastborne.Game.Tests.Core;

/// <summary>Collects the log lines written on the creating thread while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly List<LogMessage> messages = new();

    public LogCapture() => Log.AddSink(Collect);

    public IReadOnlyList<LogMessage> Messages => messages;

    public bool Contains(LogLevel level, string text) => messages.Exists(m => m.Level == level && m.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(Collect);

    private void Collect(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId == threadId) messages.Add(message);
    }
}
