/*
 * Gives one test its own uniquely named content folder and points the engine's static RootFolder
 * at it; With writes files and returns the same instance for chaining, and Dispose deletes the
 * tree.
 */
namespace Coastborne.Engine.Tests.Resources;

/// <summary>A temporary content folder that the engine reads resources from while the test runs.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "coastborne-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Engine.Resources.Resources.RootFolder = Root;
    }

    public string Root { get; }

    public TestContent With(string relativePath, string text)
    {
        string path = Path.Combine(Root, relativePath);
        // File.WriteAllText does not create directories, so a path such as "art/icons.png" needs
        // its "art" folder made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
