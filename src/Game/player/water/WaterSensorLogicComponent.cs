/*
 * Forwards water sensor reports to the owning entity. OnInit fetches the data component, OnRestore
 * subscribes to its sensors, and each report then updates the data and sends the event.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Player.Water;

/// <summary>Turns an entity's sensor changes into the entity event "water_sensor_state_changed" (payload: in water).</summary>
public sealed class WaterSensorLogicComponent : EntityLogicComponent, IWaterSensorListener
{
    public const string WATER_SENSOR_STATE_CHANGED = "water_sensor_state_changed";

    private WaterSensorDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<WaterSensorDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        foreach (var sensor in data.WaterSensors) sensor.Listener = this;
    }

    public void OnSensorChanged(WaterSensor sensor)
    {
        // Reports from sensors outside this entity's list are ignored.
        if (data is null || !data.WaterSensors.Contains(sensor)) return;
        // The latest report wins: one sensor leaving the water sets this to false even if another
        // is still wet.
        data.InWater = sensor.InWater;
        SendEvent(WATER_SENSOR_STATE_CHANGED, data.InWater);
    }
}
