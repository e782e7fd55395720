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
            platform.PollInput(runTime);
            driver.RunFrame(elapsed);
            AudioSystem.Instance.Update(GameTime.UnscaledDeltaTime);
            platform.Render();
            FramesRun++;
        }
        if (screenshotPath is not null) WriteScreenshot(screenshotPath);
    }

    private void WriteScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (platform.SaveScreenshot(path)) Log.Info($"Screenshot written to {path}");
        else Log.Warning($"No screenshot written: this run has no window ({path})");
    }
}
