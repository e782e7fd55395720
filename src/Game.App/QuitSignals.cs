using System.Runtime.InteropServices;
using Coastborne.Engine.Services;

namespace Coastborne.App;

/// <summary>
/// Ctrl+C and SIGTERM end the run like closing the window: the frame loop stops and the quit save runs. A second
/// signal while that is under way ends the process at once, as the user asked twice.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Action requestQuit;
    private int received;

    private QuitSignals(Action requestQuit) => this.requestQuit = requestQuit;

    /// <summary>Registers the handlers; <paramref name="requestQuit"/> runs on the signal's thread and must only set a flag.</summary>
    public static QuitSignals Register(Action requestQuit)
    {
        var signals = new QuitSignals(requestQuit);
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without this signal simply has no such way to quit.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Log.Info($"Received {context.Signal}: quitting after this frame, saving as on a normal quit");
        requestQuit();
    }
}
