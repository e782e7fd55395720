using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Mover;

namespace Coastborne.Game.Vehicles.Platforms;

/// <summary>The moving body a platform rides on: how fast a point carried by it moves and how fast it turns.</summary>
public sealed class PhysicsMoveRootObject : Component, IMovingVolumeVelocity
{
    public const float RadiansToDegrees = 57.29578f;

    /// <summary>Whether the body's spin carries points off its centre; without it every point moves with the body's centre.</summary>
    public bool UseAngularRotation { get; set; } = true;

    public RigidBodyComponent? MainRigidbody { get; set; }

    public Vector3 GetVelocityAt(Vector3 worldPosition, float dt)
    {
        if (MainRigidbody?.Body is not { } body) return Vector3.Zero;
        return VelocityAt(body.Velocity, UseAngularRotation ? body.AngularVelocity : Vector3.Zero, body.Position, worldPosition);
    }

    public float GetYawRate() => MainRigidbody?.Body is { } body ? body.AngularVelocity.Y * RadiansToDegrees : 0f;

    /// <summary>
    /// A point carried by a body: the body's velocity plus its spin about the world centre of mass. The physics
    /// body's position is its centre of mass, so no offset is added again, and nothing depends on the step length.
    /// </summary>
    public static Vector3 VelocityAt(Vector3 linear, Vector3 angular, Vector3 centreOfMass, Vector3 point) =>
        angular == Vector3.Zero ? linear : linear + Vector3.Cross(angular, point - centreOfMass);
}
