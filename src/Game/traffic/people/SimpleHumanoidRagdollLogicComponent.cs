/*
 * Runs a three-state cycle: KnockDown enters Ragdolled and registers for updates, TryStandUp
 * enters StandUp, and Update returns to Animated and unregisters when the timer runs out. While
 * the body is limp, Update calls FollowRoot once a second, which moves the entity and sets
 * RootIsStable, the flag CanStandUp needs besides free room. Update does not begin the getting up;
 * a caller asks through TryStandUp and may ask again after a false. The state lives in the data
 * component, and each change is sent as an event, on which the ragdoll view switches between
 * physics and animation.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Network;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// A walker knocked down: limp until its body lies still on free ground, then standing up for 7 s. The entity is
/// kept under the lying body. A body that cannot get up for 30 s, or has fallen 5 m through the ground, gets up at
/// the nearest pavement waypoint instead of lying there for ever.
/// </summary>
public sealed class SimpleHumanoidRagdollLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string RAGDOLL_STATE_CHANGED_MESSAGE_NAME = "ragdoll_state_changed";
    public const float FollowSeconds = 1f;
    public const float StandUpSeconds = 7f;
    /// <summary>
    /// Compared with a squared distance, so a body counts as still within about 0.32 m of the last
    /// recorded position.
    /// </summary>
    public const float StableDistanceSqr = 0.1f;
    public const float GroundProbe = 1.5f;
    public const float GiveUpSeconds = 30f;
    public const float LostDepth = 5f;

    /// <summary>
    /// Indexed by the state's number, so the order must follow RagdollState; boxed once here
    /// instead of at each event.
    /// </summary>
    private static readonly object[] StatePayloads = [RagdollState.Animated, RagdollState.Ragdolled, RagdollState.StandUp];

    private SimpleHumanoidRagdollDataComponent? data;
    private bool updating;

    public SimpleHumanoidRagdollDataComponent? Data => data;

    /// <summary>Where a body that cannot get up is set on its feet; the nearest pavement waypoint unless a test sets it.</summary>
    public Func<Vector3, Vector3?> RescuePoint { get; set; } = NearestPavement;

    public override void OnRestore() => data = Owner?.GetDataComponent<SimpleHumanoidRagdollDataComponent>();

    public override void OnDestroy() => StopUpdates();

    public RagdollState GetState() => data?.CurrentState ?? RagdollState.Animated;

    public bool IsStunned() => GetState() != RagdollState.Animated;

    public void SetRagdollRoot(Transform? root)
    {
        if (data is not null) data.RagdollRoot = root;
    }

    public void KnockDown()
    {
        // A second hit while limp changes nothing, so the lying time runs on; one during StandUp
        // knocks the walker down afresh.
        if (data is null || data.CurrentState == RagdollState.Ragdolled) return;
        data.CurrentState = RagdollState.Ragdolled;
        data.RootIsStable = false;
        data.Timer = FollowSeconds;
        data.LyingSeconds = 0f;
        data.LastRootPosition = Transform.Position;
        data.KnockDownHeight = Transform.Position.Y;
        StartUpdates();
        SendEvent(RAGDOLL_STATE_CHANGED_MESSAGE_NAME, StatePayloads[(int)RagdollState.Ragdolled]);
    }

    public bool TryStandUp()
    {
        if (data is null) return false;
        if (!CanStandUp())
        {
            // Only a lost body is moved to the rescue point; without such a point it stays limp
            // and a later call tries again.
            if (!Lost() || RescuePoint(Transform.Position) is not { } point) return false;
            Log.Info($"Pedestrian \"{Name}\" #{Owner?.GetInstanceId()} could not get up where it lay; it stands at ({point.X:0}, {point.Z:0})");
            Transform.Position = point;
        }
        // Must be set before the event goes out: the view reads LiesOnBack while handling it to
        // choose the stand-up animation.
        data.LiesOnBack = data.RagdollRoot is not { } root || LyingOnBack(root.Forward);
        Log.Info($"Pedestrian \"{Owner?.TemplateName}#{Owner?.GetInstanceId()}\" stood up ({(data.LiesOnBack ? "face up" : "face down")})");
        data.CurrentState = RagdollState.StandUp;
        data.Timer = StandUpSeconds;
        SendEvent(RAGDOLL_STATE_CHANGED_MESSAGE_NAME, StatePayloads[(int)RagdollState.StandUp]);
        return true;
    }

    /// <summary>On its back when the figure's front faces the sky.</summary>
    public static bool LyingOnBack(Vector3 bodyForward) => Vector3.Dot(bodyForward, Vector3.UnitY) > 0f;

    public bool CanStandUp() => data is { RootIsStable: true } && !IsBlocked();

    public void Update(float deltaTime)
    {
        if (data is null) return;
        switch (data.CurrentState)
        {
            case RagdollState.Ragdolled:
                data.LyingSeconds += deltaTime;
                data.Timer -= deltaTime;
                if (data.Timer > 0f) return;
                FollowRoot();
                data.Timer = FollowSeconds;
                break;
            case RagdollState.StandUp:
                data.Timer -= deltaTime;
                if (data.Timer > 0f) return;
                data.CurrentState = RagdollState.Animated;
                // Stopping comes before the event, so a listener that calls KnockDown in answer
                // registers anew; the other way round, its registration would be dropped and the
                // body would stay limp without updates.
                StopUpdates();
                SendEvent(RAGDOLL_STATE_CHANGED_MESSAGE_NAME, StatePayloads[(int)RagdollState.Animated]);
                break;
            default:
                StopUpdates();
                break;
        }
    }

    /// <summary>Keeps the entity under its lying body: on the highest ground beneath it once it has come to rest.</summary>
    public void FollowRoot()
    {
        if (data is null) return;
        if (data.RagdollRoot is not { } root)
        {
            // With no body to follow, the entity stays put and only the free-room test can hold it
            // down.
            data.RootIsStable = true;
            return;
        }
        var p = root.Position;
        data.RootIsStable = Vector3.DistanceSquared(p, data.LastRootPosition) < StableDistanceSqr;
        bool attached = root.Parent == Transform;
        if (data.RootIsStable && GroundUnder(p) is { } ground)
        {
            Transform.Position = new Vector3(p.X, ground, p.Z);
            // Moving the entity carries an attached root along, so its local height puts it back:
            // with the root at 1.2 and ground at 1.0 it gets 0.2. A detached root needs no
            // correction.
            if (attached) root.LocalPosition = new Vector3(0f, p.Y - ground, 0f);
        }
        else
        {
            Transform.Position = p;
            if (attached) root.LocalPosition = Vector3.Zero;
        }
        data.LastRootPosition = Transform.Position;
    }

    /// <summary>Whether anything but the walker itself stands in the capsule it needs to get up.</summary>
    public bool IsBlocked()
    {
        if (data is null) return false;
        var centre = Transform.Position + data.CapsuleCenter;
        // Half the distance between the capsule's end centres: 1.8 / 2 − 0.3 = 0.6 by default,
        // which around a centre at 0.95 spans heights 0.05 to 1.85.
        var half = new Vector3(0f, data.CapsuleHeight * 0.5f - data.CapsuleRadius, 0f);
        var found = SimpleHumanoidRagdollDataComponent.OverlapBuffer;
        int count = PhysicsSystem.World.OverlapCapsule(centre - half, centre + half, data.CapsuleRadius, found, SimpleHumanoidRagdollDataComponent.GroundMask, QueryTriggerMode.Ignore);
        for (int i = 0; i < count; i++)
            if (!IsOwn(found[i].Owner)) return true;
        return false;
    }

    private float? GroundUnder(Vector3 p)
    {
        var hits = SimpleHumanoidRagdollDataComponent.GroundHits;
        int count = PhysicsSystem.World.RaycastAll(p, -Vector3.UnitY, GroundProbe, hits, SimpleHumanoidRagdollDataComponent.GroundMask);
        float? best = null;
        for (int i = 0; i < count; i++)
        {
            // The ray starts inside the lying body, so the walker's own colliders must not pass
            // for ground.
            if (IsOwn(hits[i].Owner)) continue;
            if (best is null || hits[i].Point.Y > best) best = hits[i].Point.Y;
        }
        return best;
    }

    /// <summary>
    /// A body knocked down at height 2 is lost below −3; without a root the entity's own height is
    /// tested.
    /// </summary>
    private bool Lost() => data!.LyingSeconds >= GiveUpSeconds || (data.RagdollRoot?.Position.Y ?? Transform.Position.Y) < data.KnockDownHeight - LostDepth;

    private bool IsOwn(object? owner)
    {
        if (owner is not SceneObject hit) return false;
        var t = hit.Transform;
        if (t == Transform || t.IsChildOf(Transform)) return true;
        // The limp root is no longer a child of the entity, so it is checked separately; otherwise
        // the body would block its own getting up.
        return data?.RagdollRoot is { } root && (t == root || t.IsChildOf(root));
    }

    private static Vector3? NearestPavement(Vector3 from) =>
        RoadNetworkManager.Instance?.FindNearestWaypoint(from, TrafficNavigationWaypointType.Pedestrian)?.GetTransform().Position;

    private void StartUpdates()
    {
        // The flag keeps a knock-down during StandUp, when updates still run, from registering
        // twice.
        if (updating) return;
        updating = true;
        Owner?.AddUpdatable(this);
    }

    private void StopUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
