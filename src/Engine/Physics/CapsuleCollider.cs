using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>A capsule along the object's up axis; the height includes both caps.</summary>
public sealed class CapsuleCollider : ColliderComponent
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    protected override ColliderGeometry? CreateGeometry(Vector3 scale)
        => ColliderGeometry.Capsule(Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y);
}
