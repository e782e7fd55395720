using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.World;

/// <summary>World tests that use the engine's shared scene and registries run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldEngineCollection
{
    public const string Name = "World engine state";
}

/// <summary>Starts from an empty engine, records the log, and runs frames headless.</summary>
[Collection(WorldEngineCollection.Name)]
public abstract class WorldEngineTest : IDisposable
{
    private readonly Action<LogMessage> sink;

    protected WorldEngineTest()
    {
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        sink = message =>
        {
            lock (Messages) Messages.Add(message);
        };
        Log.AddSink(sink);
    }

    protected List<LogMessage> Messages { get; } = new();

    protected FrameDriver Frames { get; } = new();

    protected IEnumerable<LogMessage> Problems() => Messages.Where(m => m.Level >= LogLevel.Warning);

    protected void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frames.RunFrame(1f / 60f);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
