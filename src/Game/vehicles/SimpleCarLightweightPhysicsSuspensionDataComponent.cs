using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

public sealed class SimpleCarLightweightPhysicsSuspensionDataComponent : EntityDataComponent
{
    public SimpleCarSettingLogicComponent? CarSettings { get; set; }

    /// <summary>Two per axle: left 2j, right 2j + 1.</summary>
    public LightweightWheelState[] WheelData { get; set; } = Array.Empty<LightweightWheelState>();
}
