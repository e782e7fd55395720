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
}
