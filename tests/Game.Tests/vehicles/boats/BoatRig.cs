using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>
/// The shipped skiff outside a level on a sea whose surface is at a given height: its three entities restored
/// layer by layer, the physics steps queued, and a step in the game's order (queue, physics, per-frame parts).
/// </summary>
internal sealed class BoatRig
{
    public const float Step = 0.02f;

    private readonly List<EntityController> entities = new();

    private BoatRig(EntityController vehicle, EntityController physics, EntityController proxy, FixedUpdateQueue queue)
    {
        Vehicle = vehicle;
        PhysicsEntity = physics;
        Proxy = proxy;
        Queue = queue;
        entities.AddRange(new[] { vehicle, physics, proxy });
    }

    public EntityController Vehicle { get; }

    public EntityController PhysicsEntity { get; }

    public EntityController Proxy { get; }

    public FixedUpdateQueue Queue { get; }

    public BoatPhysicsLogicComponent Physics => PhysicsEntity.GetLogicComponent<BoatPhysicsLogicComponent>()!;

    public BoatEngineLogicComponent Engine => PhysicsEntity.GetLogicComponent<BoatEngineLogicComponent>()!;

    public BoatFuelTankLogicComponent Tank => PhysicsEntity.GetLogicComponent<BoatFuelTankLogicComponent>()!;

    public BuoyancyLogicComponent Buoyancy => Vehicle.GetLogicComponent<BuoyancyLogicComponent>()!;

    public BoatWaterCollisionLogicComponent Water => Vehicle.GetLogicComponent<BoatWaterCollisionLogicComponent>()!;

    public PhysicsBody Body => Vehicle.SceneObject.GetComponent<RigidBodyComponent>()!.Body!;

    public Vector3 Position => Vehicle.Transform.Position;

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
        foreach (var entity in rig.entities)
        {
            entity.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        vehicle.AddChildEntity(proxy, zeroLocalPose: true);
        vehicle.AddChildEntity(physics, zeroLocalPose: true);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in rig.entities) entity.RestoreLogicLayer(layer);
        }
        rig.Tank.AddFuel(fuel);
        return rig;
    }

    public void StepOnce()
    {
        Queue.Tick(Step);
        PhysicsSystem.Step(Step);
        foreach (var entity in entities) entity.Update(Step);
    }

    /// <summary>One step of several boats in one world: each queue, one physics step, then each boat's parts.</summary>
    public static void StepTogether(IReadOnlyList<BoatRig> rigs)
    {
        foreach (var rig in rigs) rig.Queue.Tick(Step);
        PhysicsSystem.Step(Step);
        foreach (var rig in rigs)
        {
            foreach (var entity in rig.entities) entity.Update(Step);
        }
    }

    public void Run(float seconds, Action? beforeEachStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            beforeEachStep?.Invoke();
            StepOnce();
        }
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
