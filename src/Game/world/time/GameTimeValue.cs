namespace Coastborne.Game.World.Time;

/// <summary>A time of the game day, as data components set it on their templates.</summary>
public readonly record struct GameTimeValue(int Hour, int Minute)
{
    public int TotalMinutes => Hour * GameTimeEvent.MinutesPerHour + Minute;
}
