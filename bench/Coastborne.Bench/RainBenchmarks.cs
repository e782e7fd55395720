using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.World.Weather;

namespace Coastborne.Bench;

/// <summary>
/// One frame of full rain: the drops' update (emit, fall, fade) and the streak draw list the backend hands to
/// the GPU. The aim is under 0.5 ms of CPU for both together.
/// </summary>
[MemoryDiagnoser]
public class RainBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private ParticleSystem drops = null!;
    private Vector3[] corners = null!;
    private Color[] colors = null!;
    private Vector3 eye;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        RainTemplate.Register();
        var rain = TemplateRegistry.Instantiate(RainTemplate.Path);
        rain.Transform.Position = new Vector3(0f, 15f, 0f);
        drops = rain.GetComponentInChildren<ParticleSystem>()!;
        drops.Seed(7);
        drops.EmissionRate = RainWeatherEvent.ParticleRate * RainTemplate.DropDensity;
        drops.Play();
        // Until the first drops die the curtain is still filling: run it to its steady count.
        for (int i = 0; i < 300; i++) drops.Tick(FrameTime);
        corners = new Vector3[drops.MaxParticles * ParticleStreaks.CornersPerStreak];
        colors = new Color[drops.MaxParticles];
        eye = new Vector3(0f, 1.7f, 0f);
        Console.WriteLine($"// Full rain: {drops.ParticleCount} drops in flight");
    }

    [Benchmark]
    public int FullRainFrame()
    {
        drops.Tick(FrameTime);
        return ParticleStreaks.Build(drops, eye, corners, colors);
    }
}
