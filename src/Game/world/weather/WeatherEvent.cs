using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Weather;

/// <summary>
/// One weather episode inside a game day: it starts at a day fraction, ramps up, holds at full strength and ramps
/// down. Kinds of weather fill in what the strength does.
/// </summary>
public class WeatherEvent
{
    public WeatherStatus Status { get; private set; }

    public SceneObject? RainObject { get; private set; }

    public ParticleSystem? Particles { get; private set; }

    public WeatherManager? Manager { get; private set; }

    public SkyRenderer? Sky { get; private set; }

    /// <summary>Day fraction the episode begins at.</summary>
    public float Start { get; private set; }

    public float End { get; private set; }

    public float RampUp { get; private set; }

    public float Full { get; private set; }

    public float RampDown { get; private set; }

    /// <summary>Real seconds of one game day.</summary>
    public float DayLength { get; private set; }

    /// <summary>Phase lengths are in seconds; they are kept as fractions of <paramref name="dayLength"/>.</summary>
    public void Setup(WeatherManager manager, float dayLength, float start, float rampUpSeconds, float fullSeconds, float rampDownSeconds)
    {
        Manager = manager;
        DayLength = dayLength;
        RampUp = rampUpSeconds / dayLength;
        Full = fullSeconds / dayLength;
        RampDown = rampDownSeconds / dayLength;
        Status = WeatherStatus.None;
        Start = start;
        End = start + RampUp + Full + RampDown;
        Sky = manager.GetSky();
        RainObject = manager.GetRainObject();
        Particles = manager.GetRainParticles();
        Init();
    }

    /// <summary>Follows the clock's day fraction; <paramref name="deltaTime"/> is the frame's time, for timers inside the episode.</summary>
    public void UpdateAt(float dayFraction, float deltaTime)
    {
        if (dayFraction < Start) return;
        if (dayFraction > End)
        {
            Stop();
            return;
        }
        if (Status == WeatherStatus.None)
        {
            Status = WeatherStatus.Starting;
            OnStart();
        }
        ApplyIntensity(GetIntensityAt(dayFraction), deltaTime);
    }

    /// <summary>The episode's strength, 0 to 1, at a day fraction inside it.</summary>
    public float GetIntensityAt(float dayFraction)
    {
        float t = dayFraction - Start;
        if (t < RampUp) return t / RampUp;
        if (t < RampUp + Full) return 1f;
        return 1f - (t - RampUp - Full) / RampDown;
    }

    public void Stop()
    {
        if (Status == WeatherStatus.Stopped) return;
        bool started = Status != WeatherStatus.None;
        Status = WeatherStatus.Stopped;
        OnStop(started);
    }

    protected virtual void Init()
    {
    }

    protected virtual void ApplyIntensity(float intensity, float deltaTime)
    {
    }

    protected virtual void OnStart()
    {
    }

    /// <param name="started">False for an episode that ends (replaced, or rolled too late in the day) before it began.</param>
    protected virtual void OnStop(bool started)
    {
    }
}
