using Jitter2.Collision;

namespace Coastborne.Engine.Physics;

/// <summary>Drops contact pairs whose layers do not collide. Jitter may call it from its worker threads: it only reads.</summary>
internal sealed class LayerCollisionFilter(CollisionMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is IColliderShape a && proxyB is IColliderShape b)
            return matrix.Collides(a.Collider.Layer, b.Collider.Layer);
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
