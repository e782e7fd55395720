/*
 * Measures a full physics step for eight drones that fly back and forth between a home point and a
 * point nearer a wall. Setup resets the static systems, loads the game data, registers the
 * templates and creates the drones through an entity manager, then flies 900 warm-up steps. The
 * drones' controllers and navigation agents share one queue, which FlightStep ticks by hand
 * between the sensor updates and the world's step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Drones;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Bench;

/// <summary>
/// Aim, 0 B after warm-up: 8 drones' physics step with their 7 obstacle rays each (the rays, the steering and sensor
/// forces, the turn, and the world's step) under 0.2 ms. Built from the game's own templates over a flat floor with a
/// wall 2 km out; each drone shuttles between two points, so its rays see the floor and the wall.
/// </summary>
[MemoryDiagnoser]
public class DroneBenchmarks
{
    private const int DroneCount = 8;
    private const float Dt = 1f / 60f;
    private const int LegFrames = 180;
    /// <summary>
    /// Floor, wall and homes are all placed relative to this point, so the scene can be moved as a
    /// whole; the wall's centre is 12 along z from it.
    /// </summary>
    private static readonly Vector3 Origin = new(-2000f, 0f, 2000f);

    private readonly FixedUpdateQueue queue = new();
    private readonly NpcSensorsLogicComponent[] sensors = new NpcSensorsLogicComponent[DroneCount];
    private readonly NpcAirNavigationAgentLogicComponent[] agents = new NpcAirNavigationAgentLogicComponent[DroneCount];
    private readonly Vector3[] homes = new Vector3[DroneCount];
    private LevelEntitiesManager registry = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        ActiveTargetsManager.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        _ = new GameDataModel(archive);
        DroneObjects.RegisterTemplates();
        Coastborne.Game.Npc.NpcSaveModels.Register();
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(200f, 1f, 200f)));
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, 3f, 12f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(60f, 6f, 1f)));
        registry = LevelEntitiesManager.Create(EntityTemplateCatalog.Instance.GetTemplate);
        registry.Restore(null);
        for (int i = 0; i < DroneCount; i++)
        {
            var body = registry.CreateEntityByTemplateName(i % 2 == 0 ? DroneObjects.ScoutTemplate : DroneObjects.WarriorTemplate, null, resetTransform: true)!;
            // Homes form a row 4 apart along x, from -14 for drone 0 to 14 for drone 7, at height
            // 2.5.
            homes[i] = Origin + new Vector3(-14f + i * 4f, 2.5f, 0f);
            body.Transform.Position = homes[i];
            // Controller and agent get the shared queue before the pending entities are restored.
            // One left on another queue would not be driven by the Tick in FlightStep.
            body.GetLogicComponent<NpcAirCharacterControllerLogicComponent>()!.Queue = queue;
            agents[i] = body.GetLogicComponent<NpcAirNavigationAgentLogicComponent>()!;
            agents[i].Queue = queue;
            registry.RestorePendingEntities();
            // The body was moved by its transform, so its colliders are brought to the new place
            // before the first step.
            PhysicsSystem.SyncColliders(body.SceneObject);
            sensors[i] = body.GetLogicComponent<NpcSensorsLogicComponent>()!;
        }
        // 900 steps are five legs of 180, so the warm-up covers flights in both directions.
        for (int i = 0; i < 900; i++) FlightStep();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        ActiveTargetsManager.ResetForTests();
    }

    [Benchmark(Description = "8 drones' physics step: 7 rays each, flight forces, turn and the world's step")]
    public void FlightStep()
    {
        if (frame++ % LegFrames == 0)
        {
            // The counter has already been raised here: at the first call it is 1 and 1 / 180 = 0
            // is even, so the drones fly out; 180 calls later it is 181, which gives 1, and they
            // head home.
            bool outbound = frame / LegFrames % 2 == 0;
            for (int i = 0; i < DroneCount; i++) agents[i].MoveTo(homes[i] + (outbound ? new Vector3(0f, 1.5f, 9f) : Vector3.Zero));
        }
        // Sensors come first, then the queued flight work, and the world's step last, so it moves
        // the bodies with this frame's forces.
        for (int i = 0; i < DroneCount; i++) sensors[i].Update(Dt);
        queue.Tick(Dt);
        PhysicsSystem.Step(Dt);
    }
}
