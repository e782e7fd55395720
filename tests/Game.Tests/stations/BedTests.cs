/*
 * Checks that sleeping in a bed moves the clock, restores energy and posts a forced time update,
 * and that the sleep bar's position converts to the right number of hours.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Tests.World.Time;

namespace Coastborne.Game.Tests.Stations;

public sealed class BedTests : ClockTest
{
    /// <summary>
    /// First case: 22 + 8 = 30, so hour 6 on the next day, and 50 + 8 × 10 = 130 is cut to the
    /// maximum of 100. The second stays within the day: 20 + 10 = 30.
    /// </summary>
    [Theory]
    [InlineData(22, 8, 6, 1, 50f, 100f)]
    [InlineData(10, 1, 11, 0, 20f, 30f)]
    [InlineData(20, 12, 8, 1, 0f, 100f)]
    public void Sleep_SkipsTheHours_AddsTenEnergyAnHourUpToTheMaximum_AndForcesATimeUpdate(int from, int hours, int to, int days, float energyBefore, float energyAfter)
    {
        var clock = NewClock();
        SetTime(clock, from, 0);
        int day = clock.GetDayIndex();
        var energy = new PlayerStat(new PlayerStatDefinition("energy", "energy", "energy", 0f, 10f, 100f, energyBefore, 0f));
        var bed = new SceneObject("Bed").AddComponent<BedLogicComponent>();
        bed.Energy = () => energy;
        EventBus.Instance.Subscribe(Topic.TimeEvents, this);
        try
        {
            // Emptied just before Sleep, so the update found later comes from it.
            Posted.Clear();
            bed.Sleep(hours);
        }
        finally
        {
            // The bus is shared, so the subscription must end even when Sleep throws.
            EventBus.Instance.Unsubscribe(Topic.TimeEvents, this);
        }

        Assert.Equal((to, 0, day + days), (clock.GetHour(), clock.GetMinute(), clock.GetDayIndex()));
        Assert.Equal(energyAfter, energy.Value, 3);
        Assert.Contains(Posted, p => p.Name == MessageNames.TimeEvents.ForcedUpdate);
    }

    /// <summary>
    /// At 0.5, 5.5 + 1 = 6.5 gives 7. Exact elevenths must not be rounded up by float error, yet
    /// 0.001 past 10/11 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f / 11f, 2)]
    [InlineData(0.5f, 7)]
    [InlineData(7f / 11f, 8)]
    [InlineData(10f / 11f, 11)]
    [InlineData(10f / 11f + 0.001f, 12)]
    [InlineData(1f, 12)]
    public void Hours_AreTheCeilingOfElevenTimesTheBarPlusOne(float value, int hours) => Assert.Equal(hours, UiSleepOnBedView.HoursAt(value));
}
