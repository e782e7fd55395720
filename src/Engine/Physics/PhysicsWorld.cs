using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Jitter2;

namespace Coastborne.Engine.Physics;

/// <summary>
/// The one physics world. It is stepped only by the game's fixed step, on the thread that created it;
/// each step is cut into Jitter steps of at most 1/60 s, and trigger and contact callbacks run on that thread.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const float MaxJitterStep = 1f / 60f;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private readonly SlotList<PhysicsBody> bodies = new();
    // The bodies that are not static, in the order they were made: the step and the triggers look only at these,
    // and a world of thousands of static trees and buildings does not cost a loop over them all each step.
    private readonly List<PhysicsBody> movers = [];
    private long nextSerial;
    private readonly List<PhysicsTerrain> terrains = [];

    public PhysicsWorld()
    {
        Jitter = new World
        {
            Gravity = DefaultGravity.ToJ(),
            AllowDeactivation = true,
        };
        Jitter.BroadPhaseFilter = new LayerCollisionFilter(CollisionMatrix, Jitter);
        Jitter.DynamicTree.Filter = LayerCollisionFilter.KeepTreePair;
        InitialiseQueries();
    }

    public CollisionMatrix CollisionMatrix { get; } = new();

    /// <summary>What <see cref="QueryTriggerMode.Default"/> means for queries.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Lets Jitter use its worker threads inside a step; callbacks still arrive on the owner thread. Off by default:
    /// Jitter's pool is shared by the whole process, so only the game's one world (<see cref="PhysicsSystem"/>) turns it on.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>
    /// Awake bodies from which a multi-threaded world steps on the workers. With a handful awake (the player, a crate)
    /// the hand-over to the workers costs more than it saves, and on a busy machine a worker slow to wake stalls the
    /// frame for tens of milliseconds.
    /// </summary>
    public const int MultiThreadedFromAwakeBodies = 64;

    /// <summary>
    /// Off keeps every body awake (benchmarks, replays). Jitter then also refreshes every static collider's bounds
    /// each step, which costs tens of milliseconds in a terrain world: keep it on in the game.
    /// </summary>
    public bool AllowSleeping
    {
        get => Jitter.AllowDeactivation;
        set => Jitter.AllowDeactivation = value;
    }

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>The bodies in the order they were made (holes left by removed ones closed first).</summary>
    public IReadOnlyList<PhysicsBody> Bodies
    {
        get
        {
            bodies.Compact();
            return bodies;
        }
    }

    public IReadOnlyList<PhysicsTerrain> Terrains => terrains;

    /// <summary>Simulated seconds so far.</summary>
    public double Time { get; private set; }

    internal World Jitter { get; }

    public PhysicsBody CreateBody(BodyMotion motion, Vector3 position) => CreateBody(motion, position, Quaternion.Identity);

    public PhysicsBody CreateBody(BodyMotion motion, Vector3 position, Quaternion rotation)
    {
        AssertOwnerThread();
        var body = new PhysicsBody(this, motion, position, rotation) { Serial = nextSerial++ };
        bodies.Add(body);
        OnMotionChanged(body);
        return body;
    }

    public void RemoveBody(PhysicsBody body)
    {
        AssertOwnerThread();
        if (body.World != this || body.IsRemoved)
            return;
        body.RemoveFromWorld();
        bodies.Remove(body);
        if (body.IsMover)
        {
            movers.Remove(body);
            body.IsMover = false;
        }
        RemoveWheelsOf(body);
    }

    /// <summary>Builds a terrain's chunk colliders in this world.</summary>
    public PhysicsTerrain AddTerrain(TerrainHeightfield heightfield, PhysicsMaterial material, int layer = PhysicsLayers.Default)
    {
        AssertOwnerThread();
        var terrain = new PhysicsTerrain(this, heightfield, material, layer);
        terrains.Add(terrain);
        return terrain;
    }

    public void RemoveTerrain(PhysicsTerrain terrain)
    {
        if (!terrains.Remove(terrain))
            return;
        terrain.RemoveBodies();
    }

    /// <summary>The terrain under a horizontal position, if any.</summary>
    public PhysicsTerrain? FindTerrain(float x, float z)
    {
        foreach (var terrain in terrains)
        {
            if (terrain.Heightfield.Contains(x, z))
                return terrain;
        }
        return null;
    }

    /// <summary>Advances the simulation by one fixed step.</summary>
    public void Step(float dt)
    {
        AssertOwnerThread();
        if (!(dt > 0) || float.IsInfinity(dt))
        {
            Log.Warning($"Physics step skipped: bad time step {dt}");
            return;
        }
        int count = Math.Max(1, (int)MathF.Ceiling(dt / MaxJitterStep - 1e-4f));
        float subStep = dt / count;
        bodies.Compact();
        long start = FrameBreakdown.Start();
        StepWheels(dt);
        FrameBreakdown.Stop(FrameBreakdown.Phase.PhysicsWheels, start);
        start = FrameBreakdown.Start();
        for (int i = 0; i < movers.Count; i++)
            movers[i].BeforeStep(dt, subStep);
        FrameBreakdown.Stop(FrameBreakdown.Phase.PhysicsBodies, start);
        start = FrameBreakdown.Start();
        bool onWorkers = MultiThreaded && Jitter.RigidBodies.ActiveCount >= MultiThreadedFromAwakeBodies && AwakeMovers() >= MultiThreadedFromAwakeBodies;
        for (int i = 0; i < count; i++)
            Jitter.Step(subStep, onWorkers);
        FrameBreakdown.Stop(FrameBreakdown.Phase.PhysicsJitter, start);
        start = FrameBreakdown.Start();
        for (int i = 0; i < movers.Count; i++)
            movers[i].AfterStep();
        FrameBreakdown.Stop(FrameBreakdown.Phase.PhysicsBodies, start);
        Time += dt;
        start = FrameBreakdown.Start();
        UpdateTriggers();
        FrameBreakdown.Stop(FrameBreakdown.Phase.PhysicsTriggers, start);
    }

    /// <summary>The body changed between static and moving, or was just made.</summary>
    internal void OnMotionChanged(PhysicsBody body)
    {
        if (body.Serial < 0 || body.IsRemoved)
            return;
        bool moving = body.Motion != BodyMotion.Static;
        if (moving == body.IsMover)
            return;
        body.IsMover = moving;
        if (!moving)
        {
            movers.Remove(body);
            return;
        }
        int slot = movers.Count;
        while (slot > 0 && movers[slot - 1].Serial > body.Serial)
            slot--;
        movers.Insert(slot, body);
    }

    /// <summary>
    /// Moving bodies awake. Jitter's own count also holds the static bodies moved lately (a walker's triggers), which
    /// give the workers nothing to do.
    /// </summary>
    private int AwakeMovers()
    {
        int awake = 0;
        for (int i = 0; i < movers.Count; i++)
        {
            if (movers[i].Rigid.IsActive)
                awake++;
        }
        return awake;
    }

    public void Dispose() => Jitter.Dispose();

    internal void AssertOwnerThread()
    {
        if (Environment.CurrentManagedThreadId != ownerThread)
            throw new InvalidOperationException("The physics world is used only from the thread that created it");
    }
}
