using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Bench;

/// <summary>
/// Aim: a day's cargo orders for 6 departure and 6 delivery bases under 5 ms. The route lengths here are straight
/// lines with a city street factor, so the figure is the planner's own; over the island's roads the route search adds
/// its part (see the road network's benchmarks). And a frame of the delivery jobs' own per-frame work: three lockers'
/// 15 parcels lying at rest on the ground and a truck standing in three departure yards at once, choosing the nearest
/// (aim under 2 µs, 0 B).
/// </summary>
[MemoryDiagnoser]
public class DeliveryBenchmarks
{
    private const int Bases = 6;
    private readonly Vector3[] departures = new Vector3[Bases];
    private readonly Vector3[] deliveries = new Vector3[Bases];
    private readonly float[] fragilities = { 0.1f, 0.4f, 2f };

    private const float Frame = 1f / 60f;
    private const int Parcels = 15;
    private readonly List<EntityController> frameEntities = new();
    private EntityController truck = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupOrders();
        SetupFrame();
    }

    private void SetupOrders()
    {
        for (int i = 0; i < Bases; i++)
        {
            float angle = i * MathF.Tau / Bases;
            departures[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 900f;
            deliveries[i] = new Vector3(MathF.Cos(angle + 0.5f), 0f, MathF.Sin(angle + 0.5f)) * 1300f;
        }
    }

    [Benchmark]
    public int CargoOrders()
    {
        var random = new DeliveryRandom(7);
        var picks = CargoOrderPlanner.PickDeliveries(departures, deliveries, static (a, b) => Vector3.Distance(a, b) * 1.3f, random);
        return CargoOrderPlanner.Price(picks, fragilities, random).Count;
    }

    [Benchmark]
    public int ParcelsAndTruckFrame()
    {
        for (int i = 0; i < frameEntities.Count; i++) frameEntities[i].Update(Frame);
        return truck.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>()!.Data!.AllNearDepartureCargoPointLogicComponents.Count;
    }

    private void SetupFrame()
    {
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(200f, 1f, 200f)));
        for (int i = 0; i < Parcels; i++)
        {
            var parcel = DeliveryObjects.Package(i % PackagePickupPointLogicComponent.PackageTemplates);
            parcel.Transform.Position = new Vector3(i / 5 * 40f + i % 5 * PackagePickupPointLogicComponent.PackageSpacing, 0.3f, 0f);
            Restore(parcel);
            frameEntities.Add(parcel);
        }
        // The parcels settle and their bodies fall asleep, as at a locker nobody has come to.
        for (int i = 0; i < 600; i++) PhysicsSystem.World.Step(Frame);

        var body = new SceneObject("cargo_truck_car");
        truck = body.AddComponent<EntityController>();
        body.AddComponent<SimpleCarTruckCarrierDataComponent>();
        var carrier = body.AddComponent<SimpleCarTruckCarrierLogicComponent>();
        Restore(truck);
        for (int i = 0; i < 3; i++)
        {
            var yard = new SceneObject("trucking_departure");
            var entity = yard.AddComponent<EntityController>();
            var departure = yard.AddComponent<TruckingBaseDepartureLogicComponent>();
            yard.Transform.Position = new Vector3(i * 2f, 0f, 3f);
            Restore(entity);
            carrier.EnterDeparturePoint(departure);
        }
        frameEntities.Add(truck);
    }

    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.SceneObject.Name));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }
}
