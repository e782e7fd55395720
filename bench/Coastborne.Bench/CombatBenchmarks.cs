/*
 * Times three combat paths over one shared physics scene: a fixed step of flying arrows, ray shots
 * that deliver a hit, and an explosion. Setup builds the static boxes, hitable dummies, arrows and
 * a bomb amid crates, then runs the arrow step as a warm-up. One seeded generator scatters the
 * boxes, dummies, arrows and shot origins, and goes on feeding the arrows that are launched again
 * while the benchmark runs. BenchHitable is the target type for dummies and some crates, and its
 * health stays constant so that repeated hits do not use a target up.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Bench;

/// <summary>
/// Aims: a step of 1,000 arrows in flight, each swept against 500 static colliders and 50 hitable dummies, under
/// 2 ms with no allocation after warm-up; a ray shot with its hit delivered under 5 µs; an explosion over 200
/// colliders under 0.3 ms.
/// </summary>
[MemoryDiagnoser]
public class CombatBenchmarks
{
    private const int ArrowCount = 1000;
    private const int ShotCount = 10_000;
    private const float Field = 200f;

    private readonly List<ArrowController> arrows = new();
    private readonly Vector3[] shotOrigins = new Vector3[ShotCount];
    private readonly Vector3[] shotTargets = new Vector3[ShotCount];
    private readonly ItemBase ammo = Item("""{"names":["arrow"],"damage_points":30}""");
    private readonly ExplosiveItemProperties blast = new(JsonNode.Parse("""{"explosive_properties":{"max_radius":12,"max_force":50}}"""));
    /// <summary>
    /// The fixed seed makes the layout repeatable only for the same sequence of draws: RandomPoint
    /// takes two and Relaunch three. An extra draw early in Setup would move everything placed
    /// after it.
    /// </summary>
    private readonly Random random = new(7);
    private ExplosiveObject bomb = null!;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        var world = PhysicsSystem.World;
        for (int i = 0; i < 500; i++)
            world.CreateBody(BodyMotion.Static, RandomPoint(1f)).AddCollider(ColliderGeometry.Box(new Vector3(1f, 2f, 1f)));
        var dummies = new List<Vector3>();
        for (int i = 0; i < 50; i++)
        {
            var dummy = new SceneObject("Dummy");
            dummy.Transform.Position = RandomPoint(1f);
            var box = dummy.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 2f, 0.4f);
            box.Refresh();
            dummy.AddComponent<BenchHitable>();
            dummies.Add(dummy.Transform.Position);
        }
        for (int i = 0; i < ArrowCount; i++)
        {
            var holder = new SceneObject("Arrow");
            holder.Layer = PhysicsLayers.IgnoreRaycast;
            holder.AddComponent<RigidBodyComponent>();
            holder.AddComponent<BoxCollider>().Size = new Vector3(0.03f, 0.03f, 0.1f);
            var arrow = holder.AddComponent<ArrowController>();
            arrow.Setup();
            arrow.Item = ammo;
            arrows.Add(arrow);
            Relaunch(arrow);
        }
        for (int i = 0; i < ShotCount; i++)
        {
            shotOrigins[i] = RandomPoint(1.5f);
            // Shots take the dummies in turn, so with 50 dummies and 10,000 shots each dummy is
            // aimed at 200 times.
            shotTargets[i] = dummies[i % dummies.Count];
        }
        var centre = new SceneObject("Bomb");
        centre.Transform.Position = new Vector3(0f, 1f, 0f);
        bomb = centre.AddComponent<ExplosiveObject>();
        for (int i = 0; i < 200; i++)
        {
            var part = new SceneObject("Crate");
            // Twenty crates along x by ten along z, 1.1 apart, round the bomb: crate 0 lands at
            // (-11, 1, -5.5) and crate 199 at (9.9, 1, 4.4). A wider spacing would carry outer
            // crates past the blast's max_radius of 12.
            part.Transform.Position = new Vector3((i % 20 - 10) * 1.1f, 1f, (i / 20 - 5) * 1.1f);
            var box = part.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, 0.5f, 0.5f);
            box.Refresh();
            if (i % 4 == 0) part.AddComponent<BenchHitable>();
        }
        PhysicsSystem.Step(0.02f);
        for (int i = 0; i < 20; i++) ArrowsStep();
    }

    [GlobalCleanup]
    public void Cleanup() => SceneRuntime.ResetForTests();

    [Benchmark]
    public void ArrowsStep()
    {
        for (int i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            arrow.FixedTick(0.02f);
            // Setup builds no floor, so an arrow that misses would keep falling. Launching it
            // again once it is stuck or below -5 keeps all 1,000 at work in later steps.
            if (arrow.Stuck || arrow.Transform.Position.Y < -5f) Relaunch(arrow);
        }
    }

    /// <summary>
    /// BenchmarkDotNet divides the time by ShotCount, so the result reads as the cost of one shot.
    /// Returning the count keeps the work from being optimised away.
    /// </summary>
    [Benchmark(OperationsPerInvoke = ShotCount)]
    public int RayShotsWithHits()
    {
        int hits = 0;
        var world = PhysicsSystem.World;
        for (int i = 0; i < ShotCount; i++)
        {
            var direction = Vector3.Normalize(shotTargets[i] - shotOrigins[i]);
            if (!world.Raycast(shotOrigins[i], direction, 300f, out var hit, PhysicsLayers.InteractionMask, QueryTriggerMode.Ignore)) continue;
            // The static boxes were made straight in the physics world without a scene object or
            // an IHitable, so a ray that stops at one is skipped and not counted.
            if ((hit.Owner as SceneObject)?.GetComponent<IHitable>() is not { } hitable) continue;
            hitable.OnHit(HitMessage.Create(null, ammo));
            hits++;
        }
        return hits;
    }

    [Benchmark]
    public void ExplosionOver200Colliders() => bomb.Explode(ammo, blast);

    private void Relaunch(ArrowController arrow)
    {
        // An arrow that hangs under another transform is detached first, so its new flight does
        // not follow that parent.
        if (arrow.Transform.Parent is not null) arrow.Transform.SetParent(null, keepWorldPose: true);
        arrow.Transform.Position = RandomPoint(1.5f);
        float angle = random.NextSingle() * MathF.Tau;
        arrow.Launch(new Vector3(MathF.Sin(angle), 0.02f, MathF.Cos(angle)));
    }

    private Vector3 RandomPoint(float height) => new(random.NextSingle() * Field - Field * 0.5f, height, random.NextSingle() * Field - Field * 0.5f);

    /// <summary>
    /// Static because a field initialiser calls it, and C# does not let those use instance methods.
    /// The same parsed entry goes to the constructor and then to ReadProperties.
    /// </summary>
    private static ItemBase Item(string json)
    {
        var entry = JsonNode.Parse(json);
        var item = new ItemBase(entry);
        item.ReadProperties(entry);
        return item;
    }

    private sealed class BenchHitable : Component, IHitable
    {
        public int Hits { get; private set; }

        public void OnHit(HitMessage message) => Hits++;

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

        public float GetMaxHealth() => 100f;

        public float GetHealth() => 100f;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => true;
    }
}
