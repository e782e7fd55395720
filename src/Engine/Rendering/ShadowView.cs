using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>What the shadow fit needs of a camera: its pose and its perspective.</summary>
public readonly record struct ShadowView(Vector3 Position, Vector3 Forward, float NearClip, float TanHalfFov, float Aspect)
{
    public static ShadowView Of(Camera camera) => new(
        camera.Transform.Position,
        camera.Transform.Forward,
        camera.NearClip,
        MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f),
        camera.Aspect);
}
