using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Ui.Effects;

/// <summary>The four corner rays of a camera's view, from its position out to the far plane, for fog shaders to interpolate per pixel.</summary>
public readonly record struct FrustumCorners(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight, Vector3 BottomLeft, float Scale)
{
    public static FrustumCorners Of(Camera camera) =>
        Of(camera.NearClip, camera.FarClip, camera.FieldOfView, camera.Aspect, camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);

    public static FrustumCorners Of(float near, float far, float fieldOfView, float aspect, Vector3 right, Vector3 up, Vector3 forward)
    {
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var toRight = right * near * halfHeight * aspect;
        var toTop = up * near * halfHeight;
        var topLeft = forward * near - toRight + toTop;
        var topRight = forward * near + toRight + toTop;
        var bottomRight = forward * near + toRight - toTop;
        var bottomLeft = forward * near - toRight - toTop;
        float scale = topLeft.Length() * far / near;
        return new FrustumCorners(
            Vector3.Normalize(topLeft) * scale, Vector3.Normalize(topRight) * scale,
            Vector3.Normalize(bottomRight) * scale, Vector3.Normalize(bottomLeft) * scale, scale);
    }

    /// <summary>The corners as matrix rows in the given order, fourth column 0.</summary>
    public static Matrix4x4 Rows(Vector3 row0, Vector3 row1, Vector3 row2, Vector3 row3) => new(
        row0.X, row0.Y, row0.Z, 0f,
        row1.X, row1.Y, row1.Z, 0f,
        row2.X, row2.Y, row2.Z, 0f,
        row3.X, row3.Y, row3.Z, 0f);
}
