using System.Numerics;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>Where a marker sits on the round mini-map of radius R showing range V metres, before the compass turns it.</summary>
public static class MinimapPlacement
{
    /// <summary>In range: the offset scaled to the disc. Out of range: on the rim, with the arrow's angle toward the object after the turn.</summary>
    public static (Vector2 Position, MinimapMarkerMode Mode, float ArrowAngle) Place(Vector3 offsetFromPlayer, float range, float radius, float compassDegrees)
    {
        var o = new Vector2(offsetFromPlayer.X, offsetFromPlayer.Z) / range;
        if (o.LengthSquared() <= 1f) return (o * radius, MinimapMarkerMode.OnScreen, 0f);
        var rim = Vector2.Normalize(o) * radius;
        var turned = Turn(rim, compassDegrees);
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(turned)), -1f, 1f)) * 180f / MathF.PI;
        // Counter-clockwise turns are positive: an object to the right takes a negative angle.
        if (turned.X > 0f) angle = -angle;
        return (rim, MinimapMarkerMode.OffScreen, angle);
    }

    /// <summary>The counter-clockwise turn of a point on the disc.</summary>
    public static Vector2 Turn(Vector2 point, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }
}
