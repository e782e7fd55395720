using Coastborne.Engine.Resources;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Tests.Content;

/// <summary>Every shipped template and scene file parses, and every component type and field it names exists.</summary>
// Reading templates fills the engine's shared template and resource caches.
[Collection(EngineSceneCollection.Name)]
public sealed class TemplateAndSceneFileTests : EngineSceneTest
{
    public TemplateAndSceneFileTests()
    {
        // Scenes name game components by class; make sure the game assembly is loaded before they are read.
        Assert.NotNull(typeof(IslandSceneRoot).Assembly);
    }

    [Fact]
    public void EveryTemplateFileIsValid()
    {
        var problems = new List<string>();
        foreach (string path in TemplateRegistry.EnumerateTemplateFiles())
        {
            try
            {
                TemplateRegistry.Validate(path);
            }
            catch (TemplateException exception)
            {
                problems.Add($"{path}: {exception.Message}");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void EverySceneFileIsValid()
    {
        string folder = Path.Combine(Resources.RootFolder, SceneManager.SceneFolder);
        var scenes = Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Contains(IslandSceneRoot.SceneName, scenes);

        var problems = new List<string>();
        foreach (string? scene in scenes)
        {
            try
            {
                SceneManager.Validate(scene!);
            }
            catch (TemplateException exception)
            {
                problems.Add($"{scene}: {exception.Message}");
            }
        }
        Assert.Empty(problems);
    }
}
