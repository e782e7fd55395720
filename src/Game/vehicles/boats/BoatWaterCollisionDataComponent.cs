using Coastborne.Game.Entities;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat's water sensor, the water it is in, and how long buoyancy goes on after it has left the water.</summary>
public sealed class BoatWaterCollisionDataComponent : EntityDataComponent
{
    /// <summary>The water level taken when the sensor names no water volume.</summary>
    public const float MINIMAL_WATER_LEVEL = 5f;

    public WaterSensor? MainWaterSensor { get; set; }

    public float WaterLevel { get; set; } = MINIMAL_WATER_LEVEL;

    public bool InWater { get; set; }

    public BuoyancyLogicComponent? BuoyancyLogic { get; set; }

    public float DisableBuoyancyTimer { get; set; }

    public float DisableBuoyancyTimeout { get; set; } = 3f;
}
