using Coastborne.Game.Entities;

namespace Coastborne.Game.Player.Water;

/// <summary>An entity's water sensors (an NPC's, a boat's) and the last state they reported.</summary>
public sealed class WaterSensorDataComponent : EntityDataComponent
{
    public List<WaterSensor> WaterSensors { get; set; } = [];

    public bool InWater { get; set; }
}
