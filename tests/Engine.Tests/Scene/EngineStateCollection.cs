using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Tests.Scene;

/// <summary>Tests that use the engine's shared scene, clock and registries run one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStateCollection
{
    public const string Name = "Engine state";
}

/// <summary>Starts every test from an empty engine and records what the log says meanwhile.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly Action<LogMessage> sink;

    protected EngineTest()
    {
        SceneRuntime.ResetForTests();
        sink = message =>
        {
            lock (Messages) Messages.Add(message);
        };
        Log.AddSink(sink);
    }

    protected List<LogMessage> Messages { get; } = new();

    protected IEnumerable<LogMessage> Logged(LogLevel level) => Messages.Where(message => message.Level == level);

    /// <summary>Extra teardown of a test class, run before the engine is reset.</summary>
    protected virtual void Cleanup()
    {
    }

    public void Dispose()
    {
        Cleanup();
        Log.RemoveSink(sink);
        SceneRuntime.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
