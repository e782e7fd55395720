using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>How one door of the load space moves on the car's view: turned (a tailgate) or slid, between two poses.</summary>
public sealed class TrunkDoorView
{
    public int Id { get; set; }

    public Transform? DoorTransform { get; set; }

    /// <summary>True turns the door between the Euler angles; false slides it between the local positions.</summary>
    public bool RotateDoor { get; set; } = true;

    public Vector3 OpenedEulerAngles { get; set; }

    public Vector3 ClosedEulerAngles { get; set; }

    public Vector3 OpenedLocalPosition { get; set; }

    public Vector3 ClosedLocalPosition { get; set; }

    public UiTweenBase? Tween { get; set; }
}
