using Coastborne.Engine.Physics;

namespace Coastborne.Game.Vehicles;

/// <summary>One axle of a car's template: its drive, steering, brakes, anti-roll, friction curves and its two wheels.</summary>
public sealed class WheelAxisData
{
    /// <summary>Share of the drive torque; 0: not driven.</summary>
    public float DriveShare { get; set; }

    public bool IsSteered { get; set; }

    /// <summary>Takes the rear brake force and the handbrake.</summary>
    public bool IsRearAxle { get; set; }

    /// <summary>Height of the wheels' rest centre in car space.</summary>
    public float WheelCenterHeight { get; set; }

    /// <summary>Above 0 the anti-roll bar acts.</summary>
    public float AntiRollForce { get; set; }

    public WheelColliderComponent? LeftWheel { get; set; }

    public WheelColliderComponent? RightWheel { get; set; }

    public float ForwardExtremumSlip { get; set; } = 0.6f;

    public float ForwardExtremumValue { get; set; } = 1f;

    public float ForwardAsymptoteSlip { get; set; } = 0.8f;

    public float ForwardAsymptoteValue { get; set; } = 0.5f;

    public float SidewaysExtremumSlip { get; set; } = 0.6f;

    public float SidewaysExtremumValue { get; set; } = 1f;

    public float SidewaysAsymptoteSlip { get; set; } = 0.8f;

    public float SidewaysAsymptoteValue { get; set; } = 0.5f;
}
