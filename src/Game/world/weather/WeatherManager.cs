/*
 * Decides once per game day whether it rains and drives the resulting shower frame by frame. Level
 * init collects the sky, clock and rain object, registers for the day-start event and the forced
 * time update, then makes the first roll. Those callbacks all lead to RollDailyWeather, which acts
 * only when the day index has changed. Each update turns a pending request into a shower at once,
 * then passes the clock's day fraction to CurrentEvent, which works out its own strength. Release
 * undoes the registrations and destroys the rain object on unload or destroy.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Weather;

/// <summary>
/// The day's weather, on the sky's object: once a game day it rolls the month's rain chance and, on success,
/// schedules one rain shower inside the day and drives it. Nothing of it is saved; a loaded game rolls again.
/// </summary>
public sealed class WeatherManager : LevelLogicPreplacedController, IGameTimeEventListener, IEventBusListener
{
    public const string NewDayEventName = "weather_manager_new_day_event";
    public const string AfterStormEvent = "after_storm_event";
    public const string NoSkyMessage = "SkyController not found!";
    public const float RainHeightAbovePlayer = 15f;
    /// <summary>
    /// Range of day fractions a rolled shower may start in. A shower lasts at most 60 + 240 + 60 =
    /// 360 s, so with a 900 s day it takes up to 0.4 of the day and, started at 0.6, still ends by
    /// 1.0.
    /// </summary>
    private const float MinStart = 0.1f;
    private const float MaxStart = 0.6f;

    private SkyRenderer? sky;
    private SceneObject? rainObject;
    private ParticleSystem? rainParticles;
    private GameTimeController? clock;
    private GameTimeEvent? dayStart;
    /// <summary>
    /// Set only when a clock was found at init, so Release unsubscribes only from what was really
    /// subscribed.
    /// </summary>
    private bool subscribed;
    private bool noMonthLogged;
    private bool rainRequested;
    private float savedDayLight;
    private float savedNightLight;

    public WeatherEvent? CurrentEvent { get; private set; }

    /// <summary>
    /// Day index of the last roll, with -1 standing for no roll yet, so that init can roll on
    /// whatever day the clock shows.
    /// </summary>
    public int LastRolledDay { get; private set; } = -1;

    /// <summary>Where the rain object is kept; the player's view when the level has one.</summary>
    public Func<Vector3?> PlayerPosition { get; set; } = static () => LevelManager.Instance?.PlayerView is { Exists: true } player ? player.Transform.Position : null;

    public SkyRenderer? GetSky() => sky;

    public SceneObject? GetRainObject() => rainObject;

    public ParticleSystem? GetRainParticles() => rainParticles;

    public float GetSavedLightIntensity(bool day) => day ? savedDayLight : savedNightLight;

    /// <summary>Starts a shower at the current time of day on the next update, whatever the day's roll gave.</summary>
    public void RequestRainNow() => rainRequested = true;

    protected override void OnLevelInit()
    {
        sky = GetComponent<SkyRenderer>();
        if (sky is null)
        {
            Log.Error(NoSkyMessage);
            return;
        }
        clock = GameTimeController.Instance;
        // The light levels are read here, before the first shower can be created, so they hold the
        // sky's values from level start.
        savedDayLight = sky.DayLightIntensity;
        savedNightLight = sky.NightLightIntensity;
        RainTemplate.Register();
        rainObject = TemplateRegistry.Instantiate(RainTemplate.Path, SceneObject);
        rainParticles = rainObject.GetComponentInChildren<ParticleSystem>();
        RainWeatherEvent.SetClouds(sky, SkyClouds.ClearBrightness, SkyClouds.ClearCoverage, SkyClouds.ClearOpacity, SkyClouds.ClearSize);
        rainObject.SetActive(false);
        LastRolledDay = -1;
        if (clock is not null)
        {
            dayStart = clock.AddTimeEvent(this, NewDayEventName, new GameTimeValue(0, 0), new GameTimeValue(0, 2));
            EventBus.Instance.Subscribe(Topic.TimeEvents, this);
            subscribed = true;
        }
        // Taking the request also clears it, so a later level start does not rain again because of
        // it. The first update replaces whatever the roll below gave.
        if (WeatherRequest.TakeRain()) rainRequested = true;
        // The roll must come last: a shower's Setup copies the sky, rain object and particles from
        // this manager when it is created.
        RollDailyWeather();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (sky is null || clock is null) return;
        if (rainRequested) StartRequestedRain();
        if (CurrentEvent is null) return;
        // An episode that passed its end stopped itself in an earlier update; it is dropped here
        // and nothing more happens this frame.
        if (CurrentEvent.Status == WeatherStatus.Stopped)
        {
            CurrentEvent = null;
            return;
        }
        CurrentEvent.UpdateAt(clock.GetDayFraction(), deltaTime);
        // The rain object follows the player while an episode is set, even before its start.
        // Without a player position it stays where it was.
        if (rainObject is not null && PlayerPosition() is { } player) rainObject.Transform.Position = player + new Vector3(0f, RainHeightAbovePlayer, 0f);
    }

    protected override void OnLevelUnload() => Release();

    protected override void OnDestroy() => Release();

    public void OnGameTimeEvent(GameTimeEvent timeEvent)
    {
        if (GameTimeEvent.IsActiveNow(timeEvent)) RollDailyWeather();
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.TimeEvents && string.Equals(message.Name, MessageNames.TimeEvents.ForcedUpdate, StringComparison.Ordinal)) RollDailyWeather();
    }

    /// <summary>Once per day index: drops the last episode and rolls the current month's chance of rain (a percent).</summary>
    public void RollDailyWeather()
    {
        if (clock is null || sky is null) return;
        int day = clock.GetDayIndex();
        if (day == LastRolledDay) return;
        // Marked before the month lookup, so a day without a month also counts as rolled and
        // repeated callbacks that day do nothing.
        LastRolledDay = day;
        CurrentEvent?.Stop();
        CurrentEvent = null;
        float roll = GameRandom.Range(0f, 100f);
        if (clock.GetCurrentMonth() is not { } month)
        {
            if (!noMonthLogged) Log.Warning($"Weather: no month of the calendar holds day {day}; no rain");
            noMonthLogged = true;
            return;
        }
        // With a chance of 30, a roll of 12 brings rain and a roll of 30 does not; a chance of 0
        // never does.
        if (roll < month.RainChance) CurrentEvent = CreateRainEvent();
    }

    public RainWeatherEvent CreateRainEvent() => CreateRainEvent(GameRandom.Range(MinStart, MaxStart));

    private RainWeatherEvent CreateRainEvent(float start)
    {
        var rain = new RainWeatherEvent();
        rain.Setup(this, clock!.GetDayLength(), start, GameRandom.Range(30, 60), GameRandom.Range(120, 240), GameRandom.Range(30, 60));
        return rain;
    }

    private void StartRequestedRain()
    {
        rainRequested = false;
        CurrentEvent?.Stop();
        // Starting at the current fraction makes the strength climb from 0 instead of jumping into
        // the middle of the ramp.
        CurrentEvent = CreateRainEvent(clock!.GetDayFraction());
        Log.Info($"Weather: rain from now, for {(CurrentEvent.End - CurrentEvent.Start) * CurrentEvent.DayLength:0} s");
    }

    private void Release()
    {
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.TimeEvents, this);
        subscribed = false;
        if (dayStart is not null) clock?.RemoveTimeEvent(dayStart);
        dayStart = null;
        // A null sky means init never got this far or Release has already run, so a destroy after
        // an unload ends here.
        if (sky is null) return;
        SoundManager.Instance?.StopAtmosphere(RainWeatherEvent.RainSound, 0f);
        if (rainObject is { IsDestroyed: false }) rainObject.Destroy();
        rainObject = null;
        StopAllRoutines();
        sky = null;
    }
}
