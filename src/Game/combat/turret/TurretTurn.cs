using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Turret;

/// <summary>The tower's yaw and the barrel's pitch, eased from where they are to an aim over a duration, the short way round.</summary>
public sealed class TurretTurn
{
    private float fromYaw, toYaw, fromPitch, toPitch, elapsed, duration;

    public float Yaw { get; private set; }

    public float Pitch { get; private set; }

    /// <summary>An angle in degrees brought into −180..180.</summary>
    public static float WrapDegrees(float degrees)
    {
        float wrapped = (degrees + 180f) % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped - 180f;
    }

    public void Start(float yaw, float pitch, float seconds)
    {
        fromYaw = Yaw;
        toYaw = Yaw + WrapDegrees(yaw - Yaw);
        fromPitch = Pitch;
        toPitch = pitch;
        elapsed = 0f;
        duration = MathF.Max(seconds, 1e-4f);
    }

    public void Advance(float deltaTime, Transform? tower, Transform? gun)
    {
        if (elapsed < duration)
        {
            elapsed = MathF.Min(duration, elapsed + deltaTime);
            float t = elapsed / duration;
            t = t * t * (3f - 2f * t);
            Yaw = WrapDegrees(fromYaw + (toYaw - fromYaw) * t);
            Pitch = fromPitch + (toPitch - fromPitch) * t;
        }
        if (tower is not null) tower.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
        if (gun is not null) gun.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathF.PI / 180f);
    }
}
