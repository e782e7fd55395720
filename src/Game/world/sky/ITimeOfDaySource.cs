namespace Coastborne.Game.World.Sky;

/// <summary>Where the sky reads the time of day: the game clock, or a stand-in.</summary>
public interface ITimeOfDaySource
{
    /// <summary>Fraction of the day in [0, 1): 0 is midnight, 0.5 noon.</summary>
    float DayFraction { get; }
}
