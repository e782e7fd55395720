using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>Angle wrapping and small geometry shared by gameplay and UI code. Random draws use the shared generator.</summary>
public static class MathHelpers
{
    private const float DegreesPerRadian = 57.29578f;

    public static float ClampUnit(float value) => Math.Clamp(value, -1f, 1f);

    /// <summary>One fold into [-180, 180]; inputs are expected within -540..540.</summary>
    public static float WrapAngle(float angle) => angle < -180f ? angle + 360f : angle > 180f ? angle - 360f : angle;

    public static Vector3 WrapAngles(Vector3 angles) => new(WrapAngle(angles.X), WrapAngle(angles.Y), WrapAngle(angles.Z));

    /// <summary>a + truncate((b - a) × t) upward only: a when b &lt; a. t is not clamped.</summary>
    public static int LerpInt(int a, int b, float t) => b >= a ? a + (int)((b - a) * t) : a;

    /// <summary>Moves a towards b by step / divisor without passing it.</summary>
    public static float MoveTowards(float a, float b, float step, float divisor)
    {
        float s = step / divisor;
        if (a < b) return MathF.Min(a + s, b);
        if (a > b) return MathF.Max(a - s, b);
        return a;
    }

    /// <summary>Whether the target lies in the half-space in front of the viewer.</summary>
    public static bool IsInFront(Vector3 target, Transform viewer) => IsInFront(target, viewer.Position, viewer.Forward);

    /// <summary>Whether the target lies in the half-space in front of a viewer at that position and facing.</summary>
    public static bool IsInFront(Vector3 target, Vector3 viewerPosition, Vector3 viewerForward)
    {
        var toTarget = target - viewerPosition;
        if (toTarget == Vector3.Zero) return false;
        return Vector3.Dot(viewerForward, Vector3.Normalize(toTarget)) > 0f;
    }

    /// <summary>
    /// The first point where the line from a through b meets the circle of centre c and squared radius r².
    /// Callers pass lines that meet the circle.
    /// </summary>
    public static Vector2 CircleLineHit(Vector2 a, Vector2 b, Vector2 c, float radiusSquared)
    {
        var d = b - a;
        var e = c - a;
        float along = Vector2.Dot(d, e);
        float lengthSquared = Vector2.Dot(d, d);
        float s = MathF.Sqrt(along * along - lengthSquared * (Vector2.Dot(e, e) - radiusSquared));
        return a + d * ((along - s) / lengthSquared);
    }

    /// <summary>centre + size × (u - 0.5) per axis, drawing x, then y, then z.</summary>
    public static Vector3 RandomPointInBox(Vector3 center, Vector3 size)
    {
        float x = GameRandom.Value;
        float y = GameRandom.Value;
        float z = GameRandom.Value;
        return center + size * (new Vector3(x, y, z) - new Vector3(0.5f));
    }

    /// <summary>A random point of the terrain's collider bounds at the terrain height there; zero without a collider.</summary>
    public static Vector3 RandomPointOnTerrain(ITerrainSurface terrain)
    {
        if (!terrain.TryGetColliderBounds(out var center, out var size)) return Vector3.Zero;
        var point = RandomPointInBox(center, size);
        return new Vector3(point.X, terrain.SampleHeight(point), point.Z);
    }

    public static bool InRange(float value, float min, float max, bool exclusive) => RangeCheck.InRange(value, min, max, exclusive);

    /// <summary>Degrees from one direction to another around an axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(from, to)), Vector3.Dot(from, to)) * DegreesPerRadian;

    /// <summary>0 within ±60, 90 up to 120, -90 down to -120, else 180.</summary>
    public static float SnapAngleToQuadrant(float angle)
    {
        if (angle >= -60f && angle <= 60f) return 0f;
        if (angle > 60f && angle <= 120f) return 90f;
        if (angle >= -120f && angle < -60f) return -90f;
        return 180f;
    }

    public static Vector2 PerpendicularClockwise(float x, float y) => new(y, -x);

    public static Vector2 PerpendicularCounterClockwise(float x, float y) => new(-y, x);

    /// <summary>Limits included.</summary>
    public static bool IsInsideBounds(Vec3Bounds bounds, Vector3 point) =>
        bounds.minX <= point.X && point.X <= bounds.maxX
        && bounds.minY <= point.Y && point.Y <= bounds.maxY
        && bounds.minZ <= point.Z && point.Z <= bounds.maxZ;

    /// <summary>A uniformly random horizontal direction times the radius.</summary>
    public static Vector3 RandomPointOnCircleXZ(float radius)
    {
        var disc = GameRandom.InsideUnitCircle;
        // The disc's centre has no direction; any fixed one will do for that single point.
        var direction = disc == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(disc);
        return new Vector3(direction.X * radius, 0f, direction.Y * radius);
    }

    /// <summary>A straight move in x and z with an arc of peak h above the line at t = 0.5; the arc's t is not clamped.</summary>
    public static Vector3 ParabolaLerp(Vector3 a, Vector3 b, float height, float t)
    {
        float clamped = Math.Clamp(t, 0f, 1f);
        var straight = a + (b - a) * clamped;
        float y = a.Y + (b.Y - a.Y) * clamped + 4f * height * t - 4f * height * t * t;
        return new Vector3(straight.X, y, straight.Z);
    }
}
