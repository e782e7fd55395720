using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Time;

/// <summary>
/// Runs one frame of the engine: time, component starts, scene loading, fixed steps, the root's frame call,
/// the self-ticking components, the late ticks, the routines and finally the removals asked for during the frame.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>A longer frame (a stall, a breakpoint) counts as this long, so the game does not jump.</summary>
    public const float DefaultMaxFrameTime = 0.1f;

    /// <summary>Caps the physics catch-up after slow frames; the rest of the backlog is dropped.</summary>
    public const int DefaultMaxFixedStepsPerFrame = 5;

    private float fixedAccumulator;

    public FrameDriver(IFrameRoot? root = null) => Root = root;

    public IFrameRoot? Root { get; set; }

    public float MaxFrameTime { get; set; } = DefaultMaxFrameTime;

    public int MaxFixedStepsPerFrame { get; set; } = DefaultMaxFixedStepsPerFrame;

    /// <summary>Fixed steps run in the last frame.</summary>
    public int LastFixedStepCount { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The backend reports focus changes here; every active <see cref="IApplicationFocusHandler"/> hears of them.</summary>
    public void SetApplicationFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        foreach (var handler in SceneManager.FindAll<IApplicationFocusHandler>())
        {
            try
            {
                handler.OnApplicationFocus(focused);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{handler}.OnApplicationFocus");
            }
        }
    }

    public void RunFrame(float elapsedSeconds)
    {
        float frameTime = float.IsFinite(elapsedSeconds) ? Math.Clamp(elapsedSeconds, 0f, MaxFrameTime) : 0f;
        GameTime.BeginFrame(frameTime);
        long start = FrameBreakdown.Start();
        SceneRuntime.RunPendingStarts();
        start = Lap(FrameBreakdown.Phase.Starts, start);
        SceneManager.StepLoading();
        start = Lap(FrameBreakdown.Phase.Loading, start);
        RunFixedSteps();
        start = Lap(FrameBreakdown.Phase.FixedSteps, start);
        RunRoot();
        start = Lap(FrameBreakdown.Phase.Root, start);
        float deltaTime = GameTime.DeltaTime;
        TickRegistry.RunFrame(deltaTime);
        start = Lap(FrameBreakdown.Phase.FrameTicks, start);
        TickRegistry.RunLate(deltaTime);
        start = Lap(FrameBreakdown.Phase.LateTicks, start);
        RoutineScheduler.RunFramePass();
        RoutineScheduler.RunEndOfFramePass();
        start = Lap(FrameBreakdown.Phase.Routines, start);
        SceneRuntime.FlushDestroys();
        Lap(FrameBreakdown.Phase.Destroys, start);
    }

    private static long Lap(FrameBreakdown.Phase phase, long start)
    {
        if (!FrameBreakdown.IsOn) return 0;
        FrameBreakdown.Stop(phase, start);
        return FrameBreakdown.Start();
    }

    private void RunFixedSteps()
    {
        float step = GameTime.FixedDeltaTime;
        fixedAccumulator += GameTime.DeltaTime;
        int steps = 0;
        GameTime.InFixedStep = true;
        while (fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            if (Root is not null)
            {
                try
                {
                    Root.OnFixedStep(step);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{DescribeRoot()}.OnFixedStep");
                }
            }
            TickRegistry.RunFixed(step);
        }
        GameTime.InFixedStep = false;
        if (fixedAccumulator >= step) fixedAccumulator %= step;
        LastFixedStepCount = steps;
    }

    private void RunRoot()
    {
        if (Root is null) return;
        try
        {
            Root.OnFrame(GameTime.DeltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{DescribeRoot()}.OnFrame");
        }
    }

    private string DescribeRoot() => Root is Component component ? component.ToString() : Root?.GetType().Name ?? "frame root";
}
