using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Views;

namespace Coastborne.Bench;

/// <summary>
/// The pickup's views. Aims: twenty parked pickups within 100 m, each with its lamps, wheels, paint and sound view
/// awake, at most 0.1 ms a frame; one driven car's sound view (four engine layers, four wheels, two smoking) at most
/// 0.02 ms; no allocation after warm-up.
/// </summary>
[MemoryDiagnoser]
public class CarViewBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int ParkedCount = 20;

    private readonly List<EntityController> parked = new();
    private SimpleCarPlayerViewComponent driven = null!;
    private SimpleCarEngineLogicComponent drivenEngine = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(400f, 1f, 400f))).Material = new PhysicsMaterial(TireGroundData.ASPHALT_ROAD_MATERIAL_NAME, 0.8f, 0f);
        CarPartViewModels.Register();
        // The road wheel as the item table has it; the bench has no archive to load the catalogue from.
        var entry = JsonNode.Parse("""{"names": ["bench_road_wheel"], "max_in_slot": 1, "is_breakable": true, "car_wheel_properties": {"wheel_type": 1, "max_condition_points": 600, "car_part_view_prefab": "car_wheel_road_view"}}""");
        var wheel = new ItemBase(entry);
        wheel.ReadProperties(entry);
        for (int i = 0; i < ParkedCount; i++)
        {
            // Spread over a ring 30 to 90 m round the viewer, lit and blinking as a parked car with hazards on.
            float angle = i * MathF.Tau / ParkedCount;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (30f + i * 3f) + Vector3.UnitY * 0.1f;
            var car = Car(at, wheel);
            car.GetLogicComponent<SimpleCarSettingLogicComponent>()!.SetHeadlights(true);
            car.GetLogicComponent<SimpleCarSettingLogicComponent>()!.SetTurnSignalState(TurnSignalState.Both);
            parked.Add(car);
        }

        var drivenCar = Car(new Vector3(0f, 0.1f, 150f), wheel);
        driven = drivenCar.ViewPart!.SceneObject.GetComponent<SimpleCarPlayerViewComponent>()!;
        drivenEngine = drivenCar.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true)!;
        drivenEngine.Data.EngineOn = true;
        drivenCar.SendEvent(SimpleCarEngineLogicComponent.ENGINE_WORK_STATE_CHANGED, true);
        drivenCar.GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true)!.SetInputs(0f, 0f, -1f, 0f);
        // The rear wheels lock up: two smokes run.
        var axles = drivenCar.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true)!.GetAxles();
        foreach (var state in new[] { axles[1].Left, axles[1].Right })
        {
            state.Grounded = true;
            state.GroundHit = state.GroundHit with { ForwardSlip = -0.9f, MaterialName = TireGroundData.ASPHALT_ROAD_MATERIAL_NAME };
            state.GroundMaterialName = TireGroundData.ASPHALT_ROAD_MATERIAL_NAME;
        }
        for (int i = 0; i < 300; i++)
        {
            ParkedFrame();
            DrivenCarView();
        }
        if (driven.Smokes.Count != 2) throw new InvalidOperationException($"the driven car smokes at {driven.Smokes.Count} wheels, not 2");
    }

    private static EntityController Car(Vector3 at, ItemBase wheel)
    {
        var vehicle = Restored(PickupTruckTemplate.Build());
        vehicle.Transform.Position = at;
        var physics = Restored(CarChildTemplates.BuildPhysics());
        var proxy = Restored(CarChildTemplates.BuildProxy());
        vehicle.AddChildEntity(physics, zeroLocalPose: true);
        vehicle.AddChildEntity(proxy, zeroLocalPose: true);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in new[] { vehicle, physics, proxy }) entity.RestoreLogicLayer(layer);
        }
        var suspension = physics.GetLogicComponent<SimpleCarSuspensionLogicComponent>()!;
        foreach (var state in suspension.GetWheels()) suspension.SetWheelItem(new ItemHolder(wheel), state);
        vehicle.AttachOwnView();
        vehicle.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        return vehicle;
    }

    private static EntityController Restored(SceneObject root)
    {
        var entity = root.GetComponent<EntityController>()!;
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        return entity;
    }

    /// <summary>Every parked car's per-frame work: its logic and its views.</summary>
    [Benchmark]
    public void ParkedFrame()
    {
        for (int i = 0; i < parked.Count; i++) parked[i].Update(Frame);
    }

    [Benchmark]
    public void DrivenCarView()
    {
        // The revs sweep, so the layers crossfade as they would while driving.
        drivenEngine.Data.CurrentRpm = 800f + (frame++ % 500) * 10f;
        driven.Update(Frame);
    }
}
