using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// Tells a floating body where the water is: switches its buoyancy on in water and off a few seconds after it has
/// left, and announces the in-water state to the rest of the boat.
/// </summary>
public sealed class BoatWaterCollisionLogicComponent : EntityLogicComponent, IWaterSensorListener, IEntityUpdatable
{
    public const string WATER_SENSOR_STATE_CHANGED = "boat_water_sensor_state_changed";

    private BoatWaterCollisionDataComponent data = null!;
    private bool hadWater;

    public BoatWaterCollisionDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner!.GetDataComponent<BoatWaterCollisionDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: water contact needs its data");
        data.BuoyancyLogic = Owner.GetLogicComponent<BuoyancyLogicComponent>();
    }

    public override void OnRestore()
    {
        if (data.MainWaterSensor is { } sensor)
        {
            // On the boat's own body from the start, so the first physics step already finds the water it lies in.
            if (!sensor.IsAttached && Owner!.SceneObject.GetComponent<RigidBodyComponent>()?.Body is { } body) sensor.Attach(body);
            sensor.Listener = this;
            data.InWater = sensor.InWater;
            // Restored afloat: the level of the water it lies in, not the level taken for none.
            if (sensor.CurrentWaterVolume is { } volume)
            {
                data.WaterLevel = volume.GetSurfaceHeight();
                hadWater = true;
            }
            if (data.BuoyancyLogic is { } buoyancy) buoyancy.Data.WaterLevel = data.WaterLevel;
        }
        data.DisableBuoyancyTimer = data.DisableBuoyancyTimeout;
        Owner!.AddUpdatable(this);
    }

    public override void OnDestroy()
    {
        Owner?.RemoveUpdatable(this);
        if (data.MainWaterSensor is { } sensor && ReferenceEquals(sensor.Listener, this)) sensor.Listener = null;
    }

    public bool IsInWater() => data.InWater;

    public float GetWaterLevel() => data.WaterLevel;

    public void OnSensorChanged(WaterSensor sensor)
    {
        data.InWater = sensor.InWater;
        // Out of the water the last level stands: the few seconds of floating left go on at the surface it left,
        // not at the level taken for none, which would lift a boat bobbing clear of a lower sea into the air.
        if (sensor.CurrentWaterVolume is { } volume) data.WaterLevel = volume.GetSurfaceHeight();
        else if (!hadWater) data.WaterLevel = BoatWaterCollisionDataComponent.MINIMAL_WATER_LEVEL;
        hadWater |= data.InWater;
        if (data.InWater)
        {
            data.DisableBuoyancyTimer = data.DisableBuoyancyTimeout;
            data.BuoyancyLogic?.EnableBuoyancy();
        }
        if (data.BuoyancyLogic is { } buoyancy) buoyancy.Data.WaterLevel = data.WaterLevel;
        SendEvent(WATER_SENSOR_STATE_CHANGED, data.InWater);
    }

    public void Update(float deltaTime)
    {
        if (data.InWater || data.DisableBuoyancyTimer <= 0f) return;
        data.DisableBuoyancyTimer -= deltaTime;
        if (data.DisableBuoyancyTimer < 0f) data.BuoyancyLogic?.DisableBuoyancy();
    }
}
