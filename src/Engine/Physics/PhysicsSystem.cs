using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Physics;

/// <summary>
/// The game's one physics world and its step for scene objects: listeners run, moved transforms are pushed to
/// their bodies, the world steps, and moving bodies write their poses back. A <see cref="PhysicsStepper"/> calls it.
/// </summary>
public static class PhysicsSystem
{
    private static readonly List<IPhysicsStepListener> Listeners = [];
    private static readonly SlotList<RigidBodyComponent> RigidBodies = new();
    private static readonly SlotList<ColliderComponent> StandaloneColliders = new();
    private static PhysicsWorld? world;

    /// <summary>
    /// The one world; with many bodies awake it steps on Jitter's worker threads (a step with 1,000 awake bodies:
    /// 1.8 ms instead of 6.8 ms), except in a repeatable run, where the workers' order would vary the result.
    /// </summary>
    public static PhysicsWorld World => world ??= new PhysicsWorld { MultiThreaded = !RepeatableRun.IsOn };

    public static void AddStepListener(IPhysicsStepListener listener) => Listeners.Add(listener);

    public static void RemoveStepListener(IPhysicsStepListener listener) => Listeners.Remove(listener);

    public static void Step(float step)
    {
        for (int i = 0; i < Listeners.Count; i++)
            Listeners[i].OnBeforePhysicsStep(step);
        // Bodies taken out since the last step left holes; closed here, where no loop over them runs.
        RigidBodies.Compact();
        StandaloneColliders.Compact();
        for (int i = 0; i < RigidBodies.End; i++)
            RigidBodies.At(i)?.PushTransform();
        for (int i = 0; i < StandaloneColliders.End; i++)
            StandaloneColliders.At(i)?.PushTransform();
        World.Step(step);
        for (int i = 0; i < RigidBodies.End; i++)
            RigidBodies.At(i)?.PullTransform();
    }

    /// <summary>
    /// The first steps of a newly built world, behind its loading screen: the first moves every collider to its object,
    /// sorts the broad phase and makes the first contacts; the second pays for the pairs that the first one's moves
    /// made (some 10 ms in the island). Either cost a frame of play when the first frames did it.
    /// </summary>
    public static void Settle(float step)
    {
        Step(step);
        Step(step);
    }

    /// <summary>
    /// Moves the own bodies of the colliders under <paramref name="root"/> to their objects now rather than at the next
    /// step. An object made from a template binds its colliders where it was made, at the origin; moved at once,
    /// thousands made in one frame do not pile up there (coincident boxes make the broad phase's inserts slow).
    /// </summary>
    public static void SyncColliders(SceneObject root)
    {
        var colliders = SyncBuffer;
        colliders.Clear();
        root.GetComponentsInChildren(colliders);
        for (int i = 0; i < colliders.Count; i++) colliders[i].PushTransform();
        colliders.Clear();
    }

    private static readonly List<ColliderComponent> SyncBuffer = [];

    internal static void Register(RigidBodyComponent body) => RigidBodies.Add(body);

    internal static void Unregister(RigidBodyComponent body) => RigidBodies.Remove(body);

    internal static void Register(ColliderComponent collider) => StandaloneColliders.Add(collider);

    internal static void Unregister(ColliderComponent collider) => StandaloneColliders.Remove(collider);

    /// <summary>The rigid body a collider on this object joins: its own object's or the nearest parent's.</summary>
    internal static RigidBodyComponent? FindBodyFor(SceneObject sceneObject)
    {
        var body = sceneObject.GetComponentInParent<RigidBodyComponent>();
        return body is { Body: not null } ? body : null;
    }

    internal static void ResetForTests()
    {
        Listeners.Clear();
        RigidBodies.Clear();
        StandaloneColliders.Clear();
        ColliderBindingHold.ResetForTests();
        world?.Dispose();
        world = null;
    }
}
