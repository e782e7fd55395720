using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>
/// The shipped skiff outside a level on a sea whose surface is at a given height: its three entities restored
/// layer by layer, the physics steps queued, and a step in the game's order (queue, physics, per-frame parts).
/// </summary>
internal sealed class BoatRig : VehicleRig
{
    private BoatRig(EntityController vehicle, EntityController physics, EntityController proxy, FixedUpdateQueue queue)
        : base(vehicle, physics, proxy, queue)
    {
    }

    public BoatPhysicsLogicComponent Physics => PhysicsEntity.GetLogicComponent<BoatPhysicsLogicComponent>()!;

    public BoatEngineLogicComponent Engine => PhysicsEntity.GetLogicComponent<BoatEngineLogicComponent>()!;

    public BoatFuelTankLogicComponent Tank => PhysicsEntity.GetLogicComponent<BoatFuelTankLogicComponent>()!;

    public BuoyancyLogicComponent Buoyancy => Vehicle.GetLogicComponent<BuoyancyLogicComponent>()!;

    public BoatWaterCollisionLogicComponent Water => Vehicle.GetLogicComponent<BoatWaterCollisionLogicComponent>()!;

    public float SpeedKmh => Body.Velocity.Length() * 3.6f;

    /// <summary>Degrees between the boat's up and the world's.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Vector3.Dot(Vehicle.Transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>A sea box wired as the island wires its water: its volume tells the sensors that touch it.</summary>
    public static WaterVolumeLogicComponent Sea(Vector3 centre, float surface, float size = 400f, float depth = 20f)
    {
        var bounds = new Bounds(new Vector3(centre.X, surface - depth * 0.5f, centre.Z), new Vector3(size * 0.5f, depth * 0.5f, size * 0.5f));
        var volume = new SceneObject("Sea").AddComponent<WaterVolumeLogicComponent>();
        volume.TriggerBounds = bounds;
        volume.OnInit();
        var body = PhysicsSystem.World.CreateBody(BodyMotion.Static, bounds.Center);
        var trigger = body.AddCollider(ColliderGeometry.Box(bounds.Size), isTrigger: true);
        trigger.Layer = PhysicsLayers.IgnoreRaycast;
        trigger.TriggerEnter += contact =>
        {
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorEntered(sensor);
        };
        trigger.TriggerExit += contact =>
        {
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorExited(sensor);
        };
        return volume;
    }

    /// <summary>A skiff at a pose; with fuel in its tank; <paramref name="change"/> edits the template before it restores.</summary>
    public static BoatRig Build(Vector3 position, float yawDegrees = 0f, float fuel = 20f, Quaternion? tilt = null, Action<SceneObject>? change = null)
    {
        var root = SkiffBoatTemplate.Build();
        change?.Invoke(root);
        var rotation = EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        if (tilt is { } extra) rotation = extra * rotation;
        root.Transform.SetPositionAndRotation(position, rotation);
        var vehicle = root.GetComponent<EntityController>()!;
        var physics = BoatChildTemplates.BuildPhysics().GetComponent<EntityController>()!;
        var proxy = BoatChildTemplates.BuildProxy().GetComponent<EntityController>()!;
        var queue = new FixedUpdateQueue();
        root.GetComponent<BuoyancyLogicComponent>()!.Queue = queue;
        physics.SceneObject.GetComponent<BoatPhysicsLogicComponent>()!.Queue = queue;
        var rig = new BoatRig(vehicle, physics, proxy, queue);
        rig.Assemble();
        rig.Tank.AddFuel(fuel);
        return rig;
    }

    /// <summary>Takes the helm as the proxy does, without a player: the boat hears it is controlled.</summary>
    public void TakeHelm() => Vehicle.SendEvent(BoatPhysicsLogicComponent.BOAT_TAKE_CONTROL, null);

    public void LeaveHelm()
    {
        Physics.SetInput(0f, 0f);
        Vehicle.SendEvent(BoatPhysicsLogicComponent.BOAT_DISCONNECT_CONTROL, null);
    }

    public void StartEngine()
    {
        Engine.ToggleEngine();
        for (int i = 0; i < 200 && !Engine.IsEngineOn(); i++) StepOnce();
        if (!Engine.IsEngineOn()) throw new InvalidOperationException("The outboard did not start");
    }
}
