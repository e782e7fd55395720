/*
 * Animates a cab control between 0 and 1. Use only picks the end to head for; Tick then advances
 * Value, informs the listener and poses the moving part, so nothing moves unless the owner keeps
 * ticking it.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Interaction;

namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>
/// A lever or push button of the cab: Use sends it travelling to its other end at its speed, and its listener hears
/// the value it reaches; a push button springs back once it is fully in.
/// </summary>
public sealed class ControlLeverItemView : Component, TrainControlLever, IPlayerInteractable
{
    private TrainControlLeverListener? listener;
    private float target;
    private bool movingUp;
    private bool pendingReturn;

    public LeverMoveType _moveType { get; set; } = LeverMoveType.RotationOnly;

    public Transform? _moveRoot { get; set; }

    public Vector3 _minRotation { get; set; }

    public Vector3 _maxRotation { get; set; }

    public Vector3 _minPosition { get; set; }

    public Vector3 _maxPosition { get; set; }

    public float _moveSpeed { get; set; } = 2f;

    public bool _sendOnlyFinalPositionEvents { get; set; } = true;

    public bool _autoReturnInInitialPosition { get; set; }

    public float Value { get; private set; }

    public float Target => target;

    public void SetListener(TrainControlLeverListener leverListener) => listener = leverListener;

    public void Interact(PlayerViewController player) => Use();

    public void Use()
    {
        // Works in mid-travel too: a second Use turns the lever round from wherever it stands.
        movingUp = !movingUp;
        target = movingUp ? 1f : 0f;
        pendingReturn = movingUp;
    }

    /// <summary>Stands at <paramref name="v"/> at once, with no motion and no event.</summary>
    public void SetInstant(float v)
    {
        Value = v;
        target = v;
        // The direction is inferred from the position so that the next Use heads the other way: a
        // lever set to 0.5 counts as up and goes to 0.
        movingUp = v > 0.01f;
        ApplyPose();
    }

    public void Tick(float dt)
    {
        // Speed is in full travels per second, so the default of 2 takes half a second from end to
        // end.
        float step = dt * _moveSpeed;
        if (movingUp && Value < target) MoveTowards(step, up: true);
        else if (!movingUp && Value > target) MoveTowards(-step, up: false);
        ApplyPose();
    }

    private void MoveTowards(float step, bool up)
    {
        Value += step;
        bool reached = up ? Value >= target : Value <= target;
        if (!_sendOnlyFinalPositionEvents)
        {
            listener?.LeverChanged(Value, this);
            return;
        }
        if (!reached) return;
        // Drops any overshoot from the last step, so the listener gets exactly 0 or 1 and Tick's
        // strict comparison stops the motion.
        Value = target;
        listener?.LeverChanged(target, this);
        // Only a Use that heads up sets pendingReturn, and it is cleared before turning back, so a
        // button springs back once instead of bouncing between its ends.
        if (!_autoReturnInInitialPosition || !pendingReturn) return;
        pendingReturn = false;
        movingUp = !up;
        target = up ? 0f : 1f;
    }

    private void ApplyPose()
    {
        if (_moveRoot is null) return;
        // Only the pose is clamped; SetInstant stores its argument as given.
        float t = Math.Clamp(Value, 0f, 1f);
        if (_moveType is LeverMoveType.PositionOnly or LeverMoveType.PositionAndRotation)
            _moveRoot.LocalPosition = Vector3.Lerp(_minPosition, _maxPosition, t);
        if (_moveType is LeverMoveType.RotationOnly or LeverMoveType.PositionAndRotation)
            _moveRoot.LocalRotation = EulerAngles.ToQuaternion(Vector3.Lerp(_minRotation, _maxRotation, t));
    }
}
