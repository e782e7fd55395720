using System.Numerics;

namespace Coastborne.Engine.Audio;

/// <summary>The sums behind positional sound: loudness over distance, left/right balance and doppler pitch.</summary>
public static class SpatialAudio
{
    public const float SpeedOfSound = 343f;

    /// <summary>The doppler pitch factor is kept within an octave either way; faster than sound would divide by zero.</summary>
    private const float MinDoppler = 0.5f;
    private const float MaxDoppler = 2f;

    public static float Rolloff(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        float clamped = MathF.Min(distance, maxDistance);
        return mode switch
        {
            AudioRolloffMode.Linear => maxDistance <= minDistance ? 0f : 1f - (clamped - minDistance) / (maxDistance - minDistance),
            _ => minDistance / clamped,
        };
    }

    /// <summary>−1 fully left … 1 fully right, from the direction of the source seen by the listener.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        Vector3 offset = sourcePosition - listenerPosition;
        float length = offset.Length();
        if (length < 1e-4f) return 0f;
        return Math.Clamp(Vector3.Dot(offset / length, listenerRight), -1f, 1f);
    }

    /// <summary>Gains of the left and right channel for a pan; both 1 in the middle, so centred sound keeps its level.</summary>
    public static (float Left, float Right) PanGains(float pan) => (MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));

    /// <summary>The pitch factor heard when source and listener move, scaled by the doppler level.</summary>
    public static float Doppler(Vector3 listenerPosition, Vector3 listenerVelocity, Vector3 sourcePosition, Vector3 sourceVelocity, float dopplerLevel)
    {
        if (dopplerLevel <= 0f) return 1f;
        Vector3 offset = sourcePosition - listenerPosition;
        float length = offset.Length();
        if (length < 1e-4f) return 1f;
        Vector3 towardsSource = offset / length;
        float listenerApproach = Vector3.Dot(listenerVelocity, towardsSource);
        float sourceApproach = -Vector3.Dot(sourceVelocity, towardsSource);
        float denominator = MathF.Max(SpeedOfSound - sourceApproach * dopplerLevel, 1f);
        float factor = (SpeedOfSound + listenerApproach * dopplerLevel) / denominator;
        return float.IsFinite(factor) ? Math.Clamp(factor, MinDoppler, MaxDoppler) : 1f;
    }
}
