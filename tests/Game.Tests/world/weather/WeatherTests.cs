/*
 * Tests rain from the daily roll to the cleared sky: an episode's intensity curve, when a day
 * brings rain, and what a whole episode does to sky, clouds, drops and log. Most tests start from
 * WorldWithWeather, which builds clock, camera, sky and weather manager from a small JSON
 * calendar. Time then moves either by restoring the clock to another day, which brings on the
 * day's roll, or by Step, which plays it in quarter seconds. The clock and the weather request are
 * static, so they are reset around the tests.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Time;
using Coastborne.Game.World.Weather;

using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Tests.World.Weather;

public sealed class WeatherTests : WorldEngineTest, IDisposable
{
    /// <summary>
    /// Seconds in a game day: 40 minutes of 60 seconds, matching the cycle time in the JSON
    /// calendars.
    /// </summary>
    private const float DayLength = 2400f;
    private readonly LevelEventsRecorder recorder = new();
    private readonly ManualClock wallClock = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public WeatherTests()
    {
        GameTimeController.ResetForTests();
        WeatherRequest.ResetForTests();
    }

    [Fact]
    public void Intensity_RampsUpHoldsAndRampsDown_OverTheEpisodesDayFractions()
    {
        var manager = new SceneObject("Sky").AddComponent<WeatherManager>();
        var rain = new RainWeatherEvent();
        // The episode starts at day fraction 0.3, ramps up for 45 s, holds for 180 s and ramps
        // down for 45 s: 270 s in all, so it ends at 0.3 + 0.1125 = 0.4125.
        rain.Setup(manager, DayLength, 0.3f, 45f, 180f, 45f);

        Assert.Equal(0.3f + 270f / DayLength, rain.End, 5);
        // 0.00625 of a day is 15 s, a third of the 45 s ramp.
        Assert.Equal(1f / 3f, rain.GetIntensityAt(0.30625f), 4);
        Assert.Equal(1f, rain.GetIntensityAt(0.3f + 100f / DayLength), 5);
        // The ramp down begins at 225 s, so 247.5 s is halfway through it.
        Assert.Equal(0.5f, rain.GetIntensityAt(0.3f + 247.5f / DayLength), 3);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 20)]
    public void DailyRoll_RainsAsOftenAsTheMonthsChanceSays(float chance, int rainyDays)
    {
        var (clock, manager, _) = WorldWithWeather(chance);
        int rained = 0;
        for (int day = 0; day < 20; day++)
        {
            // Each pass restores a new day at its very start, so the manager rolls once a pass;
            // chances of 0 and 100 leave nothing to luck.
            clock.RestoreFromSave(10 + day, 0f, 0);
            if (manager.CurrentEvent is RainWeatherEvent) rained++;
        }

        Assert.Equal(rainyDays, rained);
    }

    [Fact]
    public void SecondForcedUpdateOnTheSameDay_DoesNotRollAgain()
    {
        var (clock, manager, _) = WorldWithWeather(100f);
        var first = manager.CurrentEvent;

        clock.ForceUpdate();
        clock.ForceUpdate();

        Assert.NotNull(first);
        // Same instance, not just same type: another roll at chance 100 would also give rain, but
        // as a new object.
        Assert.Same(first, manager.CurrentEvent);
    }

    [Fact]
    public void DayWithoutAMonth_BringsNoRain_AndIsLoggedOnce()
    {
        // The only month stops at day 10 while the calendar starts at day 118, so the days
        // restored below fall in no month, even though its rain chance is 100.
        const string gappy = """
            {
              "days_in_year": 365, "common_game_cycle_time_in_minutes": 40, "StartGameDay": 118,
              "months": { "only": { "name": "only", "start_day": 0, "end_day": 10, "day_temp": 20, "night_temp": 10, "rain_chance": 100 } }
            }
            """;
        var (clock, manager, _) = WorldWithWeather(json: gappy);
        clock.RestoreFromSave(119, 0f, 0);
        clock.RestoreFromSave(120, 0f, 0);

        Assert.Null(manager.CurrentEvent);
        Assert.Single(Messages, m => m.Text.Contains("no month", StringComparison.Ordinal));
    }

    [Fact]
    public void RainEpisode_DarkensAndClears_LightningOnlyAtFullStrength_AndPostsAfterStorm()
    {
        // With a chance of 0 the daily roll brings no rain, so the episode requested below is the
        // only one.
        var (clock, manager, sky) = WorldWithWeather(0f);
        float dayLight = sky.DayLightIntensity;
        var clouds = sky.GetComponentInChildren<SkyClouds>()!;
        int clearPuffs = clouds.VisiblePuffs;
        var flashIntensities = new List<float>();
        Action<LogMessage> flashes = message =>
        {
            // The intensity is read while the flash is being logged; read later, it would belong
            // to another moment of the episode.
            if (message.Text == RainWeatherEvent.FlashMessage && manager.CurrentEvent is { } rain) flashIntensities.Add(rain.GetIntensityAt(clock.GetDayFraction()));
        };
        Log.AddSink(flashes);
        try
        {
            manager.RequestRainNow();
            Step(clock, manager, 1);
            var rain = Assert.IsType<RainWeatherEvent>(manager.CurrentEvent);
            Assert.True(manager.GetRainParticles()!.IsEmitting);

            while (!rain.IsFullStrength) Step(clock, manager, 1);
            // One more second lets sky and particles update at full strength before the narrow
            // ranges below are checked.
            Step(clock, manager, 1);
            Assert.InRange(sky.CloudCoverage, RainWeatherEvent.StormCloudCoverage - 0.01f, RainWeatherEvent.StormCloudCoverage);
            Assert.Equal(RainWeatherEvent.ParticleRate * RainTemplate.DropDensity, manager.GetRainParticles()!.EmissionRate, 1);
            Assert.True(sky.DayLightIntensity < dayLight * 0.5f);
            Assert.True(sky.FogThickening > 0.98f);
            Assert.True(clouds.VisiblePuffs > clearPuffs * 5, $"{clouds.VisiblePuffs} clouds in full rain, {clearPuffs} on a clear day");
            Assert.True(manager.GetRainParticles()!.ParticleCount > 2000, $"{manager.GetRainParticles()!.ParticleCount} drops falling");

            while (rain.Status != WeatherStatus.Stopped) Step(clock, manager, 1);
            Assert.False(rain.IsFlashing);
        }
        finally
        {
            Log.RemoveSink(flashes);
        }

        Assert.NotEmpty(flashIntensities);
        Assert.All(flashIntensities, a => Assert.True(a >= RainWeatherEvent.FullStrength, $"a flash at intensity {a}"));
        // The sky must return exactly to its clear values, with no tolerance, so that repeated
        // storms leave no drift behind.
        Assert.Equal(SkyClouds.ClearCoverage, sky.CloudCoverage);
        Assert.Equal(SkyClouds.ClearBrightness, sky.CloudBrightness);
        Assert.Equal(dayLight, sky.DayLightIntensity);
        Assert.Equal(0f, sky.FogThickening);
        Assert.False(manager.GetRainParticles()!.IsEmitting);
        Assert.InRange(clearPuffs, 1, 8);
        Assert.Equal(clearPuffs, clouds.VisiblePuffs);
        Assert.Equal([WeatherManager.AfterStormEvent], recorder.Names);
        string[] order = [RainWeatherEvent.StartedMessage, RainWeatherEvent.FullStrengthMessage, RainWeatherEvent.FlashMessage, RainWeatherEvent.StoppedMessage];
        // Distinct keeps the first occurrence of each message, so repeated flashes count once and
        // the check is on the order in which the stages first appear.
        Assert.Equal(order, Messages.Select(m => m.Text).Where(order.Contains).Distinct());
    }

    [Fact]
    public void EpisodeReplacedBeforeItBegan_StopsQuietly()
    {
        var (clock, manager, _) = WorldWithWeather(100f);
        new SceneObject("Sounds").AddComponent<SoundManager>().Init();
        var scheduled = Assert.IsType<RainWeatherEvent>(manager.CurrentEvent);

        // The next day begins before the scheduled episode has started, and the new day's roll
        // replaces it.
        clock.RestoreFromSave(clock.GetDayIndex() + 1, 0f, 0);

        Assert.Equal(WeatherStatus.Stopped, scheduled.Status);
        Assert.Empty(recorder.Names);
        Assert.DoesNotContain(Messages, m => m.Text == RainWeatherEvent.StoppedMessage);
        // Its sound never began, so there is none to stop and nothing to warn about.
        Assert.DoesNotContain(Messages, m => m.Level >= LogLevel.Warning);
    }

    // One second of game time a step: the clock, the manager's level update, then the frame's routines.
    private void Step(GameTimeController clock, WeatherManager manager, int seconds)
    {
        for (int i = 0; i < seconds * 4; i++)
        {
            clock.Advance(0.25f);
            manager.UpdateLogic(0.25f);
            Frames.RunFrame(0.25f);
        }
    }

    private (GameTimeController Clock, WeatherManager Manager, SkyRenderer Sky) WorldWithWeather(float chance = 0f, string? json = null)
    {
        // The chance only goes into this default calendar; a caller that passes its own JSON sets
        // the chance there. Invariant formatting keeps a decimal comma out of the JSON.
        json ??= $$"""
            {
              "days_in_year": 365, "common_game_cycle_time_in_minutes": 40, "StartGameDay": 118,
              "months": { "all": { "name": "all", "start_day": 0, "end_day": 365, "day_temp": 20, "night_temp": 10, "rain_chance": {{chance.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } }
            }
            """;
        var calendar = WorldCalendar.From(new GameWorldTimeData(JsonParser.Parse(json)));
        var clock = new AmbienceManager(calendar, EventBus.Instance, wallClock).Clock;
        clock.ForceUpdate();
        // Subscribed before the sky and its weather manager exist, so no level event of theirs is
        // missed.
        EventBus.Instance.Subscribe(Topic.LevelEvents, recorder);
        new SceneObject("Camera").AddComponent<Camera>();
        var controller = SkyView.Build(new SceneObject("Root"), clock);
        // One frame runs before the manager is fetched and its level set up.
        RunFrames(1);
        var manager = controller.GetComponent<WeatherManager>()!;
        manager.LevelInit();
        return (clock, manager, controller.GetComponent<SkyRenderer>()!);
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface land here. The
    /// inner Dispose() is the inherited method, since an explicit implementation can't be called by
    /// its plain name, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        GameTimeController.ResetForTests();
        Dispose();
    }

    private sealed class LevelEventsRecorder : IEventBusListener
    {
        public List<string> Names { get; } = new();

        public void OnEvent(EventBusMessage message) => Names.Add(message.Name);
    }
}
