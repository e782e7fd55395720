using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.World.Time;

/// <summary>Owns the game clock and the air temperature and ticks them in that order.</summary>
public sealed class AmbienceManager
{
    /// <summary>The clock on the model's world-time table (checked, so a broken calendar is a load error) and the shared bus.</summary>
    public AmbienceManager()
        : this(GameDataModel.WorldTimeData is { } table ? WorldCalendar.From(table) : null, EventBus.Instance)
    {
    }

    public AmbienceManager(WorldCalendar? calendar, EventBus events, IClock? wallClock = null)
    {
        Clock = new GameTimeController(calendar, events, wallClock);
        Temperature = new TemperatureController(Clock);
    }

    public GameTimeController Clock { get; }

    public TemperatureController Temperature { get; }

    public GameTimeController GetClock() => Clock;

    public TemperatureController GetTemperatureController() => Temperature;

    public void Tick(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Temperature.Tick(deltaTime);
    }

    public void ForceTimeUpdate() => Clock.ForceUpdate();

    /// <summary>The saved day and cycle time, advanced by the seconds the game was closed.</summary>
    public void RestoreFromSave(PlayerClockSaveData save, int offlineSeconds) => Clock.RestoreFromSave(save.CurrentGameDay, save.CurrentCycleTime, offlineSeconds);
}
