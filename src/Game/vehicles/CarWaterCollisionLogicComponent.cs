/*
 * Copies the water sensor's state into the car's data and sends the change event each time the
 * sensor reports. OnRestore makes this component the sensor's listener, and OnDestroy ends that.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Vehicles;

/// <summary>Follows the car's water sensor and tells the car when it goes into or out of water.</summary>
public sealed class CarWaterCollisionLogicComponent : EntityLogicComponent, IWaterSensorListener
{
    public const string IN_WATER_STATE_CHANGED_MESSAGE_NAME = "in_water_state_changed";

    private CarWaterCollisionDataComponent? data;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<CarWaterCollisionDataComponent>();
        if (data?.MainWaterSensor is not { } sensor) return;
        sensor.Listener = this;
        // Taken over without an event, so a car restored in water answers IsInWater correctly
        // before the sensor's first report.
        data.InWater = sensor.InWater;
    }

    public override void OnDestroy()
    {
        // Cleared only while it is still this component, so a listener set later stays in place.
        if (data?.MainWaterSensor is { } sensor && ReferenceEquals(sensor.Listener, this)) sensor.Listener = null;
    }

    public bool IsInWater() => data?.InWater == true;

    public void OnSensorChanged(WaterSensor sensor)
    {
        if (data is null) return;
        data.InWater = sensor.InWater;
        SendEvent(IN_WATER_STATE_CHANGED_MESSAGE_NAME, data);
    }
}
