using Coastborne.Engine.Scene;

namespace Coastborne.Game.Tests.Core;

/// <summary>Game tests that use the engine's shared scene run one at a time, each from an empty engine.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineSceneCollection
{
    public const string Name = "Engine scene";
}

public abstract class EngineSceneTest : IDisposable
{
    protected EngineSceneTest() => SceneRuntime.ResetForTests();

    public virtual void Dispose() => SceneRuntime.ResetForTests();

    /// <summary>Carries out the destroys asked for, as the end of a frame does.</summary>
    protected static void EndFrame() => SceneRuntime.FlushDestroys();
}
