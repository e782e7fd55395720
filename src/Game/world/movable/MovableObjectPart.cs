using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Movable;

/// <summary>One part of a composite movable object: its own body and the collider that carries it.</summary>
public sealed class MovableObjectPart : Component
{
    public ColliderComponent? Collider { get; set; }

    public RigidBodyComponent? Rigidbody { get; set; }
}
