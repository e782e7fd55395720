/*
 * Swings a pair of hinged leaves to yaws of opposite sign, so they part in the middle. Open and
 * Close hand a joined tween to Run and change the obstacle in its callback, while ShowOpen sets
 * both yaws and clears the obstacle at once. With either leaf missing, all three return before
 * touching sound, leaves or obstacle.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>Two leaves turning apart together; the doorway is an obstacle again only once they are shut.</summary>
public sealed class DoubleRotatedDoorViewComponent : DoorLeafViewComponent
{
    public Transform? DoorLeafLeft { get; set; }

    public Transform? DoorLeafRight { get; set; }

    public float Duration { get; set; } = 0.5f;

    protected override void Open(Vector3 direction)
    {
        if (DoorLeafLeft is null || DoorLeafRight is null) return;
        float angle = OpenAngle(direction);
        PlaySound(RotatedDoorSounds.Open, RotatedDoorSounds.Volume);
        Run(Turn(angle), () => SetObstacle(false));
    }

    protected override void Close()
    {
        if (DoorLeafLeft is null || DoorLeafRight is null) return;
        PlaySound(RotatedDoorSounds.Close, RotatedDoorSounds.Volume);
        Run(Turn(0f), () => SetObstacle(true));
    }

    protected override void ShowOpen(Vector3 direction)
    {
        if (DoorLeafLeft is null || DoorLeafRight is null) return;
        float angle = OpenAngle(direction);
        RotatedLeaf.SetYaw(DoorLeafLeft, angle);
        RotatedLeaf.SetYaw(DoorLeafRight, -angle);
        SetObstacle(false);
    }

    /// <summary>
    /// An angle of 90 sends the left leaf to 90 and the right to -90. Callers must have checked
    /// both leaves for null.
    /// </summary>
    private UiTweenSequence Turn(float angle) =>
        new UiTweenSequence().Append(RotatedLeaf.TurnTo(DoorLeafLeft!, angle, Duration)).Join(RotatedLeaf.TurnTo(DoorLeafRight!, -angle, Duration));
}
