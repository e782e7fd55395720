/*
 * Checks the recording that collects the component types attached between Start and Stop. Tests
 * attach the empty private component types before, during and after a recording and compare the
 * returned list, whose order is that of first attachment. Starting a recording ends the one before
 * it, so the two tests cover a single recording and an overlapping pair.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Tests.Scene;

[Collection(EngineStateCollection.Name)]
public sealed class AttachedComponentTypesTests : EngineTest
{
    [Fact]
    public void ARecording_HoldsEachTypeAttachedWhileItRuns_OnceInFirstOrder_OnActiveAndInactiveObjects()
    {
        new SceneObject("Before").AddComponent<First>();
        var recording = AttachedComponentTypes.Start();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent<Second>();
        var shown = new SceneObject("Shown", hidden);
        shown.AddComponent<First>();
        shown.AddComponent(typeof(Second));
        // Destroying the object straight away does not take Third off the list, since attachment
        // is what counts.
        shown.AddComponent<Third>().SceneObject.DestroyImmediate();

        Assert.Equal([typeof(Second), typeof(First), typeof(Third)], recording.Stop());

        new SceneObject("After").AddComponent<Fourth>();
        // Stopping again returns the same list, without the Fourth attached since.
        Assert.Equal([typeof(Second), typeof(First), typeof(Third)], recording.Stop());
    }

    [Fact]
    public void ANewRecording_EndsTheLast_AndTheOldStopLeavesTheNewRunning()
    {
        var old = AttachedComponentTypes.Start();
        new SceneObject("A").AddComponent<First>();
        var current = AttachedComponentTypes.Start();
        new SceneObject("B").AddComponent<Second>();
        // The old recording ended when the new one started, so it holds First but not Second.
        // Third, attached after this call, must still reach the current recording.
        Assert.Equal([typeof(First)], old.Stop());
        new SceneObject("C").AddComponent<Third>();

        Assert.Equal([typeof(Second), typeof(Third)], current.Stop());
    }

    private sealed class First : Component;

    private sealed class Second : Component;

    private sealed class Third : Component;

    private sealed class Fourth : Component;
}
