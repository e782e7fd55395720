/*
 * Culls by reducing a camera to six planes and testing bounding spheres against them. Of combines
 * the camera's view and projection, FromViewProjection reads the planes off that matrix, and
 * Touches does the test. DrawListBuilder makes one per camera build and asks it about renderers
 * and instance sets.
 */
using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>A camera's six clip planes in our world, for culling bounds against the view.</summary>
public struct Frustum
{
    /// <summary>
    /// Normals point into the view and have unit length, so a plane's dot with a point is a signed
    /// distance comparable to a radius.
    /// </summary>
    private Plane left, right, bottom, top, near, far;

    public static Frustum Of(Camera camera, float farClip)
    {
        var transform = camera.Transform;
        var view = Matrix4x4.CreateLookAtLeftHanded(transform.Position, transform.Position + transform.Forward, transform.Up);
        // OrthographicSize is half the view height: size 5 at aspect 1.6 spans 16 by 10.
        // FieldOfView is in degrees, hence the conversion.
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(camera.OrthographicSize * 2f * camera.Aspect, camera.OrthographicSize * 2f, camera.NearClip, farClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, farClip);
        // Row vectors apply the left matrix first, so view must precede projection.
        return FromViewProjection(view * projection);
    }

    /// <summary>The planes of a row-vector view-projection with depth 0..1.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m) => new()
    {
        left = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
        right = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
        bottom = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
        top = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
        near = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43)),
        far = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43)),
    };

    /// <summary>False only when the sphere around the bounds lies wholly outside one plane.</summary>
    public readonly bool Touches(Bounds bounds)
    {
        // The test is conservative: with radius 2, a centre 1.5 outside a plane still passes.
        float radius = bounds.Extents.Length();
        var c = bounds.Center;
        return Plane.DotCoordinate(left, c) >= -radius && Plane.DotCoordinate(right, c) >= -radius
            && Plane.DotCoordinate(bottom, c) >= -radius && Plane.DotCoordinate(top, c) >= -radius
            && Plane.DotCoordinate(near, c) >= -radius && Plane.DotCoordinate(far, c) >= -radius;
    }
}
