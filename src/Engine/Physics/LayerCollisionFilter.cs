using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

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
        if (proxyA is IColliderShape a && proxyB is IColliderShape b
            && a.Collider.Body.Motion == BodyMotion.Static && b.Collider.Body.Motion == BodyMotion.Static)
            return false;
        return Jitter2.World.DefaultDynamicTreeFilter(proxyA, proxyB);
    }
}
