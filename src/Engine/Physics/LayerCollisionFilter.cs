using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// Drops contact pairs whose layers do not collide, and makes the contacts of terrain chunks itself (Jitter's own
/// narrow phase knows only convex shapes). Jitter may call it from its worker threads: it only reads, and
/// registering contacts is safe there.
/// </summary>
internal sealed class LayerCollisionFilter(CollisionMatrix matrix, World world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            return true;
        if (!matrix.Collides(a.Collider.Layer, b.Collider.Layer) || a.Collider.Body.MakesNoContacts || b.Collider.Body.MakesNoContacts)
            return false;
        // Neither body can be pushed, so a contact would change nothing: a walker's kinematic box on the pavement,
        // a train carriage on its rails. Asked every step, so a body that falls limp collides again at once.
        if (a.Collider.Body.Motion != BodyMotion.Dynamic && b.Collider.Body.Motion != BodyMotion.Dynamic)
            return false;
        if (proxyA is TerrainChunkShape chunkA)
        {
            if (proxyB is RigidBodyShape otherB and not TerrainChunkShape)
                chunkA.Collide(world, otherB);
            return false;
        }
        if (proxyB is TerrainChunkShape chunkB)
        {
            if (proxyA is RigidBodyShape otherA)
                chunkB.Collide(world, otherA);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps pairs of two static colliders (a building standing in the terrain) out of the tree's pair set,
    /// where every step would otherwise walk them for nothing.
    /// </summary>
    public static bool KeepTreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (IsStaticCollider(proxyA) && IsStaticCollider(proxyB))
            return false;
        return Jitter2.World.DefaultDynamicTreeFilter(proxyA, proxyB);
    }

    /// <summary>
    /// Read from the Jitter body the shape hangs on (the collider's body's own): this runs for every leaf a new body
    /// overlaps, thousands of times when a house is restored, and going by collider and body cost two loads more.
    /// </summary>
    private static bool IsStaticCollider(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderConvexShape shape => shape.RigidBody is { MotionType: MotionType.Static },
        TerrainChunkShape chunk => chunk.RigidBody is { MotionType: MotionType.Static },
        _ => false,
    };
}
