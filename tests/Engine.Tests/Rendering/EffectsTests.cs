/*
 * Runs particle systems and trails through simulated frames and checks their counts, motion and
 * lifetimes, and also checks a camera that draws to a texture. Time passes only when the shared
 * FrameDriver runs a frame, directly or through Seconds, so results do not depend on the real
 * clock. Effects that need settings before they start are configured on an inactive object, which
 * is then activated.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class EffectsTests : EngineTest
{
    private readonly FrameDriver driver = new();

    private void Seconds(float seconds, float step = 0.05f)
    {
        // Ten float steps of 0.05 may add up to slightly less than 0.5; the small margin keeps
        // that from running an eleventh frame.
        for (float t = 0f; t < seconds - 1e-4f; t += step) driver.RunFrame(step);
    }

    [Fact]
    public void OneShotParticles_BurstWithinCapacity_StopEmittingAfterTheDuration_AndDie()
    {
        var sceneObject = new SceneObject("Smoke");
        // The object is inactive while the component is set up, because playback starts on
        // activation and the burst must use these values.
        sceneObject.SetActive(false);
        var particles = sceneObject.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.Duration = 0.5f;
        particles.EmissionRate = 100f;
        particles.Burst = 30;
        particles.MaxParticles = 40;
        particles.StartLifetime = 1f;
        particles.Gravity = new Vector3(0, -10, 0);
        sceneObject.SetActive(true);

        // The burst is out as soon as the object is activated, before any frame has run.
        Assert.Equal(30, particles.ParticleCount);
        Assert.True(RenderRegistry.ParticleSystems.Contains(particles));
        Seconds(0.5f);
        // Half a second at 100 per second plus the burst would be about 80, so the capacity of 40
        // is what limits it.
        Assert.Equal(40, particles.ParticleCount);
        Assert.False(particles.IsEmitting);
        // Playing outlasts emitting. The last particles are born by 0.5 s and live 1 s, so after
        // 1.6 s none remain.
        Assert.True(particles.IsPlaying);
        Seconds(1.1f);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void Particles_FlyAlongForward_UnderGravity()
    {
        var sceneObject = new SceneObject("Fountain");
        sceneObject.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        sceneObject.SetActive(false);
        var particles = sceneObject.AddComponent<ParticleSystem>();
        particles.SpreadAngle = 0f;
        particles.EmissionRate = 0f;
        particles.Burst = 1;
        particles.StartSpeed = 10f;
        particles.Gravity = new Vector3(0, -10, 0);
        sceneObject.SetActive(true);
        Seconds(0.5f);
        var particle = particles.Particles[0];
        Assert.Equal(5f, particle.Velocity.Y, 3);
        // The exact height is 10 * 0.5 - 5 * 0.25 = 3.75; the range leaves room for the error of
        // stepping at 0.05 s.
        Assert.InRange(particle.Position.Y, 3.5f, 4f);
    }

    [Fact]
    public void StoppedParticles_FinishTheirLives_UnlessCleared()
    {
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        particles.EmissionRate = 20f;
        Seconds(0.5f);
        int alive = particles.ParticleCount;
        Assert.True(alive > 0);
        particles.Stop();
        driver.RunFrame(0.05f);
        Assert.InRange(particles.ParticleCount, 1, alive);
        particles.Stop(clear: true);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void Trail_KeepsRecentPositionsOnly_SpacedByTheMinimumDistance()
    {
        var rocket = new SceneObject("Rocket");
        var trail = rocket.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.MinVertexDistance = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            rocket.Transform.Position = new Vector3(i, 0, 0);
            driver.RunFrame(0.05f);
            // A move of 0.1 is below the minimum distance, so it must not leave a point; only the
            // whole-number positions do.
            rocket.Transform.Position = new Vector3(i + 0.1f, 0, 0);
            driver.RunFrame(0.05f);
        }
        // Kept points are two frames, or 0.1 s, apart, so a trail of 0.3 s holds about three. The
        // last index is the newest.
        Assert.InRange(trail.PointCount, 2, 4);
        for (int i = 0; i < trail.PointCount; i++) Assert.True(trail.GetPoint(i).Age <= trail.Time);
        Assert.Equal(9f, trail.GetPoint(trail.PointCount - 1).Position.X);
        rocket.SetActive(false);
        Assert.False(RenderRegistry.TrailRenderers.Contains(trail));
    }

    [Fact]
    public void CameraWithATargetTexture_MapsPixelsOfTheTexture()
    {
        var camera = new SceneObject("Minimap").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture("Minimap", 256, 256);
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var centre = camera.ScreenPointToRay(new Vector2(128, 128));
        Assert.True(Vector3.Dot(centre.Direction, -Vector3.UnitY) > 0.9999f);
        Assert.Equal(1f, camera.Aspect);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture("Bad", 0, 10));
    }
}
