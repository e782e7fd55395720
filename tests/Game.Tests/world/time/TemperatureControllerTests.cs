/*
 * Tests the air temperature, which AmbienceManager's controller works out from the month's day and
 * night values and the hour. It recomputes at the first tick and then every three seconds, so a
 * change of the clock shows only after a tick that is due.
 */
namespace Coastborne.Game.Tests.World.Time;

public sealed class TemperatureControllerTests : ClockTest
{
    [Theory]
    [InlineData(100, 12, 0, 24)]
    [InlineData(100, 18, 0, 17)]
    [InlineData(100, 0, 0, 10)]
    [InlineData(200, 3, 0, -1)]
    public void TemperatureFollowsTheMonthAndTheHour(int day, int hour, int minute, int expected)
    {
        var ambience = new Coastborne.Game.World.Time.AmbienceManager(Calendar(TwoMonthYear), Bus, WallClock);
        ambience.Clock.RestoreFromSave(day, 0f, 0);
        SetTime(ambience.Clock, hour, minute);

        ambience.Temperature.Tick(0.016f);

        Assert.Equal(expected, ambience.Temperature.GetTemperature());
    }

    [Fact]
    public void FirstTickComputesAtOnceThenEveryThreeSeconds()
    {
        var ambience = new Coastborne.Game.World.Time.AmbienceManager(Calendar(TwoMonthYear), Bus, WallClock);
        SetTime(ambience.Clock, 12, 0);
        ambience.Temperature.Tick(0.1f);
        Assert.Equal(24, ambience.Temperature.GetTemperature());

        SetTime(ambience.Clock, 0, 0);
        // The clock already reads midnight, but 2.9 seconds are short of the interval, so the old
        // value stays. The next 0.1 completes it.
        ambience.Temperature.Tick(2.9f);
        Assert.Equal(24, ambience.Temperature.GetTemperature());
        ambience.Temperature.Tick(0.1f);
        Assert.Equal(10, ambience.Temperature.GetTemperature());
    }
}
