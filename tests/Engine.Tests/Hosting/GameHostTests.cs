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

        Assert.Equal(new[] { 0.1, 0.2, 0.3 }, platform.ScriptTimes.Select(time => Math.Round(time, 5)));
    }

    private sealed class SlowPlatform(float frameTime) : IHostPlatform
    {
        public List<double> ScriptTimes { get; } = new();

        public bool CloseRequested => false;

        public float NextFrameTime() => frameTime;

        public void PollInput(double runTime) => ScriptTimes.Add(runTime);

        public void Render()
        {
        }

        public bool SaveScreenshot(string path) => false;

        public void Dispose()
        {
        }
    }
}
