using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>A traffic driver's tunables and its state: the obstacle brake factor, steering, headlight window and bends ahead.</summary>
public sealed class SimpleTrafficCarAiDataComponent : EntityDataComponent
{
    public const int HEADLIGHTS_ON_HOUR = 18;
    public const int HEADLIGHTS_OFF_HOUR = 4;

    /// <summary>km/h.</summary>
    public float MaxSpeed { get; set; } = 40f;

    /// <summary>km/h through the sharpest bend.</summary>
    public float MaxSpeedToRotate { get; set; } = 5f;

    public float AccelerationCoefficient { get; set; } = 0.09f;

    public float BrakeCoefficient { get; set; } = 0.2f;

    public SimpleTrafficCarAiPathLogicComponent? AiPathComponent { get; set; }

    public SimpleTrafficSensorsLogicComponent? SensorsData { get; set; }

    public SimpleCarSettingLogicComponent? CarSettingLogicComponent { get; set; }

    public SimpleCarPhysicsControl? CarController { get; set; }

    public float RaycastTimer { get; set; }

    /// <summary>0..1: how hard to brake for what the sensors saw.</summary>
    public float LastSensorsData { get; set; }

    public float CurrentSteering { get; set; }

    public GameTimeEvent? HeadlightGameTimeEventData { get; set; }

    public List<SupportNavigationPoint> SupportPoints { get; } = new(SimpleTrafficCarAiPathDataComponent.RingSize);
}
