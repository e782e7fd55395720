/*
 * Derives one water state from up to three sensors and publishes it on the event bus. Init
 * attaches the sensors, becomes their listener and announces the starting state; from then on each
 * sensor report recomputes the state, and only a real change is published.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Water;

/// <summary>Combines the feet, chest and head sensors into one water state and announces each change on the bus.</summary>
public sealed class PlayerWaterDetectionController : Component, IWaterSensorListener
{
    /// <summary>
    /// False until Init has computed the first state, so earlier reports change State without
    /// publishing.
    /// </summary>
    private bool announce;

    public WaterSensor? FeetSensor { get; set; }

    public WaterSensor? ChestSensor { get; set; }

    public WaterSensor? HeadSensor { get; set; }

    public PlayerInWaterState State { get; private set; } = PlayerInWaterState.Ground;

    /// <summary>Puts the sensors on the character's body, listens to them and announces the state they give.</summary>
    public void Init()
    {
        // Without a rigid body above, the sensors are not attached here but are still listened to.
        if (GetComponentInParent<RigidBodyComponent>()?.Body is { } body)
        {
            FeetSensor?.Attach(body);
            ChestSensor?.Attach(body);
            HeadSensor?.Attach(body);
        }
        if (FeetSensor is not null) FeetSensor.Listener = this;
        if (ChestSensor is not null) ChestSensor.Listener = this;
        if (HeadSensor is not null) HeadSensor.Listener = this;
        State = ComputeState();
        announce = true;
        Announce();
    }

    public void OnSensorChanged(WaterSensor sensor)
    {
        var next = ComputeState();
        if (next == State) return;
        State = next;
        if (announce) Announce();
    }

    /// <summary>
    /// Publishes even when the state is the same; the next sensor report recomputes it from the
    /// sensors.
    /// </summary>
    public void SetState(PlayerInWaterState state)
    {
        State = state;
        Announce();
    }

    public void Announce() =>
        EventBus.Instance.Publish(Topic.PlayerWaterStateUpdate, MessageNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, State);

    public PlayerInWaterState ComputeState()
    {
        // The highest wet sensor wins, so a wet head means UnderWater whatever the other two say.
        if (HeadSensor is { InWater: true }) return PlayerInWaterState.UnderWater;
        if (ChestSensor is { InWater: true }) return PlayerInWaterState.Swimming;
        if (FeetSensor is { InWater: true }) return PlayerInWaterState.InWater;
        return PlayerInWaterState.Ground;
    }
}
