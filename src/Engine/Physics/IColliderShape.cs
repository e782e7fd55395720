namespace Coastborne.Engine.Physics;

/// <summary>A Jitter shape that knows which of our colliders it belongs to, so query filters need no lookup table.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
