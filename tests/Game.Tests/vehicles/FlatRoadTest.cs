using Coastborne.Engine.Services;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>
/// A vehicle test on flat asphalt with the item table loaded: the world reset before and after, and the log lines
/// written meanwhile kept in <see cref="logged"/> (physics may log from its own threads).
/// </summary>
public abstract class FlatRoadTest : IDisposable
{
    protected readonly List<string> logged = new();
    private readonly Action<LogMessage> sink;

    protected FlatRoadTest()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        sink = message =>
        {
            lock (logged) logged.Add(message.Text);
        };
        Log.AddSink(sink);
    }

    public virtual void Dispose()
    {
        Log.RemoveSink(sink);
        CarRig.ResetAll();
    }
}
