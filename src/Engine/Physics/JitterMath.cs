/*
 * Copies vectors and quaternions component by component between System.Numerics and Jitter,
 * without normalising them; a rotation matrix is made by converting to Jitter's quaternion first.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter's types, which share the same layout.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());
}
