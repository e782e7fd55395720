using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// Keeps a camera's near plane out of solid geometry: the camera is pulled in from where it would stand towards a
/// point known to be clear (inside the body it belongs to), as far as a sphere holding the near plane can go.
/// </summary>
public static class CameraClearance
{
    /// <summary>Gap kept between the near plane's sphere and the surface it stopped at.</summary>
    public const float Skin = 0.02f;

    /// <summary>Radius of the sphere round the eye that holds the whole near plane, its corners included.</summary>
    public static float NearPlaneReach(float nearClip, float verticalFieldOfViewDegrees, float aspect)
    {
        float halfHeight = nearClip * MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        float halfWidth = halfHeight * aspect;
        return MathF.Sqrt(nearClip * nearClip + halfHeight * halfHeight + halfWidth * halfWidth);
    }

    /// <summary>
    /// The point nearest <paramref name="desired"/> on the straight way from <paramref name="anchor"/> where a sphere of
    /// <paramref name="radius"/> touches nothing solid; <paramref name="desired"/> itself when the way is free.
    /// </summary>
    /// <remarks>
    /// A collider that appears round the anchor (a wall built through the player, before the next physics step pushes
    /// the body out) holds the anchor itself, and a cast from inside it stops at once: the sphere is first stepped out
    /// of whatever it starts in, the desired point moves with it as the body will, and the cast goes from there.
    /// </remarks>
    public static Vector3 ClearPoint(PhysicsWorld world, Vector3 anchor, Vector3 desired, float radius, int layerMask, PhysicsBody? ignore = null)
    {
        var start = world.PushSphereOut(anchor, radius, layerMask, ignore, Skin);
        desired += start - anchor;
        var way = desired - start;
        float length = way.Length();
        if (length < 1e-4f) return desired;
        var direction = way / length;
        if (!world.SphereCast(start, radius, direction, length + Skin, out var hit, layerMask, QueryTriggerMode.Ignore, ignore))
            return desired;
        return start + direction * Math.Clamp(hit.Distance - Skin, 0f, length);
    }
}
