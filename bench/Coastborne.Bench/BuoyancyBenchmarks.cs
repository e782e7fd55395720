/*
 * Times buoyancy for one skiff and a row of crates on a flat sea, first by calling the components
 * directly and then through a whole world step. Setup makes the sea, assembles the skiff from
 * three entities, starts it under throttle and adds the crates. The skiff's buoyancy and physics
 * and the crates' buoyancy share one private queue, which WorldStep ticks before the physics
 * system. SkiffStep and TwentyCrates bypass that queue and do not step the physics world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Water;

namespace Coastborne.Bench;

/// <summary>
/// Floating on a sea: one skiff's own step at full throttle in a turn (buoyancy, thrust, yaw torque and the lean),
/// twenty loose crates' buoyancy, and the world's step with both. Aims: 2 µs, 20 µs and 0.3 ms; no allocation after warm-up.
/// </summary>
[MemoryDiagnoser]
public class BuoyancyBenchmarks
{
    private const float Step = 0.02f;

    private readonly List<BuoyancyLogicComponent> crates = new();
    private readonly FixedUpdateQueue queue = new();
    private BuoyancyLogicComponent skiffBuoyancy = null!;
    private BoatPhysicsLogicComponent skiffPhysics = null!;

    [GlobalSetup]
    public void Setup()
    {
        Sea(400f);
        var vehicle = Restored(SkiffBoatTemplate.Build());
        var physics = Restored(BoatChildTemplates.BuildPhysics());
        var proxy = Restored(BoatChildTemplates.BuildProxy());
        // The queue is handed over before the logic layers are restored, so the components have
        // this one, which WorldStep ticks, from then on.
        vehicle.SceneObject.GetComponent<BuoyancyLogicComponent>()!.Queue = queue;
        physics.SceneObject.GetComponent<BoatPhysicsLogicComponent>()!.Queue = queue;
        vehicle.AddChildEntity(physics, zeroLocalPose: true);
        vehicle.AddChildEntity(proxy, zeroLocalPose: true);
        // Layers are the outer loop: vehicle, physics and proxy all finish one layer before any of
        // them begins the next. Enum.GetValues yields the layers in ascending value.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in new[] { vehicle, physics, proxy }) entity.RestoreLogicLayer(layer);
        }
        skiffBuoyancy = vehicle.GetLogicComponent<BuoyancyLogicComponent>()!;
        skiffPhysics = physics.GetLogicComponent<BoatPhysicsLogicComponent>()!;
        // Fuel goes in before the engine is toggled, and the engine is then ticked 2 s ahead
        // before control is taken and the input set.
        physics.GetLogicComponent<BoatFuelTankLogicComponent>()!.AddFuel(40f);
        var engine = physics.GetLogicComponent<BoatEngineLogicComponent>()!;
        engine.ToggleEngine();
        engine.Tick(2f);
        vehicle.SendEvent(BoatPhysicsLogicComponent.BOAT_TAKE_CONTROL, null);
        skiffPhysics.SetInput(1f, 0.5f);
        for (int i = 0; i < 20; i++)
        {
            // The crates stand in a row 3 m apart, from x = -30 to x = 27, at z = 20, with ids 1
            // to 20.
            var crate = LooseCrates.Crate(null, i + 1, new Vector3(-30f + i * 3f, 0.5f, 20f), Quaternion.Identity);
            crate.SceneObject.GetComponent<BuoyancyLogicComponent>()!.Queue = queue;
            crate.Init(EntityTemplate.CreateEmpty(crate.TemplateName));
            crate.Restore(null);
            foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) crate.RestoreLogicLayer(layer);
            crates.Add(crate.GetLogicComponent<BuoyancyLogicComponent>()!);
        }
        // 200 steps of 0.02 s give 4 simulated seconds for the bodies to meet the water trigger
        // and for first-use allocations to happen before measuring.
        for (int i = 0; i < 200; i++) WorldStep();
    }

    [Benchmark]
    public void SkiffStep()
    {
        skiffBuoyancy.ApplyBuoyancy();
        skiffPhysics.PhysicsStep(Step);
    }

    [Benchmark]
    public void TwentyCrates()
    {
        for (int i = 0; i < crates.Count; i++) crates[i].ApplyBuoyancy();
    }

    [Benchmark]
    public void WorldStep()
    {
        // The queue goes first so that the forces its components apply are there when the physics
        // step moves the bodies.
        queue.Tick(Step);
        PhysicsSystem.Step(Step);
    }

    /// <summary>
    /// Initialises an entity with an empty template and no save. The logic layers are left to the
    /// caller, because the skiff's children must be attached first.
    /// </summary>
    private static EntityController Restored(SceneObject root)
    {
        var entity = root.GetComponent<EntityController>()!;
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        return entity;
    }

    /// <summary>
    /// The volume and the trigger collider are built from the same bounds, so sensors enter and
    /// leave where the water is.
    /// </summary>
    private static void Sea(float size)
    {
        var bounds = new Bounds(new Vector3(0f, -10f, 0f), new Vector3(size * 0.5f, 10f, size * 0.5f));
        var volume = new SceneObject("Sea").AddComponent<WaterVolumeLogicComponent>();
        volume.TriggerBounds = bounds;
        volume.OnInit();
        var body = PhysicsSystem.World.CreateBody(BodyMotion.Static, bounds.Center);
        var trigger = body.AddCollider(ColliderGeometry.Box(bounds.Size), isTrigger: true);
        trigger.Layer = PhysicsLayers.IgnoreRaycast;
        trigger.TriggerEnter += contact =>
        {
            // A contact names two colliders; the one that is not the sea's is looked at, and
            // owners that are no water sensor are ignored.
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorEntered(sensor);
        };
        trigger.TriggerExit += contact =>
        {
            if (contact.OtherThan(trigger).Owner is IWaterSensor sensor) volume.OnSensorExited(sensor);
        };
    }
}
