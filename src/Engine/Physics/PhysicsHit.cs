using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>One query result: the collider, the object it stands for, the point, the surface normal and the distance along the query.</summary>
public readonly record struct PhysicsHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public object? Owner => Collider.Owner;

    public PhysicsBody Body => Collider.Body;

    /// <summary>The owner of the collider's body, which differs from <see cref="Owner"/> for a child collider.</summary>
    public object? BodyOwner => Collider.Body.Owner;
}
