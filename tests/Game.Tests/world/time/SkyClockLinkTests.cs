using Coastborne.Engine.Scene;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.World.Time;

public sealed class SkyClockLinkTests : ClockTest
{
    [Fact]
    public void SkyFollowsTheClockAndRedrawsOnAForcedUpdate()
    {
        Engine.Scene.SceneRuntime.ResetForTests();
        var sky = SkyView.Build(new SceneObject("island"), new FixedTimeOfDay(10f / 24f));
        var clock = NewClock();
        using var link = new SkyClockLink(clock, Bus);
        var renderer = sky.GetComponent<SkyRenderer>()!;
        sky.OnLevelInit();

        SetTime(clock, 21, 0);
        clock.RestoreFromSave(clock.GetDayIndex(), clock.GetSecondsOfDay(), 0);

        Assert.Same(clock, sky.TimeSource);
        Assert.Equal(21f, renderer.CycleHour, 2);
        Engine.Scene.SceneRuntime.ResetForTests();
    }
}
