using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>A contact between two bodies as first seen: the other body, the first contact point and the normal pointing away from it.</summary>
public readonly record struct PhysicsCollision(PhysicsBody Other, Vector3 Point, Vector3 Normal);
