namespace Coastborne.Game.Entities.Events;

/// <summary>Kinds of timed in-game events.</summary>
public enum InGameEvents
{
    DroneFlying = 0,
}
