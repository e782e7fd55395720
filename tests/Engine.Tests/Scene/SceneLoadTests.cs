/*
 * Checks loading scenes by name, from JSON files in a temporary content folder or from builders
 * registered in code. A load returns an operation that progresses only as the driver runs frames,
 * so tests can look at the scene before, during and after it. They follow what happens to ordinary
 * objects and to those that survive a load, which live in a separate survivor scene, and when
 * SceneLoaded is raised.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Resources;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Scene;

[Collection(EngineStateCollection.Name)]
public sealed class SceneLoadTests : EngineTest
{
    private readonly TestContent content;
    private readonly FrameDriver driver = new();

    public SceneLoadTests() => content = new TestContent();

    protected override void Cleanup() => content.Dispose();

    /// <summary>
    /// Holds one ordinary object and one that survives loads, so a single load must place Ground in
    /// the active scene and Keeper in the survivor scene.
    /// </summary>
    private const string Harbour = """
        {
          "objects": [
            { "name": "Ground", "components": [ { "type": "MeshRenderer", "Mesh": "plane" } ] },
            { "name": "Keeper", "survivesSceneLoad": true, "components": [ { "type": "Recorder" } ] }
          ]
        }
        """;

    private void RunUntilDone(SceneLoadOperation operation, int maxFrames = 10)
    {
        // The frame limit turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < maxFrames && !operation.IsDone; i++) driver.RunFrame(0.016f);
    }

    [Fact]
    public void SingleModeLoad_ReplacesTheSceneButKeepsSurvivors_AcrossFrames()
    {
        content.With("scenes/Harbour.json", Harbour);
        var survivor = new SceneObject("GameManager") { SurvivesSceneLoad = true };
        var child = new SceneObject("Child", survivor);
        var doomed = new SceneObject("Old");
        string? loadedName = null;
        bool groundExistedWhenAnnounced = false;
        SceneManager.SceneLoaded += name =>
        {
            loadedName = name;
            // Sampled inside the handler, because a check after the load could not tell whether
            // the objects were there when the event was raised.
            groundExistedWhenAnnounced = SceneManager.ActiveScene.RootObjects.Any(o => o.Name == "Ground");
        };

        var operation = SceneManager.LoadSceneAsync("Harbour");
        Assert.False(operation.IsDone);
        driver.RunFrame(0.016f);
        Assert.False(operation.IsDone);
        Assert.InRange(operation.Progress, 0.01f, 0.99f);
        // One frame in, the load is under way but the old scene is still whole; it is replaced
        // only later.
        Assert.False(doomed.IsDestroyed);
        RunUntilDone(operation);

        Assert.True(operation.Succeeded);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Harbour", loadedName);
        Assert.True(groundExistedWhenAnnounced);
        Assert.Equal("Harbour", SceneManager.ActiveScene.Name);
        Assert.True(doomed.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Contains(SceneManager.SurvivorScene.RootObjects, o => o.Name == "Keeper");
        // GameManager carries no Recorder, so the single match is the one built from the file's
        // component entry.
        Assert.Equal("Keeper", Assert.Single(SceneManager.FindAll<Recorder>()).Name);
    }

    [Fact]
    public void MissingOrBrokenScene_IsReportedAndTheCurrentSceneStays()
    {
        // No component type is called "Nope", so the file is found and parsed but cannot be built.
        // The error must then name the file and the JSON path of the faulty value.
        content.With("scenes/Broken.json", """{ "objects": [ { "components": [ { "type": "Nope" } ] } ] }""");
        var existing = new SceneObject("Player data");
        bool announced = false;
        SceneManager.SceneLoaded += _ => announced = true;

        // Both loads are requested before any frame runs, so a failed load must not keep the other
        // from finishing.
        var missing = SceneManager.LoadSceneAsync("Atlantis");
        var broken = SceneManager.LoadSceneAsync("Broken");
        RunUntilDone(missing);
        RunUntilDone(broken);

        Assert.True(missing.IsDone);
        Assert.False(missing.Succeeded);
        Assert.Contains("Atlantis", missing.Error);
        Assert.Contains("scenes/Broken.json: $.objects[0].components[0].type", broken.Error);
        Assert.False(announced);
        Assert.False(existing.IsDestroyed);
        // One error for each failed load.
        Assert.Equal(2, Logged(LogLevel.Error).Count());
    }

    [Fact]
    public void CodeBuiltScene_WinsOverAFile_AndIsWaitableFromARoutine()
    {
        content.With("scenes/Harbour.json", Harbour);
        // The same name now has both a file and a builder. Finding "Built" as the only root at the
        // end shows that the file's Ground was not created.
        SceneManager.RegisterBuilder("Harbour", () => new SceneObject("Built"));
        // The waiting routine needs an owner that outlives the scene change, since routines end
        // when their owner is destroyed. It also stays out of the active scene's roots, which
        // keeps the final count at one.
        var waiter = new SceneObject("Loader") { SurvivesSceneLoad = true }.AddComponent<Plain>();
        bool resumed = false;
        System.Collections.IEnumerator Wait()
        {
            yield return SceneManager.LoadSceneAsync("Harbour");
            resumed = true;
        }
        waiter.StartRoutine(Wait());
        for (int i = 0; i < 5; i++) driver.RunFrame(0.016f);
        Assert.True(resumed);
        Assert.Equal("Built", Assert.Single(SceneManager.ActiveScene.RootObjects).Name);
    }
}
