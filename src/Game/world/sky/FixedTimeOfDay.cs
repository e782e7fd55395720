namespace Coastborne.Game.World.Sky;

/// <summary>A time of day that changes only when set: for tests, screenshots and scenes without a clock.</summary>
public sealed class FixedTimeOfDay : ITimeOfDaySource
{
    private float dayFraction;

    public FixedTimeOfDay(float dayFraction)
    {
        DayFraction = dayFraction;
    }

    public float DayFraction
    {
        get => dayFraction;
        set => dayFraction = value - MathF.Floor(value);
    }
}
