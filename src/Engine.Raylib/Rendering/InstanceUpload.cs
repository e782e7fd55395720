using System.Numerics;
using Coastborne.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// Draws a batch in one instanced call. Our matrices are row-vector in a left-handed world; raylib takes
/// column-vector ones drawn through the Z mirror, so each copy is mirrored and transposed into a reused array.
/// </summary>
internal sealed class InstanceUpload
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private Matrix4x4[] scratch = new Matrix4x4[64];

    public void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, ReadOnlySpan<Matrix4x4> transforms)
    {
        if (transforms.Length == 0) return;
        if (scratch.Length < transforms.Length) scratch = new Matrix4x4[Math.Max(transforms.Length, scratch.Length * 2)];
        for (int i = 0; i < transforms.Length; i++) scratch[i] = Matrix4x4.Transpose(transforms[i] * Mirror);
        RL.DrawMeshInstanced(mesh, material, scratch, transforms.Length);
    }

    /// <summary>A row-vector matrix of our world as raylib's column-vector one in the mirrored world.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 worldMatrix) => Matrix4x4.Transpose(Mirror * worldMatrix);
}
