namespace Coastborne.Engine.Time;

/// <summary>The frame clock the frame driver advances: scaled game time, unscaled real time and the fixed physics step.</summary>
public static class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;
    private const float SmoothingFactor = 0.2f;

    private static float timeScale = 1f;
    private static float fixedDeltaTime = DefaultFixedDeltaTime;
    private static float frameDeltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>Seconds of this frame before the time scale (still capped like the frame time).</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>A running average of <see cref="DeltaTime"/> that steadies frame-rate displays and smoothing.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since start-up; it keeps running while the game is paused.</summary>
    public static double UnscaledTime { get; private set; }

    public static long FrameCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>0 pauses game time, 1 is normal speed; negative values are treated as 0.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds");
            fixedDeltaTime = value;
        }
    }

    internal static void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        frameDeltaTime = unscaledSeconds * timeScale;
        UnscaledTime += unscaledSeconds;
        Time += frameDeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? frameDeltaTime : SmoothDeltaTime + (frameDeltaTime - SmoothDeltaTime) * SmoothingFactor;
    }

    internal static void ResetForTests()
    {
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        frameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        Time = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
