using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// The draw list of a velocity-stretched particle system: one quad per particle from its position back along its
/// velocity, turned about that axis to face the eye. Filled into a caller's buffer, so drawing allocates nothing.
/// </summary>
public static class ParticleStreaks
{
    public const int CornersPerStreak = 4;

    /// <summary>Nearer than this a streak thins with the distance, so a drop passing the lens is no pillar.</summary>
    private const float FullWidthDistance = 4f;

    /// <summary>Writes four corners per live particle into <paramref name="corners"/> (as many as fit); gives the streak count.</summary>
    public static int Build(ParticleSystem system, Vector3 eye, Span<Vector3> corners, Span<Color> colors)
    {
        var particles = system.Particles;
        int count = Math.Min(particles.Length, Math.Min(corners.Length / CornersPerStreak, colors.Length));
        float stretch = system.VelocityStretch;
        for (int i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            Vector3 head = particle.Position;
            Vector3 tail = head - particle.Velocity * stretch;
            Vector3 along = head - tail;
            Vector3 toEye = eye - head;
            Vector3 side = Vector3.Cross(along, toEye);
            float length = side.Length();
            float halfWidth = particle.Size * 0.5f * MathF.Min(1f, toEye.Length() / FullWidthDistance);
            // A streak seen end-on has no side: any sideways axis keeps its quad a valid (tiny) one.
            side = length > 1e-6f ? side * (halfWidth / length) : new Vector3(halfWidth, 0f, 0f);
            int c = i * CornersPerStreak;
            corners[c] = tail - side;
            corners[c + 1] = tail + side;
            corners[c + 2] = head + side;
            corners[c + 3] = head - side;
            colors[i] = Color.Lerp(system.StartColor, system.EndColor, particle.NormalizedAge);
        }
        return count;
    }
}
