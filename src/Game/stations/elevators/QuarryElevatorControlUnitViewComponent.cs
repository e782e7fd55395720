/*
 * Animates the lever's arm from the parent elevator's move state. The state is read once on attach
 * and then taken from move-state events; either way it is reduced to a sign, which Tick multiplies
 * into the turning speed.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>Turns the lever's arm while the car moves: forward going up, backward going down.</summary>
public sealed class QuarryElevatorControlUnitViewComponent : EntityViewComponent, IFrameTicker
{
    private float sign;
    private QuarryElevatorLogicComponent? elevator;

    public Transform? _armTransform { get; set; }

    /// <summary>Degrees a second.</summary>
    public float _armRotationSpeed { get; set; } = 90f;

    public override void OnAttach()
    {
        elevator = Owner?.GetParent()?.GetLogicComponent<QuarryElevatorLogicComponent>();
        Apply(elevator?.GetMoveState() ?? ElevatorMoveState.Stay);
    }

    /// <summary>
    /// A zero sign makes Tick return early, so a detached arm stays still.
    /// </summary>
    public override void OnDetach() => sign = 0f;

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, QuarryElevatorLogicComponent.CHANGED_ELEVATOR_MOVE_STATE_MESSAGE_NAME) && payload is ElevatorMoveState state)
            Apply(state);
    }

    public void Apply(ElevatorMoveState state) =>
        sign = state switch { ElevatorMoveState.Up => 1f, ElevatorMoveState.Down => -1f, _ => 0f };

    public void Tick(float deltaTime)
    {
        if (sign == 0f || _armTransform is null) return;
        // Each turn is added to the current rotation, so the arm stays where it stopped. At 60
        // degrees a second, a 0.5 s tick going down turns it by -30 degrees.
        _armTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, _armRotationSpeed * sign * deltaTime * MathF.PI / 180f);
    }
}
