using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Player.Water;

/// <summary>
/// A small trigger on a character's body that water volumes report to. It counts the volumes it is inside, so
/// leaving one of two overlapping volumes keeps it wet.
/// </summary>
public sealed class WaterSensor : Component, IWaterSensor
{
    private readonly List<WaterVolumeLogicComponent> volumes = [];
    private Collider? trigger;

    public float Radius { get; set; } = 0.2f;

    public bool InWater { get; private set; }

    public WaterVolumeLogicComponent? CurrentWaterVolume { get; private set; }

    public IWaterSensorListener? Listener { get; set; }

    public int VolumeCount => volumes.Count;

    public bool IsAttached => trigger is not null;

    /// <summary>A sensor not attached by its owner joins the nearest rigid body above it.</summary>
    protected override void Start()
    {
        if (trigger is null && GetComponentInParent<RigidBodyComponent>()?.Body is { } body) Attach(body);
    }

    /// <summary>Adds the sensor's trigger to the character's body at this object's place; water ignores rays, and so does the sensor.</summary>
    public void Attach(PhysicsBody body)
    {
        Detach();
        var local = Vector3.Transform(Transform.Position - body.Position, Quaternion.Conjugate(body.Rotation));
        trigger = body.AddCollider(ColliderGeometry.Sphere(Radius), local, Quaternion.Identity, isTrigger: true);
        trigger.Owner = this;
        trigger.Layer = PhysicsLayers.IgnoreRaycast;
    }

    public void EnterWater(WaterVolumeLogicComponent volume)
    {
        if (!volumes.Contains(volume)) volumes.Add(volume);
        SetState(true, volume);
    }

    public void ExitWater(WaterVolumeLogicComponent volume)
    {
        volumes.Remove(volume);
        if (volumes.Count > 0) SetState(true, volumes[^1]);
        else SetState(false, null);
    }

    public void SetState(bool inWater, WaterVolumeLogicComponent? volume)
    {
        InWater = inWater;
        CurrentWaterVolume = volume;
        Listener?.OnSensorChanged(this);
    }

    protected override void OnDestroy()
    {
        Listener = null;
        Detach();
    }

    private void Detach()
    {
        if (trigger is { Body.IsRemoved: false }) trigger.Body.RemoveCollider(trigger);
        trigger = null;
    }
}
