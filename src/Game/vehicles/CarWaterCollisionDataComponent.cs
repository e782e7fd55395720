using Coastborne.Game.Entities;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Vehicles;

/// <summary>The car's water sensor and whether it is in water.</summary>
public sealed class CarWaterCollisionDataComponent : EntityDataComponent
{
    public WaterSensor? MainWaterSensor { get; set; }

    public bool InWater { get; set; }
}
