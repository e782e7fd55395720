/*
 * Holds one calendar month, read from its node and fixed after construction. The constructor first
 * checks that the required keys are there, then reads them.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Records;

/// <summary>One month of the game calendar; every key must be present.</summary>
public sealed class GameMonthData
{
    /// <summary>
    /// A key read by the constructor must be listed here too, or its absence would pass silently as
    /// a default value.
    /// </summary>
    private static readonly string[] RequiredKeys = { "name", "start_day", "end_day", "day_temp", "night_temp", "rain_chance" };

    public GameMonthData(JsonNode node, string path)
    {
        foreach (string key in RequiredKeys)
        {
            if (node.Find(key) is null)
                throw new GameDataLoadException(GameDataTables.FileName(ReferencesNames.GameWorldTimeData), path + "." + key, "the month lacks this key");
        }
        Name = node.GetString("name", string.Empty);
        StartDay = node.GetInt("start_day", 0);
        EndDay = node.GetInt("end_day", 0);
        DayTemperature = node.GetInt("day_temp", 0);
        NightTemperature = node.GetInt("night_temp", 0);
        RainChance = node.GetFloat("rain_chance", 0f);
    }

    public string Name { get; }

    public int StartDay { get; }

    public int EndDay { get; }

    public int DayTemperature { get; }

    public int NightTemperature { get; }

    public float RainChance { get; }
}
