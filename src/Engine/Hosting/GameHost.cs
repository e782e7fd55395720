using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Hosting;

/// <summary>The run loop: input, one engine frame, drawing; until the window closes, the script quits or the frame budget ends.</summary>
public sealed class GameHost
{
    private readonly IHostPlatform platform;
    private readonly FrameDriver driver;

    public GameHost(IHostPlatform platform, FrameDriver driver)
    {
        this.platform = platform;
        this.driver = driver;
    }

    public int FramesRun { get; private set; }

    /// <summary>When set, every frame for which <see cref="CountFrame"/> says yes is measured into it.</summary>
    public FrameStatistics? Statistics { get; init; }

    /// <summary>
    /// Whether the game is in play (say, not behind a loading screen); always when null. The statistics count the
    /// frames of play, and the frame in which a loading ends has its first sight of the world drawn ahead.
    /// </summary>
    public Func<bool>? CountFrame { get; init; }

    private volatile bool quitRequested;

    /// <summary>Set by the game (a quit button) or a signal handler on another thread to end the run after the current frame.</summary>
    public bool QuitRequested
    {
        get => quitRequested;
        set => quitRequested = value;
    }

    /// <summary>Runs frames; <paramref name="frameLimit"/> null means until the window closes or a quit is asked for.</summary>
    public void Run(int? frameLimit, string? screenshotPath)
    {
        double runTime = 0;
        while (!QuitRequested && !platform.CloseRequested && !(frameLimit is { } limit && FramesRun >= limit))
        {
            float elapsed = platform.NextFrameTime();
            // The script's clock takes the frame time the game gets (capped), so a slow frame cannot run it ahead of the game.
            runTime += Math.Min(elapsed, driver.MaxFrameTime);
            // Asked before the frame, so the update of the frame that ends the loading is not counted as play.
            bool wasPlaying = CountFrame?.Invoke() ?? true;
            var statistics = wasPlaying ? Statistics : null;
            statistics?.BeginFrame();
            platform.PollInput(runTime);
            driver.RunFrame(elapsed);
            AudioSystem.Instance.Update(GameTime.UnscaledDeltaTime);
            statistics?.EndUpdate();
            // The loading screen went in this update, so this draw is the player's first sight of the world: its
            // uploads are done in a draw ahead, unshown, while the loading screen is still the picture on screen.
            bool playing = wasPlaying || (CountFrame?.Invoke() ?? true);
            if (playing && !wasPlaying) platform.DrawAhead();
            platform.Render();
            if (platform.TakeScreenshotRequest() is { } shot) WriteScreenshot(ScriptScreenshotPath(screenshotPath, shot));
            if (playing && Statistics is not null && platform.LastDrawMilliseconds is { } drawn) Statistics.AddDraw(drawn);
            FramesRun++;
        }
        if (screenshotPath is not null) WriteScreenshot(screenshotPath);
    }

    /// <summary>A script's "screenshot NAME": NAME.png in the folder of the run's screenshot file, or the working folder.</summary>
    public static string ScriptScreenshotPath(string? screenshotPath, string name)
    {
        string? folder = screenshotPath is null ? null : Path.GetDirectoryName(Path.GetFullPath(screenshotPath));
        return Path.Combine(folder ?? Directory.GetCurrentDirectory(), name + ".png");
    }

    private void WriteScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (platform.SaveScreenshot(path)) Log.Info($"Screenshot written to {path}");
        else Log.Warning($"No screenshot written: this run has no window ({path})");
    }
}
