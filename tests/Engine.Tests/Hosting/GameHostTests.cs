/*
 * Tests the host's frame loop against a fake platform that supplies fixed frame times and records
 * what the host asks of it. A run goes through input polling, update and drawing per frame until
 * the frame limit, and the recorded lists then show in which frame each request came. The
 * platform's count of finished draws is its frame number.
 */
using Coastborne.Engine.Hosting;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Hosting;

[Collection(EngineStateCollection.Name)]
public sealed class GameHostTests : EngineTest
{
    [Fact]
    public void SlowFrames_AdvanceTheInputScriptsClockOnlyAsFarAsTheGame()
    {
        var platform = new SlowPlatform(frameTime: 5f);
        var host = new GameHost(platform, new FrameDriver());

        host.Run(frameLimit: 3, screenshotPath: null);

        // Each 5-second frame counts as only 0.1 seconds of run time, and the first poll already
        // sees that step. Rounding hides the error of adding up floats.
        Assert.Equal(new[] { 0.1, 0.2, 0.3 }, platform.ScriptTimes.Select(time => Math.Round(time, 5)));
    }

    [Fact]
    public void AScriptsScreenshot_IsWrittenAfterItsFrameIsDrawn_BesideTheRunsScreenshotFile()
    {
        var folder = Path.Combine(Path.GetTempPath(), "coastborne-shots");
        var platform = new SlowPlatform(frameTime: 0.01f) { ShotAtFrame = 2, ShotName = "lying" };
        var host = new GameHost(platform, new FrameDriver());

        host.Run(frameLimit: 3, screenshotPath: Path.Combine(folder, "end.png"));

        // The script's shot takes its folder from the run's screenshot path and gains ".png".
        // Frame numbers are draws finished at the time of saving, so 2 means after the second
        // draw.
        Assert.Equal(new[] { (2, Path.Combine(folder, "lying.png")), (3, Path.Combine(folder, "end.png")) }, platform.Shots);
    }

    [Fact]
    public void TheFrameThatEndsTheLoading_DrawsAheadOnce_AndCountsItsDrawButNotItsUpdate()
    {
        var platform = new SlowPlatform(frameTime: 0.01f);
        // Frames 1-2 load; the loading ends in frame 3's update; frames 4-5 play.
        int frame = 0;
        var host = new GameHost(platform, new FrameDriver())
        {
            Statistics = new FrameStatistics(),
            CountFrame = () => frame >= 3,
        };
        // The counter goes up in the input poll, so CountFrame turns from false to true in the
        // middle of frame 3.
        platform.BeforeRender = () => frame++;

        host.Run(frameLimit: 5, screenshotPath: null);

        Assert.Equal(new[] { 3 }, platform.DrawnAheadAtFrames);
        // Frames 4 and 5 count in full. Frame 3 began as loading, so only its draw is added,
        // making three draws.
        Assert.Equal(2, host.Statistics.Frames);
        Assert.Equal(3, host.Statistics.DrawnFrames);
    }

    [Fact]
    public void AGameAlwaysInPlay_NeverDrawsAhead()
    {
        var platform = new SlowPlatform(frameTime: 0.01f);
        // With CountFrame left unset, every frame counts as play and there is no end of loading to
        // draw ahead for.
        var host = new GameHost(platform, new FrameDriver()) { Statistics = new FrameStatistics() };

        host.Run(frameLimit: 3, screenshotPath: null);

        Assert.Empty(platform.DrawnAheadAtFrames);
        Assert.Equal(3, host.Statistics.DrawnFrames);
    }

    private sealed class SlowPlatform(float frameTime) : IHostPlatform
    {
        private int rendered;

        /// <summary>Runs in the frame's input poll, before its update (the test's clock of loading frames).</summary>
        public Action? BeforeRender { get; set; }

        public List<int> DrawnAheadAtFrames { get; } = new();

        public double? LastDrawMilliseconds => rendered > 0 ? 5 : null;

        /// <summary>
        /// The current frame isn't drawn yet, so its number is one more than the finished draws.
        /// </summary>
        public void DrawAhead() => DrawnAheadAtFrames.Add(rendered + 1);

        public List<double> ScriptTimes { get; } = new();

        /// <summary>
        /// The default of -1 never equals a draw count, so no shot is requested unless a test sets
        /// it.
        /// </summary>
        public int ShotAtFrame { get; init; } = -1;

        public string ShotName { get; init; } = "";

        public List<(int Frame, string Path)> Shots { get; } = new();

        public string? TakeScreenshotRequest() => rendered == ShotAtFrame ? ShotName : null;

        public bool CloseRequested => false;

        public float NextFrameTime() => frameTime;

        public void PollInput(double runTime)
        {
            ScriptTimes.Add(runTime);
            BeforeRender?.Invoke();
        }

        public void Render() => rendered++;

        public bool SaveScreenshot(string path)
        {
            // Only records the call; the false result also shows that the host carries on when a
            // shot isn't saved.
            Shots.Add((rendered, path));
            return false;
        }

        public void Dispose()
        {
        }
    }
}
