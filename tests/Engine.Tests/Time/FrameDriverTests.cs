/*
 * Checks how FrameDriver turns elapsed seconds into fixed steps, frame callbacks and component
 * ticks. Each test builds a driver, usually around a small recording IFrameRoot, feeds it frame
 * times through RunFrame and then reads the recorder, the driver or the static GameTime.
 * Components are never handed to the driver: adding them to a SceneObject is enough for them to be
 * ticked. Because GameTime is shared, the class belongs to a named xUnit collection, whose tests
 * do not run in parallel.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Time;

[Collection(EngineStateCollection.Name)]
public sealed class FrameDriverTests : EngineTest
{
    private readonly CountingRoot root = new();

    /// <summary>
    /// A step is 0.02 s. In the first case 0.05 gives two steps and leaves 0.01, which the next
    /// 0.01 completes to a third step. In the second, the steps fall 0, 1, 0 because only the
    /// middle frame brings the sum to 0.02.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f, 0.01f }, new[] { 2, 1 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 1.0f, 0.0f }, new[] { 5, 0 })] // capped frame time, no backlog carried over
    [InlineData(new[] { 0.1f }, new[] { 5 })]
    public void FixedSteps_FollowTheAccumulator_UpToTheCap(float[] frames, int[] expectedSteps)
    {
        var driver = new FrameDriver(root);
        for (int i = 0; i < frames.Length; i++)
        {
            driver.RunFrame(frames[i]);
            Assert.Equal(expectedSteps[i], driver.LastFixedStepCount);
        }
        Assert.Equal(expectedSteps.Sum(), root.FixedSteps);
        Assert.All(root.StepSizes, step => Assert.Equal(GameTime.DefaultFixedDeltaTime, step));
    }

    [Fact]
    public void StepCap_DropsTheBacklogInsteadOfSpiralling()
    {
        var driver = new FrameDriver(root) { MaxFixedStepsPerFrame = 2 };
        // A frame of 0.1 s is worth five steps, of which two run. The zero-length frame that
        // follows adds no time, so any step it ran could only come from a kept backlog.
        driver.RunFrame(0.1f);
        Assert.Equal(2, driver.LastFixedStepCount);
        driver.RunFrame(0f);
        Assert.Equal(0, driver.LastFixedStepCount);
    }

    [Fact]
    public void TimeScale_ScalesGameTimeAndSteps_NotRealTime()
    {
        var driver = new FrameDriver(root);
        // At scale 0 the frame still counts and real time advances, but the root is given a delta
        // of 0 and no steps.
        GameTime.TimeScale = 0f;
        driver.RunFrame(0.05f);
        Assert.Equal(0, root.FixedSteps);
        Assert.Equal(0f, root.LastFrameTime);
        Assert.Equal(0.05, GameTime.UnscaledTime, 5);
        // At scale 2 the same 0.05 s becomes 0.1 s of game time, hence five steps. The paused
        // frame added nothing to Time but is included in FrameCount.
        GameTime.TimeScale = 2f;
        driver.RunFrame(0.05f);
        Assert.Equal(5, root.FixedSteps);
        Assert.Equal(0.1f, root.LastFrameTime, 5);
        Assert.Equal(0.1, GameTime.Time, 5);
        Assert.Equal(2, GameTime.FrameCount);
    }

    [Fact]
    public void FrameOrder_IsFixedThenRootThenTickersThenLate()
    {
        var order = new List<string>();
        var driver = new FrameDriver(new OrderRoot(order));
        var ticker = new SceneObject("Ticker").AddComponent<OrderTicker>();
        // Root and ticker write to one list, so the order between them becomes visible.
        ticker.Order = order;
        // Exactly one step long, so each fixed callback appears once.
        driver.RunFrame(0.02f);
        Assert.Equal(new[] { "root.fixed", "ticker.fixed", "root.frame", "ticker.tick", "ticker.late" }, order);

        order.Clear();
        // Disabling the component silences its fixed, normal and late ticks together, while the
        // root goes on.
        ticker.Enabled = false;
        driver.RunFrame(0.02f);
        Assert.Equal(new[] { "root.fixed", "root.frame" }, order);
    }

    [Fact]
    public void ThrowingCallbacks_AreLoggedWithTheirObject_AndTheFrameGoesOn()
    {
        var driver = new FrameDriver(new ThrowingRoot());
        var broken = new SceneObject("Broken").AddComponent<ThrowingTicker>();
        // Added after the broken ticker; its single tick shows that neither the root's exceptions
        // nor a sibling's end the frame.
        var healthy = new SceneObject("Healthy").AddComponent<OrderTicker>();
        driver.RunFrame(0.02f);
        Assert.Equal(1, healthy.Ticks);
        var texts = Logged(LogLevel.Exception).Select(message => message.Text).ToList();
        Assert.Contains(texts, text => text.StartsWith("ThrowingRoot.OnFrame", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.StartsWith("ThrowingRoot.OnFixedStep", StringComparison.Ordinal));
        // A component is logged with its object's name, its type in brackets and the method; a
        // root has no object, so type and method only.
        Assert.Contains(texts, text => text.StartsWith("Broken (ThrowingTicker).Tick", StringComparison.Ordinal));
        Assert.False(broken.IsDestroyed);
    }

    /// <summary>
    /// NaN matters most here: once added to a running total it would make every later sum NaN.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void NonsenseFrameTimes_CountAsZero(float elapsed)
    {
        new FrameDriver(root).RunFrame(elapsed);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(0, GameTime.Time);
    }

    [Fact]
    public void FocusChanges_ReachActiveHandlersOnce()
    {
        var driver = new FrameDriver();
        var listening = new SceneObject("Listening").AddComponent<FocusHandler>();
        var disabled = new SceneObject("Disabled").AddComponent<FocusHandler>();
        disabled.Enabled = false;
        // The first false is reported, so a driver starts out focused. The repeated false changes
        // nothing and is not passed on, which leaves two notifications for three calls.
        driver.SetApplicationFocus(false);
        driver.SetApplicationFocus(false);
        driver.SetApplicationFocus(true);
        Assert.Equal(new[] { false, true }, listening.Seen);
        Assert.Empty(disabled.Seen);
    }

    public sealed class FocusHandler : Component, IApplicationFocusHandler
    {
        public List<bool> Seen { get; } = new();

        public void OnApplicationFocus(bool focused) => Seen.Add(focused);
    }

    private sealed class CountingRoot : IFrameRoot
    {
        public int FixedSteps { get; private set; }

        public List<float> StepSizes { get; } = new();

        /// <summary>
        /// The delta after time scaling, as handed to OnFrame.
        /// </summary>
        public float LastFrameTime { get; private set; }

        public void OnFrame(float deltaTime) => LastFrameTime = deltaTime;

        public void OnFixedStep(float step)
        {
            FixedSteps++;
            StepSizes.Add(step);
        }
    }

    private sealed class OrderRoot(List<string> order) : IFrameRoot
    {
        public void OnFrame(float deltaTime) => order.Add("root.frame");

        public void OnFixedStep(float step) => order.Add("root.fixed");
    }

    private sealed class ThrowingRoot : IFrameRoot
    {
        public void OnFrame(float deltaTime) => throw new InvalidOperationException("frame");

        public void OnFixedStep(float step) => throw new InvalidOperationException("step");
    }

    public sealed class OrderTicker : Component, IFrameTicker, ILateFrameTicker, IFixedStepTicker
    {
        /// <summary>
        /// Starts with a list of its own, so tests that only read Ticks need not assign one.
        /// </summary>
        public List<string> Order { get; set; } = new();

        public int Ticks { get; private set; }

        public void Tick(float deltaTime)
        {
            Ticks++;
            Order.Add("ticker.tick");
        }

        public void LateTick(float deltaTime) => Order.Add("ticker.late");

        public void FixedTick(float step) => Order.Add("ticker.fixed");
    }

    public sealed class ThrowingTicker : Component, IFrameTicker
    {
        public void Tick(float deltaTime) => throw new InvalidOperationException("tick");
    }
}
