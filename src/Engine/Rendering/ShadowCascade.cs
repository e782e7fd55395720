using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// One shadow map of the sun: the slice of the view from <see cref="Near"/> to <see cref="Far"/> metres,
/// enclosed by a sphere, seen by the light through <see cref="ViewProjection"/> (row-vector, depth 0..1).
/// </summary>
public struct ShadowCascade
{
    public float Near;
    public float Far;
    public Vector3 Center;
    public float Radius;
    public Matrix4x4 ViewProjection;

    /// <summary>The light's view alone: x and y across the map, z along the light.</summary>
    public Matrix4x4 View;

    /// <summary>Metres one shadow-map texel covers.</summary>
    public float TexelSize;

    /// <summary>Metres from the light's near plane to its far plane.</summary>
    public float DepthRange;
}
