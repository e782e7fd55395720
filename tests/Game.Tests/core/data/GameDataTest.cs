using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

/// <summary>Tests of the process-wide archive, catalogues and stores run one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "Game data";
}

/// <summary>Starts every test with no archive, no catalogues, empty stores and a fresh scene.</summary>
[Collection(GameDataCollection.Name)]
public abstract class GameDataTest : IDisposable
{
    protected GameDataTest()
    {
        ResetAll();
        Log = new LogCapture();
    }

    internal LogCapture Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        ResetAll();
        GC.SuppressFinalize(this);
    }

    private static void ResetAll()
    {
        GameDataReset.All();
        FactoryManager.ResetForTests();
        SceneRuntime.ResetForTests();
    }
}
