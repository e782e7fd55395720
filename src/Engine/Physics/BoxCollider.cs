/*
 * Supplies box geometry whose edge lengths are Size multiplied per axis by the given scale.
 */
using System.Numerics;

namespace Coastborne.Engine.Physics;

public sealed class BoxCollider : ColliderComponent
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override ColliderGeometry? CreateGeometry(Vector3 scale) => ColliderGeometry.Box(Size * scale);
}
