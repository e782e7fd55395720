/*
 * Animates the cabin's doors from the logic's state. OnAttach puts the leaves straight into the
 * pose for the current state; later a door event makes OnEvent record the start positions and
 * direction, and Tick blends towards the end positions. A negative elapsed means that nothing is
 * moving. The four leaves share one index order across Leaf, Target and the from array.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>Slides the cabin's four door leaves: shut together over 0.8 s, or open after a 0.2 s wait.</summary>
public sealed class HouseElevatorViewComponent : EntityViewComponent, IFrameTicker
{
    public const float DoorTweenTime = 0.8f;
    /// <summary>
    /// Wait and slide add up to 1 s, the cabin's DoorTime, so opening ends together with the
    /// logic's timer. Closing has no wait and is done 0.2 s before the cabin starts.
    /// </summary>
    public const float OpenDelay = 0.2f;

    private float elapsed = -1f;
    private float delay;
    private bool toOpen;
    private readonly Vector3[] from = new Vector3[4];

    public Transform? _leftDoorLeaf1 { get; set; }
    public Transform? _leftDoorLeaf2 { get; set; }
    public Transform? _rightDoorLeaf1 { get; set; }
    public Transform? _rightDoorLeaf2 { get; set; }
    public Vector3 _doorLeftLeaf1ClosedPosition { get; set; }
    public Vector3 _doorLeftLeaf1OpenedPosition { get; set; }
    public Vector3 _doorLeftLeaf2ClosedPosition { get; set; }
    public Vector3 _doorLeftLeaf2OpenedPosition { get; set; }
    public Vector3 _doorRightLeaf1ClosedPosition { get; set; }
    public Vector3 _doorRightLeaf1OpenedPosition { get; set; }
    public Vector3 _doorRightLeaf2ClosedPosition { get; set; }
    public Vector3 _doorRightLeaf2OpenedPosition { get; set; }

    public override void OnAttach()
    {
        elapsed = -1f;
        var state = Owner?.GetLogicComponent<HouseElevatorLogicComponent>()?.GetState() ?? ElevatorState.Idle;
        bool shut = state is ElevatorState.DoorClosing or ElevatorState.Move;
        for (int i = 0; i < 4; i++)
            if (Leaf(i) is { } leaf) leaf.LocalPosition = Target(i, !shut);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, HouseElevatorLogicComponent.ELEVATOR_DOORS_STATE_CHANGED_MESSAGE_NAME)) return;
        var state = Owner?.GetLogicComponent<HouseElevatorLogicComponent>()?.GetState();
        if (state is not (ElevatorState.DoorClosing or ElevatorState.DoorOpening))
        {
            elapsed = -1f;
            return;
        }
        toOpen = state == ElevatorState.DoorOpening;
        delay = toOpen ? OpenDelay : 0f;
        elapsed = 0f;
        // Starting from where the leaves are now keeps them from jumping when closing doors are
        // turned back halfway.
        for (int i = 0; i < 4; i++) from[i] = Leaf(i)?.LocalPosition ?? Vector3.Zero;
    }

    public void Tick(float deltaTime)
    {
        if (elapsed < 0f) return;
        elapsed += deltaTime;
        // The lower clamp holds the leaves still during the wait. When opening, 0.1 s gives 0, and
        // 0.6 s gives (0.6 - 0.2) / 0.8 = 0.5.
        float t = Math.Clamp((elapsed - delay) / DoorTweenTime, 0f, 1f);
        for (int i = 0; i < 4; i++)
            if (Leaf(i) is { } leaf) leaf.LocalPosition = Vector3.Lerp(from[i], Target(i, toOpen), t);
        // Checked after the leaves are set, so the last tick puts them exactly at their end
        // positions.
        if (t >= 1f) elapsed = -1f;
    }

    private Transform? Leaf(int i) => i switch { 0 => _leftDoorLeaf1, 1 => _leftDoorLeaf2, 2 => _rightDoorLeaf1, _ => _rightDoorLeaf2 };

    private Vector3 Target(int i, bool opened) => i switch
    {
        0 => opened ? _doorLeftLeaf1OpenedPosition : _doorLeftLeaf1ClosedPosition,
        1 => opened ? _doorLeftLeaf2OpenedPosition : _doorLeftLeaf2ClosedPosition,
        2 => opened ? _doorRightLeaf1OpenedPosition : _doorRightLeaf1ClosedPosition,
        _ => opened ? _doorRightLeaf2OpenedPosition : _doorRightLeaf2ClosedPosition,
    };
}
