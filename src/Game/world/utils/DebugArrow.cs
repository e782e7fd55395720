using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Utils;

/// <summary>A developer's arrow in the world: a shaft along a direction and two head strokes back from its tip.</summary>
public static class DebugArrow
{
    public const float DefaultHeadLength = 0.25f;
    public const float DefaultHeadAngle = 20f;

    /// <summary>Draws the arrow as one line: origin, tip, one head stroke, back to the tip, the other.</summary>
    public static void DrawArrow(LineRenderer line, Vector3 origin, Vector3 direction, Color color, float headLength = DefaultHeadLength, float headAngle = DefaultHeadAngle)
    {
        Span<Vector3> points = stackalloc Vector3[5];
        Points(origin, direction, headLength, headAngle, points);
        line.Color = color;
        line.UseWorldSpace = true;
        line.SetPoints(points);
    }

    /// <summary>The head strokes turn by 180 ± the angle about the vertical axis of the direction's frame.</summary>
    public static void Points(Vector3 origin, Vector3 direction, float headLength, float headAngle, Span<Vector3> points)
    {
        var tip = origin + direction;
        var look = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var frame = LookRotation(look);
        float right = (180f + headAngle) * MathF.PI / 180f;
        float left = (180f - headAngle) * MathF.PI / 180f;
        var strokeRight = Vector3.Transform(Vector3.UnitZ, frame * Quaternion.CreateFromAxisAngle(Vector3.UnitY, right));
        var strokeLeft = Vector3.Transform(Vector3.UnitZ, frame * Quaternion.CreateFromAxisAngle(Vector3.UnitY, left));
        points[0] = origin;
        points[1] = tip;
        points[2] = tip + strokeRight * headLength;
        points[3] = tip;
        points[4] = tip + strokeLeft * headLength;
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitX : Vector3.UnitY;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
    }
}
