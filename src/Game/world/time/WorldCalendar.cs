using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities.Records;

namespace Coastborne.Game.World.Time;

/// <summary>The world-time table as the clock uses it, checked so no calendar value can divide by zero.</summary>
public sealed class WorldCalendar
{
    private WorldCalendar(GameWorldTimeData table)
    {
        DaysInYear = table.DaysInYear;
        DayLength = table.CycleLength;
        StartSecondsOfDay = table.StartTime;
        StartDay = table.StartGameDay;
        Months = table.Months;
    }

    public int DaysInYear { get; }

    public float DayLength { get; }

    public float StartSecondsOfDay { get; }

    public int StartDay { get; }

    public IReadOnlyList<GameMonthData> Months { get; }

    /// <summary>Throws a load error naming the table and key for a year, day or month of no length.</summary>
    public static WorldCalendar From(GameWorldTimeData table)
    {
        string file = GameDataTables.FileName(ReferencesNames.GameWorldTimeData);
        if (table.DaysInYear <= 0)
            throw new GameDataLoadException(file, "days_in_year", $"the year must have at least one day, not {table.DaysInYear}");
        if (!(table.CycleLength > 0f) || !float.IsFinite(table.CycleLength))
            throw new GameDataLoadException(file, "common_game_cycle_time_in_minutes", $"a game day must last a positive time, not {table.CycleLength / 60f} minutes");
        foreach (var month in table.Months)
        {
            if (month.EndDay < month.StartDay)
                throw new GameDataLoadException(file, "months", $"month \"{month.Name}\" has no days: start_day {month.StartDay}, end_day {month.EndDay}");
        }
        return new WorldCalendar(table);
    }
}
