/*
 * Copies the text of log messages into a list owned by the caller, from Start until Dispose.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>Collects log texts while in scope.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field because RemoveSink needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogMessage> sink;

    private LogCapture(List<string> lines)
    {
        sink = message =>
        {
            // Messages may be logged from several threads, and List is not thread-safe.
            lock (lines)
                lines.Add(message.Text);
        };
        Log.AddSink(sink);
    }

    public static LogCapture Start(List<string> lines) => new(lines);

    public void Dispose() => Log.RemoveSink(sink);
}
