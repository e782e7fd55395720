/*
 * Times the physics work of one pickup on flat asphalt, leaving out the world's own step. Setup
 * joins the vehicle to its physics child, fits wheel items, lets the car settle with full world
 * steps, then sets the inputs and warms up the measured path. StepCar then repeats the control,
 * wheel and ground-hit stages in that order, using the wheel array and mass share that Setup
 * stored.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Bench;

/// <summary>
/// One player car's physics step without the world's: the control logic, the engine, the suspension's drive of four
/// wheels and their sweeps, slips and forces. Aim: at most 25 µs and no allocation after warm-up.
/// </summary>
[MemoryDiagnoser]
public class CarPhysicsStep
{
    private const float Step = 0.02f;

    private SimpleCarPhysicsLogicComponent physics = null!;
    private SimpleCarSuspensionLogicComponent suspension = null!;
    private WheelCollider[] wheels = null!;
    /// <summary>
    /// The truck's mass split evenly over its wheels: with four, each carries a quarter.
    /// </summary>
    private float sprungMass;

    [GlobalSetup]
    public void Setup()
    {
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(400f, 1f, 400f))).Material = new PhysicsMaterial("AsphaltRoad", 0.8f, 0f);
        var vehicle = PickupTruckTemplate.Build().GetComponent<EntityController>()!;
        // The ground's top is at y = 0, so the truck starts 5 cm above it and drops during the
        // settling steps.
        vehicle.Transform.Position = new Vector3(0f, 0.05f, 0f);
        var child = CarChildTemplates.BuildPhysics().GetComponent<EntityController>()!;
        // Only Setup ticks this queue; the measured step calls the physics component itself.
        var queue = new FixedUpdateQueue();
        child.SceneObject.GetComponent<SimpleCarPhysicsLogicComponent>()!.Queue = queue;
        vehicle.SceneObject.GetComponent<SimpleCarCollisionLogicComponent>()!.Queue = queue;
        foreach (var entity in new[] { vehicle, child })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        vehicle.AddChildEntity(child, zeroLocalPose: true);
        // Both entities restore a layer before either moves to the next, and the child is attached
        // beforehand.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            vehicle.RestoreLogicLayer(layer);
            child.RestoreLogicLayer(layer);
        }
        physics = child.GetLogicComponent<SimpleCarPhysicsLogicComponent>()!;
        suspension = child.GetLogicComponent<SimpleCarSuspensionLogicComponent>()!;
        var entry = JsonNode.Parse("""{"names": ["bench_wheel"], "max_in_slot": 1, "is_breakable": true, "car_wheel_properties": {"wheel_type": 1, "max_condition_points": 600}}""");
        var item = new ItemBase(entry);
        item.ReadProperties(entry);
        // Every wheel gets its own holder around one shared item definition.
        foreach (var wheel in suspension.GetWheels()) suspension.SetWheelItem(new ItemHolder(item), wheel);
        // The colliders are collected after the wheel items are fitted, and each wheel is expected
        // to have one by then.
        wheels = suspension.GetWheels().Select(w => w.Wheel!).ToArray();
        sprungMass = PickupTruckTemplate.Mass / wheels.Length;
        // 100 steps of 0.02 s let the car settle for 2 s before any input is set.
        for (int i = 0; i < 100; i++)
        {
            queue.Tick(Step);
            PhysicsSystem.Step(Step);
        }
        physics.SetInputs(0.3f, 0f, -0.2f, 0f);
        for (int i = 0; i < 100; i++) StepCar();
    }

    [Benchmark]
    public void StepCar()
    {
        physics.FixedStep(Step);
        for (int i = 0; i < wheels.Length; i++) wheels[i].Step(Step, sprungMass);
        // Runs last, so the ground hits are taken from the wheels as this step left them.
        suspension.UpdateGroundHits();
    }
}
