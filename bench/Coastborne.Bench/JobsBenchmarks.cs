/*
 * Measures two jobs against one scene and physics world that Setup builds once and both benchmarks
 * share. NearestOf200Cans just asks the manager for its nearest can, while WaterGunFrame steps the
 * gun by a sixtieth of a second, so the gun's state carries over from one call to the next. Setup
 * therefore has to leave the gun switched on, already settled and facing a fire that lasts the
 * whole run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.WaterGun;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Jobs;

namespace Coastborne.Bench;

/// <summary>
/// The jobs' per-frame work: the trash job's nearest of 200 cans near the truck (aim under 2 µs), and one frame of the
/// fire truck's water gun in a street of buildings: the aim with its ground ray, a 12-point jet with 11 line casts, the
/// flow's smoothing and the extinguish overlap (aim under 40 µs); neither allocates.
/// </summary>
[MemoryDiagnoser]
public class JobsBenchmarks
{
    private const float Frame = 1f / 60f;

    private TrashmanJobManager trash = null!;
    private CarWaterGunLogicComponent gun = null!;

    [GlobalSetup]
    public void Setup()
    {
        trash = new SceneObject(TrashmanJobManager.ObjectName).AddComponent<TrashmanJobManager>();
        // The fixed seed scatters the cans the same way in each run, over a 400 by 400 square with
        // the truck at its middle (200, 200).
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var can = new SceneObject("Can").AddComponent<TrashPointLogicComponent>();
            can.Transform.Position = new Vector3(random.NextSingle() * 400f, 0f, random.NextSingle() * 400f);
            trash.AddActivePoint(can);
        }
        var body = new SceneObject("trash_car");
        var entity = body.AddComponent<EntityController>();
        var load = body.AddComponent<CarGarbageCollectorDataComponent>();
        load.TrashmanJobManager = trash;
        load.CollectorOriginPoint = body.Transform;
        body.Transform.Position = new Vector3(200f, 0f, 200f);
        body.AddComponent<CarGarbageCollectorLogicComponent>();
        entity.Init(EntityTemplate.CreateEmpty("trash_car"));
        entity.Restore(null);
        // Enum.GetValues returns the layers in ascending value, so lower layers are restored
        // first, after Init and Restore.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);

        // A box 1 high centred at y = -0.5 has its top at y = 0, the level the buildings stand on.
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(600f, 1f, 600f)));
        // A street between two rows of buildings, and a kiosk with its flames ahead.
        for (int i = 0; i < 12; i++)
        {
            foreach (float side in new[] { -14f, 14f })
            {
                // Centres at x = ±14 with a width of 12 leave a street from -8 to 8; along z they
                // run from -100 to 164, with gaps of 4 between depths of 20.
                var building = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(side, 10f, i * 24f - 100f));
                building.AddCollider(ColliderGeometry.Box(new Vector3(12f, 20f, 20f)));
            }
        }
        var kiosk = new SceneObject("Kiosk");
        var area = kiosk.AddComponent<FireAreaController>();
        for (int i = 0; i < 3; i++)
        {
            var flame = new SceneObject("Flame", kiosk) { Layer = PhysicsLayers.FireParts };
            flame.Transform.Position = new Vector3(i - 1f, 0.5f, 18f);
            var trigger = flame.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1.2f;
            trigger.Refresh();
            var part = flame.AddComponent<FirePartController>();
            // Health this large keeps the flames alive however many frames the benchmark sprays
            // them.
            part.MaxHealthPoints = float.MaxValue;
            area.FireParts.Add(part);
        }
        area.Init();
        area.SetBurning(true);

        var truck = new SceneObject("FireTruck");
        var nozzle = new SceneObject("Nozzle", truck);
        nozzle.Transform.Position = new Vector3(0f, 3f, 0f);
        var target = new SceneObject("JetTarget", truck);
        target.Transform.Position = new Vector3(0f, 0f, 18f);
        var flow = truck.AddComponent<FlowController>();
        flow.Line = new SceneObject("Jet", truck).AddComponent<LineRenderer>();
        flow.RotationTransform = nozzle.Transform;
        flow.StartPoint = nozzle.Transform;
        flow.TargetPoint = target.Transform;
        // Twelve points make eleven segments, one line cast each.
        flow.PointsCount = 12;
        gun = truck.AddComponent<CarWaterGunLogicComponent>();
        gun.FlowController = flow;
        gun.ExtinguishTimeout = 0f;
        gun.OnInit();
        gun.OnRestore();
        gun.ToggleWaterGun();
        // Two seconds of simulated frames let the smoothed flow settle before timing starts.
        for (int i = 0; i < 120; i++) gun.Update(Frame);
    }

    [Benchmark]
    public TrashPointLogicComponent? NearestOf200Cans() => trash.FindNearest();

    [Benchmark]
    public Vector3 WaterGunFrame()
    {
        gun.Update(Frame);
        // Returning the point hands BenchmarkDotNet a result to consume, so the work can't be
        // optimised away.
        return gun.GetSplashPoint();
    }
}
