using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Records;

/// <summary>"WorldTimeData.json": the calendar and the length of a game day.</summary>
public sealed class GameWorldTimeData
{
    public const string WrongStartTimeMessage = "Wrong GAME TIME format on new game start in JSON";

    public GameWorldTimeData(JsonNode root)
    {
        DaysInYear = root.GetInt("days_in_year", 0);
        foreach (var (name, month) in root.GetObjectMap("months")) Months.Add(new GameMonthData(month, "months." + name));
        StartGameDay = root.GetInt("StartGameDay", 118);
        CycleLength = root.GetFloat("common_game_cycle_time_in_minutes", 40f) * 60f;
        StartTime = CycleLength * 0.3f;
        if (root.Find("start_game_cycle_time_in_game_time") is { } start)
        {
            float fraction = (start.GetInt("minute", 45) / 60f + start.GetInt("hour", 7)) / 24f;
            if (fraction < 0f || fraction > 1f) Log.Error(WrongStartTimeMessage);
            else StartTime = fraction * CycleLength;
        }
    }

    public List<GameMonthData> Months { get; } = new();

    public int DaysInYear { get; }

    /// <summary>Seconds into the game day at which a new game starts.</summary>
    public float StartTime { get; }

    /// <summary>Length of a game day, seconds.</summary>
    public float CycleLength { get; }

    public int StartGameDay { get; }
}
