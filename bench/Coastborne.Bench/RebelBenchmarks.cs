/*
 * Measures one update of a registry holding eight armed rebels around a single target. Setup loads
 * the shipped data, lays a floor, places the target and the rebels, makes them alert and lets them
 * fight before measuring starts. BattleFrame then advances the same battle by one frame per call,
 * so its state runs on between iterations, and Cleanup clears the static systems that Setup
 * filled.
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
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Humanoids;
using Coastborne.Game.Npc.Rebels;

namespace Coastborne.Bench;

/// <summary>
/// Aim, 0 B after warm-up: 8 rebels in battle (trees, firing-position searches, line-of-sight tests, shots) one frame
/// under 0.5 ms. They stand on a flat floor 2 km out, from the game's own templates and tables, fighting a stand-in
/// player that takes every round.
/// </summary>
[MemoryDiagnoser]
public class RebelBenchmarks
{
    private const int RebelCount = 8;
    private const float Dt = 1f / 60f;
    private static readonly Vector3 Origin = new(2000f, 0f, -2000f);

    private LevelEntitiesManager registry = null!;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        ActiveTargetsManager.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        // Constructed for its side effects only; it comes before the template registrations and
        // the entities that follow.
        _ = new GameDataModel(archive);
        HumanoidObjects.RegisterTemplates();
        RebelBaseObjects.RegisterTemplates();
        Coastborne.Game.Npc.NpcSaveModels.Register();
        // The box is 1 m thick and its centre lies 0.5 m down, which puts its top at y = 0, where
        // the target and rebels stand.
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(200f, 1f, 200f)));
        registry = LevelEntitiesManager.Create(EntityTemplateCatalog.Instance.GetTemplate);
        registry.Restore(null);
        var player = new SceneObject("Player");
        player.Transform.Position = Origin;
        var target = player.AddComponent<ImTarget>();
        target.TargetType = TargetType.Player;
        target.RaycastShift = new Vector3(0f, 1.5f, 0f);
        for (int i = 0; i < RebelCount; i++)
        {
            // Spaces the rebels 45° apart on an 18 m circle: number 0 stands at (2000, 0, -1982),
            // number 2 at (2018, 0, -2000).
            float angle = i * MathF.PI * 2f / RebelCount;
            var body = registry.CreateEntityByTemplateName(HumanoidObjects.RaiderTemplate, null, resetTransform: true)!;
            body.Transform.Position = Origin + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 18f;
            var behaviour = registry.CreateEntityByTemplateName(HumanoidObjects.BehaviourTemplate, null, resetTransform: true)!;
            // The behaviour is a separate entity. It has to be a child of the body before the
            // search through children below can find its component.
            body.AddChildEntity(behaviour, zeroLocalPose: true);
            registry.RestorePendingEntities();
            body.SendEvent(LodEvents.SetLodState, EntityLodState.Lod0);
            var mind = body.GetLogicComponent<NpcHumanoidBehaviorLogicComponent>(searchChildren: true)!;
            mind.GetBlackboard().Set(NpcHumanoidBehaviorLogicComponent.ALERT_BLACKBOARD_KEY, true);
            // Every rebel gets the target directly, so no alarm needs to spread between allies.
            mind.SetTarget(target, notifyAllies: false);
        }
        // 600 frames are 10 s of battle, enough to get past first-use allocations before
        // measuring.
        for (int i = 0; i < 600; i++) BattleFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        ActiveTargetsManager.ResetForTests();
    }

    /// <summary>
    /// The target is a plain scene object outside the registry, so only the rebels' entities are
    /// updated here.
    /// </summary>
    [Benchmark(Description = "8 rebels in battle: one frame of trees, firing positions, sight and shots")]
    public void BattleFrame() => registry.Update(Dt);
}
