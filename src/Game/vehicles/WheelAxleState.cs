/*
 * Copies one axle's settings from its `WheelAxisData` once, at construction, and pairs them with
 * two wheel states; later edits to the template don't reach it.
 */
namespace Coastborne.Game.Vehicles;

/// <summary>One axle of a player car at run time.</summary>
public sealed class WheelAxleState
{
    public WheelAxleState(WheelAxisData data, WheelState left, WheelState right)
    {
        IsSteered = data.IsSteered;
        IsRearAxle = data.IsRearAxle;
        AntiRollForce = data.AntiRollForce;
        // Derived from the force, so zero or a negative value turns the bar off.
        AntiRollEnabled = data.AntiRollForce > 0;
        DriveShare = data.DriveShare;
        Left = left;
        Right = right;
    }

    public bool IsSteered { get; }

    public bool IsRearAxle { get; }

    public bool AntiRollEnabled { get; }

    public float AntiRollForce { get; }

    public float DriveShare { get; }

    public WheelState Left { get; }

    public WheelState Right { get; }
}
