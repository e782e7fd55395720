/*
 * Checks that SkyClockLink makes a sky already in the scene follow the game clock. The sky is
 * built with a fixed time, and the link replaces that source.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.World.Time;

public sealed class SkyClockLinkTests : ClockTest
{
    [Fact]
    public void SkiesOfTheSceneFollowTheClock()
    {
        Engine.Scene.SceneRuntime.ResetForTests();
        // Fixed at 10:00, so the 21 read later can come only from the clock.
        var sky = SkyView.Build(new SceneObject("island"), new FixedTimeOfDay(10f / 24f));
        var clock = NewClock();
        // The link is given no sky and has to find it in the scene, so the sky must be built
        // first.
        using var link = new SkyClockLink(clock);
        var renderer = sky.GetComponent<SkyRenderer>()!;
        sky.OnLevelInit();

        SetTime(clock, 21, 0);
        sky.OnUpdate();

        Assert.Same(clock, sky.TimeSource);
        Assert.Equal(21f, renderer.CycleHour, 2);
        Engine.Scene.SceneRuntime.ResetForTests();
    }
}
