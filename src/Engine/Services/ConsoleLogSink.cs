/*
 * Stamps each message with the injected clock's time and writes it as one locked call.
 */
namespace Coastborne.Engine.Services;

/// <summary>Writes every log line to standard output.</summary>
public sealed class ConsoleLogSink
{
    private readonly object writeLock = new();
    private readonly IClock clock;
    private readonly TextWriter output;

    public ConsoleLogSink(IClock clock, TextWriter? output = null)
    {
        this.clock = clock;
        this.output = output ?? Console.Out;
    }

    public void Write(LogMessage message)
    {
        // Formatted outside the lock, so concurrent lines can land out of time order.
        string line = LogLineFormat.Format(clock.UtcNow, message);
        lock (writeLock) output.WriteLine(line);
    }
}
