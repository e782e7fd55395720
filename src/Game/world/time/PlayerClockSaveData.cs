using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Time;

/// <summary>The clock's keys in the player save model: the game day, the cycle time and the logout time.</summary>
public sealed class PlayerClockSaveData
{
    public const string CurrentCycleTimeKey = "CurrentCycleTime";
    public const string CurrentGameDayKey = "CurrentGameDay";
    public const string LogoutTimeKey = "LogoutTsBinary";

    public float CurrentCycleTime { get; init; }

    public int CurrentGameDay { get; init; }

    /// <summary>UTC time of the save as a 64-bit date-time value; none when the save has no logout time.</summary>
    public long? LogoutTsBinary { get; init; }

    /// <summary>The clock's keys of the player save model; false when it lacks the game day or the cycle time.</summary>
    public static bool TryRead(JsonNode? playerSaveModel, out PlayerClockSaveData saved)
    {
        saved = new PlayerClockSaveData();
        if (playerSaveModel?.Find(CurrentGameDayKey) is null || playerSaveModel.Find(CurrentCycleTimeKey) is null) return false;
        saved = new PlayerClockSaveData
        {
            CurrentCycleTime = playerSaveModel.GetFloat(CurrentCycleTimeKey, 0f),
            CurrentGameDay = playerSaveModel.GetInt(CurrentGameDayKey, 0),
            LogoutTsBinary = playerSaveModel.Find(LogoutTimeKey) is null ? null : playerSaveModel.GetLong(LogoutTimeKey, 0L),
        };
        return true;
    }

    /// <summary>The clock now, with the current UTC time as the logout time.</summary>
    public static PlayerClockSaveData Capture(GameTimeController clock) => new()
    {
        CurrentCycleTime = clock.GetSecondsOfDay(),
        CurrentGameDay = clock.GetDayIndex(),
        LogoutTsBinary = DateTime.SpecifyKind(GameTimeController.GetCurrentDateTime(), DateTimeKind.Utc).ToBinary(),
    };

    /// <summary>Whole seconds from the logout time to now; 0 when the logout lies in the future, is missing or cannot be read.</summary>
    public int OfflineSecondsUntil(DateTime nowUtc)
    {
        if (LogoutTsBinary is not { } binary) return 0;
        DateTime logout;
        try
        {
            logout = DateTime.FromBinary(binary).ToUniversalTime();
        }
        catch (ArgumentException)
        {
            return 0;
        }
        double seconds = (nowUtc - logout).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }

    public void WriteInto(JsonNode playerSaveModel)
    {
        playerSaveModel.Set(CurrentCycleTimeKey, JsonNode.From(CurrentCycleTime));
        playerSaveModel.Set(CurrentGameDayKey, JsonNode.From(CurrentGameDay));
        if (LogoutTsBinary is { } binary) playerSaveModel.Set(LogoutTimeKey, JsonNode.From(binary));
    }
}
