/*
 * Keeps the slip and skid values of one axle between updates; it computes no slip itself, and the
 * combined flags are worked out from the four stored ones on each read.
 */
namespace Coastborne.Game.Vehicles.Views;

/// <summary>One axle's smoothed slips, skid flags and smokes, left and right.</summary>
public sealed class AxleSkidState
{
    /// <summary>
    /// The slips and velocities are fields, not properties, so smoothing code can take them by ref.
    /// </summary>
    public float LeftForwardSlip;
    public float LeftForwardVelocity;
    public float LeftSidewaysSlip;
    public float LeftSidewaysVelocity;
    public float RightForwardSlip;
    public float RightForwardVelocity;
    public float RightSidewaysSlip;
    public float RightSidewaysVelocity;

    public bool LeftForwardSkid { get; set; }

    public bool LeftSidewaysSkid { get; set; }

    public bool RightForwardSkid { get; set; }

    public bool RightSidewaysSkid { get; set; }

    public bool LeftSmoke { get; set; }

    public bool RightSmoke { get; set; }

    /// <summary>
    /// Sideways skids do not count here; AnySkid includes them.
    /// </summary>
    public bool ForwardSkid => LeftForwardSkid || RightForwardSkid;

    public bool AnySkid => LeftForwardSkid || LeftSidewaysSkid || RightForwardSkid || RightSidewaysSkid;

    public bool LeftWheelSkids => LeftForwardSkid || LeftSidewaysSkid;

    public bool RightWheelSkids => RightForwardSkid || RightSidewaysSkid;
}
