/*
 * Blends the month's day and night temperatures by the clock's day fraction and keeps the
 * whole-degree result between refreshes, so GetTemperature can lag the clock by up to the
 * interval.
 */
namespace Coastborne.Game.World.Time;

/// <summary>The air temperature in whole degrees Celsius, from the current month and the time of day.</summary>
public sealed class TemperatureController
{
    public const float DefaultRefreshInterval = 3f;

    private readonly GameTimeController clock;
    private readonly float refreshInterval;
    private float countdown;

    public TemperatureController(GameTimeController clock, float refreshInterval = DefaultRefreshInterval)
    {
        this.clock = clock;
        this.refreshInterval = refreshInterval;
    }

    public int PreviousTemperature { get; private set; }

    public int Change { get; private set; }

    public int GetTemperature() => Temperature;

    private int Temperature { get; set; }

    public void Tick(float deltaTime)
    {
        // The countdown starts at 0, so the first tick refreshes at once; a negative
        // refreshInterval then ends refreshing by Tick.
        if (countdown < 0f) return;
        countdown -= deltaTime;
        if (countdown > 0f) return;
        Refresh();
        countdown = refreshInterval;
    }

    public void Refresh()
    {
        Temperature = Compute();
        PreviousTemperature = Temperature;
        Change = 0;
    }

    /// <summary>Day temperature at noon, night temperature at midnight, linear between.</summary>
    private int Compute()
    {
        // Distance from noon, 0 to 1: fraction 0.75 gives 0.5, so day 20 and night 11 make 15.5,
        // which the cast truncates to 15.
        float towardsMidnight = Math.Clamp(MathF.Abs((clock.GetDayFraction() - 0.5f) * 2f), 0f, 1f);
        float day = clock.GetDayTemperature();
        return (int)(day + (clock.GetNightTemperature() - day) * towardsMidnight);
    }
}
