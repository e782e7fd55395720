using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Game.Player.Mover;

public sealed partial class CharacterPhysicsMover
{
    public const int SlideIterations = 3;
    public const float SlideSkin = 0.04f;
    private const float MinSlideSpeedSquared = 1e-6f;

    /// <summary>
    /// The desired velocity with what runs into a wall taken out, so the character slides along walls and out of
    /// corners instead of pressing into them (which the contact's friction turns into a dead stop). Each pass sweeps
    /// the capsule along the step's motion and projects the velocity onto the plane of the first steep surface hit.
    /// </summary>
    public Vector3 SlideAlongWalls(Vector3 velocity, float dt)
    {
        if (capsule is null || Body is not { } body || dt <= 0f) return velocity;
        var horizontal = velocity with { Y = 0f };
        float radius = capsule.Radius - SlideSkin;
        if (radius <= 0f) return velocity;
        var centre = Transform.TransformPoint(capsule.Center);
        float half = MathF.Max(0f, capsule.Height * 0.5f - capsule.Radius);
        var up = Transform.Up;
        var top = centre + up * half;
        var bottom = centre - up * half;
        for (int i = 0; i < SlideIterations; i++)
        {
            float speedSquared = horizontal.LengthSquared();
            if (speedSquared < MinSlideSpeedSquared) break;
            float speed = MathF.Sqrt(speedSquared);
            var direction = horizontal / speed;
            if (!PhysicsSystem.World.CapsuleCast(bottom, top, radius, direction, speed * dt + 2f * SlideSkin, out var hit,
                    SensorLayermask, QueryTriggerMode.Ignore, body))
                break;
            if (!TryWallNormal(hit.Normal, direction, out var normal)) break;
            float into = Vector3.Dot(horizontal, normal);
            if (into >= 0f) break;
            horizontal -= normal * into;
        }
        return new Vector3(horizontal.X, velocity.Y, horizontal.Z);
    }

    /// <summary>The horizontal normal of a surface too steep to walk on, facing against the motion; none for walkable ground.</summary>
    private bool TryWallNormal(Vector3 hitNormal, Vector3 direction, out Vector3 normal)
    {
        normal = default;
        if (hitNormal.LengthSquared() < 1e-8f) return false;
        var n = Vector3.Normalize(hitNormal);
        if (Vector3.Dot(n, direction) > 0f) n = -n;
        if (CharacterVectorMath.AngleDegrees(n, Transform.Up) < SlopeLimit) return false;
        n.Y = 0f;
        if (n.LengthSquared() < 1e-8f) return false;
        normal = Vector3.Normalize(n);
        return true;
    }
}
