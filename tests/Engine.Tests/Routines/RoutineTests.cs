/*
 * Checks when routines start, resume and end. Each test starts routines on the owner component,
 * advances frames by hand through the driver, and compares the entries that the routine bodies
 * leave in journal. Steps supplies most of those bodies, while tests about ordering or exceptions
 * define their own local iterators. Nothing advances between calls to Frames, so the position of
 * an assertion tells which frame it describes.
 */
using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Routines;

[Collection(EngineStateCollection.Name)]
public sealed class RoutineTests : EngineTest
{
    private readonly FrameDriver driver = new();
    private readonly List<string> journal = new();
    private readonly Plain owner = new SceneObject("Owner").AddComponent<Plain>();

    /// <summary>
    /// Each frame lasts 0.1 seconds before scaling unless told otherwise, so Frames(3) covers 0.3
    /// seconds of real time.
    /// </summary>
    private void Frames(int count, float dt = 0.1f)
    {
        for (int i = 0; i < count; i++) driver.RunFrame(dt);
    }

    /// <summary>
    /// Writes an entry before each wait and one after the last: name "r" with count 2 gives r0, r1,
    /// r.done. The wait is passed as a function so that each round can yield a new wait object. As
    /// an iterator, the body runs only when the engine advances it, so the entries show the
    /// engine's timing.
    /// </summary>
    private IEnumerator Steps(string name, Func<object?> wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add($"{name}{i}");
            yield return wait();
        }
        journal.Add($"{name}.done");
    }

    [Fact]
    public void RunsToFirstWaitAtOnce_ThenOncePerLaterFrame()
    {
        var routine = owner.StartRoutine(Steps("r", () => null, 2));
        Assert.Equal(new[] { "r0" }, journal);
        Frames(1);
        Assert.Equal(new[] { "r0", "r1" }, journal);
        Frames(1);
        Assert.False(routine.IsRunning);
        Assert.Equal("r.done", journal[^1]);
    }

    [Fact]
    public void WaitForSeconds_CountsGameTime_WaitForRealSeconds_IgnoresTheTimeScale()
    {
        GameTime.TimeScale = 0.5f;
        // At half speed each 0.1 second frame adds 0.05 seconds of game time. The real wait of
        // 0.25 seconds is over in the third frame, at 0.3, while the game wait needs five frames
        // to reach 0.25.
        owner.StartRoutine(Steps("game", () => new WaitForSeconds(0.25f), 1));
        owner.StartRoutine(Steps("real", () => new WaitForRealSeconds(0.25f), 1));
        Frames(2);
        Assert.DoesNotContain("game.done", journal);
        Assert.DoesNotContain("real.done", journal);
        Frames(1);
        Assert.Contains("real.done", journal);
        Assert.DoesNotContain("game.done", journal);
        Frames(2);
        Assert.Contains("game.done", journal);
    }

    [Fact]
    public void WaitUntil_AndOperations_ResumeOnceDone()
    {
        bool ready = false;
        var operation = new FakeOperation();
        owner.StartRoutine(Steps("cond", () => new WaitUntil(() => ready), 1));
        owner.StartRoutine(Steps("op", () => operation, 1));
        // Several frames pass with both conditions unmet, which shows that neither wait gives up
        // or resumes early.
        Frames(3);
        Assert.Equal(new[] { "cond0", "op0" }, journal);
        ready = true;
        operation.IsDone = true;
        Frames(1);
        Assert.Contains("cond.done", journal);
        Assert.Contains("op.done", journal);
    }

    [Fact]
    public void StopByHandle_StopAll_AndOwnerDestroyed_EndRoutines()
    {
        var byHandle = owner.StartRoutine(Steps("a", () => null, 10));
        owner.StopRoutine(byHandle);
        Assert.False(byHandle.IsRunning);

        var first = owner.StartRoutine(Steps("b", () => null, 10));
        var second = owner.StartRoutine(Steps("c", () => null, 10));
        owner.StopAllRoutines();
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);

        var doomed = owner.StartRoutine(Steps("d", () => null, 10));
        owner.SceneObject.Destroy();
        // Destroy only takes effect at the end of a frame, so the routine is checked after one has
        // run. The entry count is also taken after that frame, because what matters is that
        // nothing is added once the owner is gone.
        Frames(1);
        Assert.False(doomed.IsRunning);
        int entries = journal.Count;
        Frames(3);
        Assert.Equal(entries, journal.Count);
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Steps("e", () => null, 1)));
    }

    [Fact]
    public void EndOfFrame_ResumesAfterUpdatesAndRoutines_BeforeRemovals()
    {
        var watcher = new SceneObject("Watcher").AddComponent<Plain>();
        IEnumerator AtEndOfFrame()
        {
            // This first wait moves the rest of the body into frame 1, where "frame" is written
            // during the normal routine step and the following wait resumes later in the same
            // frame.
            yield return null;
            journal.Add("frame");
            yield return WaitForEndOfFrame.Instance;
            journal.Add($"end, watcher destroyed: {watcher.IsDestroyed}");
            // Yielded while the end of frame 1 is being handled, so it must wait for the end of
            // frame 2 instead of resuming at once; the last entry therefore reports frame 2.
            yield return WaitForEndOfFrame.Instance;
            journal.Add($"next end, frame {GameTime.FrameCount}");
        }
        owner.StartRoutine(AtEndOfFrame());
        // Marked before the frame runs, yet the end-of-frame entry still reports False, which
        // places that step before removals.
        watcher.SceneObject.Destroy();
        Frames(1);
        Assert.Equal(new[] { "frame", "end, watcher destroyed: False" }, journal);
        Frames(1);
        Assert.Equal("next end, frame 2", journal[^1]);
    }

    [Fact]
    public void YieldedEnumerators_RunAsSubRoutines()
    {
        IEnumerator Outer()
        {
            journal.Add("outer start");
            // The inner enumerator runs to its first wait as soon as it is yielded, so "inner0"
            // appears without a frame. When it finishes, the outer routine continues in the same
            // frame.
            yield return Steps("inner", () => null, 1);
            journal.Add("outer end");
        }
        owner.StartRoutine(Outer());
        Assert.Equal(new[] { "outer start", "inner0" }, journal);
        Frames(1);
        Assert.Equal(new[] { "outer start", "inner0", "inner.done", "outer end" }, journal);
    }

    [Fact]
    public void ThrowingRoutine_IsLoggedAndStopped_OthersContinue()
    {
        IEnumerator Broken()
        {
            // Waiting first makes the exception surface inside a frame and not inside
            // StartRoutine, so it meets the engine's frame handling with another routine running
            // alongside.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var broken = owner.StartRoutine(Broken());
        var healthy = owner.StartRoutine(Steps("h", () => null, 3));
        Frames(1);
        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Contains(Logged(LogLevel.Exception), message => message.Text.Contains("Owner (Plain) routine", StringComparison.Ordinal));
    }

    /// <summary>
    /// An operation that finishes when the test sets IsDone, so the frame in which the waiting
    /// routine resumes is under the test's control.
    /// </summary>
    private sealed class FakeOperation : IAsyncOperation
    {
        public float Progress => IsDone ? 1f : 0f;

        public bool IsDone { get; set; }
    }
}
