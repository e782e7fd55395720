using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Many copies of one mesh with one material, each at its own world matrix, drawn in one instanced call
/// (grass, small detail). The owner fills <see cref="Transforms"/> and sets <see cref="Count"/> and <see cref="Bounds"/>.
/// </summary>
public sealed class MeshInstances : Component
{
    private Matrix4x4[] transforms = Array.Empty<Matrix4x4>();

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public bool CastShadows { get; set; }

    /// <summary>World-space box around every copy, for culling.</summary>
    public Bounds Bounds { get; set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, Count);

    /// <summary>
    /// Room for <paramref name="capacity"/> copies; grows, never shrinks, so refills do not allocate. The copies
    /// already written stay when it grows: a set filled one copy at a time keeps what it had.
    /// </summary>
    public Span<Matrix4x4> Reserve(int capacity)
    {
        if (transforms.Length < capacity) Array.Resize(ref transforms, capacity);
        return transforms;
    }

    public void SetCount(int count) => Count = Math.Clamp(count, 0, transforms.Length);

    internal override void EngineEnable() => RenderRegistry.MeshInstances.Add(this);

    internal override void EngineDisable() => RenderRegistry.MeshInstances.Remove(this);
}
