/*
 * Moves and tilts one leaf between two local poses set from outside, rather than a pose remembered
 * from the scene. Open and Close build their tweens through Move, while ShowOpen writes the opened
 * pose directly, with no sound or tween.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>A garage door leaf moved and tilted between a closed and an opened local pose.</summary>
public sealed class SimpleGarageDoorViewComponent : DoorLeafViewComponent
{
    public Transform? DoorLeafTransform { get; set; }

    public Vector3 ClosedLocalPosition { get; set; }

    public Vector3 ClosedLocalRotation { get; set; }

    public Vector3 OpenedLocalPosition { get; set; }

    public Vector3 OpenedLocalRotation { get; set; }

    protected override void Open(Vector3 direction)
    {
        if (DoorLeafTransform is null) return;
        PlaySound(SlidingDoorSounds.Garage, 0.1f);
        // Shifting and tilting have separate lengths: on opening the leaf goes on tilting for a
        // second after its 5 s shift has ended.
        Run(Move(OpenedLocalPosition, 5f, OpenedLocalRotation, 6f));
    }

    protected override void Close()
    {
        if (DoorLeafTransform is null) return;
        PlaySound(SlidingDoorSounds.Garage, 1f, fadeIn: 0.1f);
        // Here the tilt ends first, 2 s before the shift does.
        Run(Move(ClosedLocalPosition, 5f, ClosedLocalRotation, 3f));
    }

    protected override void ShowOpen(Vector3 direction)
    {
        if (DoorLeafTransform is null) return;
        DoorLeafTransform.LocalPosition = OpenedLocalPosition;
        DoorLeafTransform.LocalEulerAngles = OpenedLocalRotation;
    }

    private UiTweenSequence Move(Vector3 position, float moveSeconds, Vector3 angles, float turnSeconds)
    {
        var leaf = DoorLeafTransform!;
        var move = new UiTween<Vector3>(leaf, () => leaf.LocalPosition, value => leaf.LocalPosition = value, position, moveSeconds, Vector3.Lerp);
        // Turning as a quaternion lets Slerp follow one smooth arc; interpolating the three Euler
        // angles separately could swing the leaf through odd poses.
        var target = EulerAngles.ToQuaternion(angles);
        var turn = new UiTween<Quaternion>(leaf, () => leaf.LocalRotation, value => leaf.LocalRotation = value, target, turnSeconds, Quaternion.Slerp);
        return new UiTweenSequence().Append(move).Join(turn);
    }
}
