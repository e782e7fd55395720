using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>
/// Sizes of the island train, in a rail vehicle's space: the origin on the rail top under its middle, +z the way it
/// runs. Floors stand 1.1 m over the rail, level with the platforms.
/// </summary>
public static class TrainShapes
{
    public const float FloorHeight = 1.1f;
    public const float Width = 3f;
    public const float LocomotiveLength = 16f;
    public const float CarriageLength = 18f;
    public const float CouplingGap = 1f;

    /// <summary>How far a carriage runs behind the vehicle before it: its length and a coupling.</summary>
    public const float CarriagePitch = CarriageLength + CouplingGap;
    public const float RoofHeight = 3.9f;
    public const float HoodTop = 2.6f;
    public const float CabRearZ = -8f;
    public const float CabFrontZ = -2.6f;
    public const float DoorFrontZ = -4.8f;
    public const float DoorRearZ = -6.2f;
    public const float DeskTop = 2.1f;
    public const float DeskRearZ = -3.3f;
    public const float LeverZ = -3.0f;
    public const float CarriageDoorHalf = 0.8f;

    /// <summary>Where the cab's doorway opens, along the locomotive.</summary>
    public static float CabDoorZ => (DoorFrontZ + DoorRearZ) * 0.5f;

    /// <summary>Where a driver stands, facing the desk.</summary>
    public static readonly Vector3 DriverSpot = new(0f, FloorHeight, -4.4f);

    public static readonly Color32 LocomotivePaint = new(168, 44, 36);
    public static readonly Color32 CarriagePaint = new(46, 104, 74);
    public static readonly Color32 Roof = new(70, 72, 74);
    public static readonly Color32 Underframe = new(38, 38, 40);
    public static readonly Color32 Floor = new(120, 96, 70);
    public static readonly Color32 Desk = new(60, 62, 66);
    public static readonly Color32 Bench = new(140, 100, 60);
    public static readonly Color32 Dial = new(235, 232, 220);
    public static readonly Color32 Needle = new(200, 30, 20);
}
