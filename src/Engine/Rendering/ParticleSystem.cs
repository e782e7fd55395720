using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Simple CPU particles: emitted from the object's position in a cone around its forward axis, moved by their
/// speed and gravity, fading to <see cref="EndColor"/>. The backend draws them as camera-facing quads.
/// </summary>
public class ParticleSystem : Component, IFrameTicker
{
    private static int nextSeed = 1;

    private Particle[] particles = Array.Empty<Particle>();
    private Random random = new(nextSeed++);
    private float elapsed;
    private float emissionDebt;

    /// <summary>Seconds one emission cycle lasts; with <see cref="Loop"/> off emission stops after it.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Half angle of the emission cone in degrees (180 emits in every direction).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float ShapeRadius { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>
    /// Seconds of travel one particle is drawn as: above 0 the backend draws a streak from the particle back along
    /// its velocity (rain, sparks) instead of a camera-facing quad, <see cref="StartSize"/> wide.
    /// </summary>
    public float VelocityStretch { get; set; }

    /// <summary>
    /// With a texture (<see cref="Rendering.Material.TexturePath"/>), each camera-facing quad shows the part of it
    /// <see cref="TextureRegion"/> gives, tinted by the particle's colour; without one, and for streaks, the quads are
    /// plain colour.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>
    /// The part of the material's texture each particle shows, in the texture coordinates meshes use (v up from the
    /// picture's bottom): the bottom-left corner (x, y) and the size (z, w). An atlas sprite is
    /// (left / width, 1 - bottom / height, its width / width, its height / height). The whole picture by default.
    /// </summary>
    public Vector4 TextureRegion { get; set; } = WholeTexture;

    public static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Reseeds the spread so a test or replay sees the same particles.</summary>
    public void Seed(int seed) => random = new Random(seed);

    public void Play()
    {
        EnsureCapacity();
        IsEmitting = true;
        elapsed = 0f;
        emissionDebt = 0f;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds; the frame driver calls it every frame.</summary>
    public void Tick(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (IsEmitting) EmitOver(deltaTime);
        Age(deltaTime);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    internal override void EngineEnable() => RenderRegistry.ParticleSystems.Add(this);

    internal override void EngineDisable() => RenderRegistry.ParticleSystems.Remove(this);

    private void EmitOver(float deltaTime)
    {
        elapsed += deltaTime;
        emissionDebt += EmissionRate * deltaTime;
        while (emissionDebt >= 1f)
        {
            emissionDebt -= 1f;
            Emit();
        }
        if (elapsed < Duration) return;
        if (Loop) elapsed -= Duration;
        else IsEmitting = false;
    }

    private void Age(float deltaTime)
    {
        int i = 0;
        while (i < ParticleCount)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            particle.Velocity += Gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            particle.Color = Color.Lerp(StartColor, EndColor, particle.NormalizedAge);
            i++;
        }
    }

    private void Emit()
    {
        EnsureCapacity();
        if (ParticleCount >= particles.Length) return;
        var transform = Transform;
        var direction = transform.TransformDirection(RandomDirectionInCone());
        particles[ParticleCount++] = new Particle
        {
            Position = transform.Position + RandomInsideSphere() * ShapeRadius,
            Velocity = direction * StartSpeed,
            Lifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private void EnsureCapacity()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (particles.Length == capacity) return;
        Array.Resize(ref particles, capacity);
        ParticleCount = Math.Min(ParticleCount, capacity);
    }

    private Vector3 RandomDirectionInCone()
    {
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        float z = 1f - random.NextSingle() * (1f - cosSpread);
        float around = random.NextSingle() * MathF.PI * 2f;
        float radius = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(around) * radius, MathF.Sin(around) * radius, z);
    }

    private Vector3 RandomInsideSphere()
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (point.LengthSquared() <= 1f) return point;
        }
    }
}
