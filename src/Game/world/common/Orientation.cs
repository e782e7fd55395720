/*
 * Builds the rotation from the angle between +Z and the direction and the axis perpendicular to
 * both.
 */
using System.Numerics;

namespace Coastborne.Game.World.Common;

public static class Orientation
{
    /// <summary>The shortest rotation that turns +Z (forward) onto the direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        Vector3 forward = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitZ, forward);
        if (dot > 0.99999f) return Quaternion.Identity;
        // Opposite vectors have a zero cross product that cannot be normalised, so Y serves as the
        // axis.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, forward));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
