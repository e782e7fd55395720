using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

/// <summary>A convex primitive placed at the collider's local offset on its body.</summary>
internal sealed class ColliderConvexShape : TransformedShape, IColliderShape
{
    public ColliderConvexShape(Collider collider, RigidBodyShape inner, Vector3 localPosition, Quaternion localRotation)
        : base(inner, localPosition.ToJ(), localRotation.ToMatrix())
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
