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
    public static Vector3 ClearPoint(PhysicsWorld world, Vector3 anchor, Vector3 desired, float radius, int layerMask, PhysicsBody? ignore = null)
    {
        var way = desired - anchor;
        float length = way.Length();
        if (length < 1e-4f) return desired;
        var direction = way / length;
        if (!world.SphereCast(anchor, radius, direction, length + Skin, out var hit, layerMask, QueryTriggerMode.Ignore, ignore))
            return desired;
        return anchor + direction * Math.Clamp(hit.Distance - Skin, 0f, length);
    }
}
