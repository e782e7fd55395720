using Coastborne.Engine.Scene;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Tests.World.Utils;

public sealed class FrameTimeReadoutTests : WorldEngineTest
{
    [Fact]
    public void TheWorstFrame_IsTheLongestOfTheLastSecondOnly()
    {
        var readout = new SceneObject("FrameTime").AddComponent<FPSCounterOngui>();

        readout.AddFrame(0.25f);
        for (int i = 0; i < 30; i++) readout.AddFrame(1f / 60f);
        Assert.Equal(0.25f, readout.WorstRecentFrameTime);
        Assert.EndsWith("worst 250.0 ms", readout.Text);

        // Two thirds of a second more and the slow frame is over a second old.
        for (int i = 0; i < 40; i++) readout.AddFrame(1f / 60f);
        Assert.Equal(1f / 60f, readout.WorstRecentFrameTime, 5);
    }
}
