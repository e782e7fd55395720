/*
 * Turns one leaf to a yaw that depends on the asker's direction, and back to its closed yaw. Open
 * and ShowOpen both take the angle from LeafOpenAngle, so the animated and the immediate pose end
 * alike.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>One leaf turning about its hinge, away from whoever opened it.</summary>
public sealed class SingleRotatedDoorViewComponent : DoorLeafViewComponent
{
    public const float Duration = 0.5f;

    public Transform? DoorLeaf { get; set; }

    public bool LeftToRight { get; set; }

    public bool InversedForward { get; set; }

    protected override void Open(Vector3 direction)
    {
        if (DoorLeaf is null) return;
        PlaySound(RotatedDoorSounds.Open, RotatedDoorSounds.Volume);
        Run(RotatedLeaf.TurnTo(DoorLeaf, LeafOpenAngle(direction), Duration));
    }

    protected override void Close()
    {
        if (DoorLeaf is null) return;
        PlaySound(RotatedDoorSounds.Close, RotatedDoorSounds.Volume);
        // A left-to-right leaf is shut at yaw 180, any other at 0; InversedForward plays no part
        // in closing.
        Run(RotatedLeaf.TurnTo(DoorLeaf, LeftToRight ? 180f : 0f, Duration));
    }

    protected override void ShowOpen(Vector3 direction)
    {
        if (DoorLeaf is not null) RotatedLeaf.SetYaw(DoorLeaf, LeafOpenAngle(direction));
    }

    private float LeafOpenAngle(Vector3 direction)
    {
        float angle = OpenAngle(direction);
        // The flags do not cancel out: an angle of 90 becomes -90 with either one set or with
        // both.
        return LeftToRight || InversedForward ? -angle : angle;
    }
}
