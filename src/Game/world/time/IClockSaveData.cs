namespace Coastborne.Game.World.Time;

/// <summary>What the player save model keeps of the clock ("CurrentGameDay", "CurrentCycleTime").</summary>
public interface IClockSaveData
{
    int CurrentGameDay { get; }

    float CurrentCycleTime { get; }
}
