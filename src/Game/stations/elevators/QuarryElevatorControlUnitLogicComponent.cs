/*
 * Relays the start and finish of a continuous interaction on the lever to the parent entity as
 * start and stop messages, which QuarryElevatorLogicComponent there turns into car movement. It
 * holds no state: the elevator picks the direction and ignores a start while the car is moving.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>The quarry elevator's lever, a child entity: holding and releasing it drive the elevator above it.</summary>
public sealed class QuarryElevatorControlUnitLogicComponent : EntityLogicComponent
{
    public const string START_USE_CONTROL_ELEVATOR_MESSAGE_NAME = "start_use_control";
    public const string STOP_USE_CONTROL_ELEVATOR_MESSAGE_NAME = "stop_use_control";

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ContinuousInteractionViewComponent.START_CONTINUOUS_INTERACTION))
            Owner?.GetParent()?.SendEvent(START_USE_CONTROL_ELEVATOR_MESSAGE_NAME, null);
        else if (IsEvent(name, ContinuousInteractionViewComponent.FINISH_CONTINUOUS_INTERACTION))
            Owner?.GetParent()?.SendEvent(STOP_USE_CONTROL_ELEVATOR_MESSAGE_NAME, null);
    }
}
