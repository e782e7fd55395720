using Coastborne.Engine.Routines;

namespace Coastborne.Engine.Scene;

/// <summary>A scene load in progress; a routine can wait on it.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when the scene could not be loaded; the previous scene is then still in place.</summary>
    public string? Error { get; internal set; }

    public bool Succeeded => IsDone && Error is null;

    internal int Stage;

    internal SceneDefinition? Definition;
}
