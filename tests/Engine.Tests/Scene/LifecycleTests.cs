/*
 * Pins down which lifecycle hooks run at once, which wait for a frame, and in what order. Recorder
 * components write each hook into a static journal; the tests change objects, advance frames with
 * the driver, and compare the journal after each step. Because the journal outlives a test, the
 * constructor empties it, and some tests clear it again after setup to leave only the entries
 * under study. The private component types at the end change the scene or throw from inside a
 * hook.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Scene;

[Collection(EngineStateCollection.Name)]
public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> journal = Recorder.Journal;
    private readonly FrameDriver driver = new();

    public LifecycleTests() => journal.Clear();

    private static Recorder AddRecorder(SceneObject sceneObject) => sceneObject.AddComponent<Recorder>();

    [Fact]
    public void HooksRunInOrder_AwakeAndEnableAtOnce_StartNextFrame_DisableBeforeDestroyAtFrameEnd()
    {
        var sceneObject = new SceneObject("A");
        var recorder = AddRecorder(sceneObject);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, journal);

        driver.RunFrame(0.016f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start" }, journal);

        sceneObject.Destroy();
        // Destroy only marks the object: the component can still be found and no hook has run, so
        // the journal keeps its three entries until the next frame ends.
        Assert.False(recorder.IsDestroyed);
        Assert.True(recorder.IsDestroyPending);
        Assert.Same(recorder, sceneObject.GetComponent<Recorder>());
        Assert.Equal(3, journal.Count);

        driver.RunFrame(0.016f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.OnDisable", "A.OnDestroy" }, journal);
        Assert.True(recorder.IsDestroyed);
        Assert.True(sceneObject.IsDestroyed);
        Assert.DoesNotContain(sceneObject, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated_AndStartsOnTheFollowingFrame()
    {
        var sceneObject = new SceneObject("A");
        sceneObject.SetActive(false);
        var recorder = AddRecorder(sceneObject);
        // An object that is inactive when the component is attached gets no hooks, not even Awake,
        // however many frames pass.
        driver.RunFrame(0.016f);
        Assert.Empty(journal);

        sceneObject.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, journal);
        driver.RunFrame(0.016f);
        // Switching off and on after Start repeats only OnDisable and OnEnable. The frame that
        // follows shows that Start is not run a second time.
        sceneObject.SetActive(false);
        sceneObject.SetActive(true);
        driver.RunFrame(0.016f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.OnDisable", "A.OnEnable" }, journal);
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void ComponentDisabledBeforeItsFirstFrame_StartsOnlyOnceEnabledAgain()
    {
        var recorder = AddRecorder(new SceneObject("A"));
        // Start is still pending here, since it waits for the first frame. Disabling the component
        // must hold it back without losing it.
        recorder.Enabled = false;
        driver.RunFrame(0.016f);
        Assert.DoesNotContain("A.Start", journal);
        recorder.Enabled = true;
        driver.RunFrame(0.016f);
        // A second frame after enabling proves that Start ran once and is not repeated.
        driver.RunFrame(0.016f);
        Assert.Single(journal, entry => entry == "A.Start");
    }

    [Fact]
    public void DestroyingParent_DestroysChildren_DisablingAllBeforeDestroyingAny()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        var grandchild = new SceneObject("G", child);
        AddRecorder(parent);
        AddRecorder(child);
        AddRecorder(grandchild);
        driver.RunFrame(0.016f);
        // Drops the Awake, OnEnable and Start entries so that the final comparison covers the
        // destruction hooks alone.
        journal.Clear();

        parent.Destroy();
        // The mark reaches the whole subtree at once, while the destruction itself waits for the
        // end of the frame.
        Assert.True(grandchild.IsDestroyPending);
        Assert.False(grandchild.IsDestroyed);
        driver.RunFrame(0.016f);

        Assert.True(child.IsDestroyed);
        Assert.True(grandchild.IsDestroyed);
        // Two full passes from parent to child: every OnDisable comes before the first OnDestroy,
        // so a hook that runs during disabling still finds the rest of the tree undestroyed.
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable", "G.OnDisable", "P.OnDestroy", "C.OnDestroy", "G.OnDestroy" }, journal);
    }

    [Fact]
    public void DestroyingOneComponent_RemovesOnlyIt_AtFrameEnd()
    {
        var sceneObject = new SceneObject("A");
        var first = AddRecorder(sceneObject);
        var plain = sceneObject.AddComponent<Plain>();
        first.DestroyComponent();
        // The component stays in the list until the frame ends, so both are still counted here.
        Assert.Equal(2, sceneObject.Components.Count);
        driver.RunFrame(0.016f);
        Assert.Same(plain, Assert.Single(sceneObject.Components));
        Assert.False(sceneObject.IsDestroyed);
        Assert.Contains("A.OnDestroy", journal);
    }

    [Fact]
    public void ComponentNeverWoken_GetsNoOnDestroy()
    {
        var sceneObject = new SceneObject("A");
        sceneObject.SetActive(false);
        // Attached while the object is inactive, so Awake never runs; destruction then skips
        // OnDisable and OnDestroy as well, and the journal stays empty.
        AddRecorder(sceneObject);
        sceneObject.Destroy();
        driver.RunFrame(0.016f);
        Assert.Empty(journal);
        Assert.True(sceneObject.IsDestroyed);
    }

    [Fact]
    public void ThrowingHook_IsLoggedWithObjectName_AndOthersStillRun()
    {
        var sceneObject = new SceneObject("Crate");
        // The exception from Awake is logged and does not leave AddComponent, so the test can go
        // on to attach a second component to the same object and expect its hooks to run.
        sceneObject.AddComponent<ThrowsInAwake>();
        var recorder = AddRecorder(sceneObject);
        Assert.Contains("Crate.OnEnable", journal);
        Assert.True(recorder.IsActiveAndEnabled);
        var logged = Assert.Single(Logged(LogLevel.Exception));
        Assert.Contains("Crate (ThrowsInAwake).Awake", logged.Text);
    }

    [Fact]
    public void ReparentingUnderInactiveParent_DisablesAndBack_Enables()
    {
        var inactive = new SceneObject("Off");
        inactive.SetActive(false);
        var child = new SceneObject("C");
        AddRecorder(child);
        journal.Clear();
        // The child's own active flag is untouched. It becomes inactive in the hierarchy through
        // its new parent alone, which is enough to trigger OnDisable.
        child.Transform.SetParent(inactive.Transform);
        Assert.False(child.ActiveInHierarchy);
        // A null parent makes the child a root of the active scene again, so it is active once
        // more and gets OnEnable.
        child.Transform.SetParent(null);
        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable" }, journal);
        Assert.Contains(child, SceneManager.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyName_KeepsTheDefault(string? name)
    {
        var sceneObject = new SceneObject(name);
        Assert.Equal(SceneObject.DefaultName, sceneObject.Name);
        sceneObject.Name = "Named";
        // Assigning an empty name later returns to the default too, so the rule holds in the
        // setter as well as in the constructor.
        sceneObject.Name = "";
        Assert.Equal(SceneObject.DefaultName, sceneObject.Name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerOutsideZeroToThirtyOne_IsRejected(int layer)
    {
        var sceneObject = new SceneObject("A");
        Assert.Throws<ArgumentOutOfRangeException>(() => sceneObject.Layer = layer);
        // The upper bound is inclusive: 31 is accepted while 32, like -1, throws.
        sceneObject.Layer = 31;
        Assert.Equal(31, sceneObject.Layer);
    }

    [Fact]
    public void HooksThatAddComponentsOrDestroyObjects_AreHandledInTheSamePass()
    {
        var spawner = new SceneObject("Spawner");
        spawner.SetActive(false);
        // Attached while inactive, so Awake runs inside SetActive(true) below. The Recorder it
        // adds joins the object in the middle of that pass and must get Awake and OnEnable exactly
        // once.
        spawner.AddComponent<AddsRecorderInAwake>();
        spawner.SetActive(true);
        Assert.Equal(new[] { "Spawner.Awake", "Spawner.OnEnable" }, journal);

        var other = new SceneObject("Other");
        AddRecorder(other);
        var chain = new SceneObject("Chain").AddComponent<DestroysOnDestroy>();
        chain.Target = other;
        // Target is destroyed from OnDestroy, while the removals at the end of the frame are under
        // way. A single frame must finish both objects, so requests made during removal cannot be
        // left for the next one.
        chain.SceneObject.Destroy();
        driver.RunFrame(0.016f);
        Assert.True(other.IsDestroyed);
        Assert.Contains("Other.OnDestroy", journal);
    }

    private sealed class AddsRecorderInAwake : Component
    {
        protected override void Awake() => SceneObject.AddComponent<Recorder>();
    }

    private sealed class DestroysOnDestroy : Component
    {
        public SceneObject? Target { get; set; }

        protected override void OnDestroy() => Target?.Destroy();
    }

    private sealed class ThrowsInAwake : Component
    {
        protected override void Awake() => throw new InvalidOperationException("broken");
    }
}
