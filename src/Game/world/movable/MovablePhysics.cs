using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Movable;

/// <summary>What carrying does to bodies and colliders, shared by single and composite movable objects.</summary>
public static class MovablePhysics
{
    public const float ThrowImpulse = 5f;

    /// <summary>Held colliders go to the held-object layer; let go, each returns to the layer it had at the start.</summary>
    public static void SetHeldLayers(IReadOnlyList<ColliderComponent?> colliders, IReadOnlyList<int> defaultLayers, bool held)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { } collider) continue;
            int layer = held ? PhysicsLayers.HeldObject : (i < defaultLayers.Count ? defaultLayers[i] : 0);
            collider.SceneObject.Layer = layer;
            if (collider.Collider is { } physical) physical.Layer = layer;
        }
    }

    /// <summary>The physics colliders of the components that have one, into the given list (reused, no allocation).</summary>
    public static IReadOnlyList<Collider> CollectColliders(IReadOnlyList<ColliderComponent?> components, List<Collider> into)
    {
        into.Clear();
        foreach (var component in components)
        {
            if (component?.Collider is { } collider) into.Add(collider);
        }
        return into;
    }

    public static void RecordDefaultLayers(IReadOnlyList<ColliderComponent?> colliders, List<int> defaultLayers)
    {
        defaultLayers.Clear();
        foreach (var collider in colliders) defaultLayers.Add(collider is null ? 0 : collider.SceneObject.Layer);
    }

    /// <summary>The body takes the player's velocity and, for a factor above 0, an impulse along the view.</summary>
    public static void ApplyThrow(PhysicsBody body, PlayerViewController? holder, float factor)
    {
        body.Velocity = holder?.Movement?.GetBodyVelocity() ?? Vector3.Zero;
        if (factor <= 0f) return;
        var forward = Vector3.Transform(Vector3.UnitZ, holder?.Movement?.GetCameraRotation() ?? Quaternion.Identity);
        body.AddForce(forward * (body.Mass * ThrowImpulse * factor), ForceMode.Impulse);
    }

    /// <summary>Held: no gravity; free: gravity again. Either way dynamic, with continuous collision while it moves.</summary>
    public static void SetFree(RigidBodyComponent body, bool free)
    {
        body.IsKinematic = false;
        body.UseGravity = free;
        body.ContinuousCollision = true;
        body.Body?.WakeUp();
    }
}
