/*
 * Checks the geometry that turns rain particles into streaks: each must be upright, turned towards
 * the eye and no wider than the drop's start size.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.Tests.World.Weather;

public sealed class RainStreakTests : WorldEngineTest
{
    [Fact]
    public void FallingDrops_AreDrawnAsUprightStreaksFacingTheEye()
    {
        RainTemplate.Register();
        var rain = TemplateRegistry.Instantiate(RainTemplate.Path);
        rain.Transform.Position = new Vector3(0f, 15f, 0f);
        var drops = rain.GetComponentInChildren<ParticleSystem>()!;
        drops.Seed(3);
        // At 600 drops a second, a tick of 0.1 s should give about 60, well over the 30 asserted
        // below.
        drops.EmissionRate = 600f;
        drops.Play();
        drops.Tick(0.1f);
        var eye = new Vector3(0f, 1.7f, -30f);
        var corners = new Vector3[drops.ParticleCount * ParticleStreaks.CornersPerStreak];
        var colors = new Color[drops.ParticleCount];

        int count = ParticleStreaks.Build(drops, eye, corners, colors);

        Assert.True(count > 30);
        for (int i = 0; i < count; i++)
        {
            // Each streak has four corners in a row: the first two span its tail, the last two its
            // head.
            var tail = (corners[i * 4] + corners[i * 4 + 1]) * 0.5f;
            var head = (corners[i * 4 + 2] + corners[i * 4 + 3]) * 0.5f;
            var side = corners[i * 4 + 1] - corners[i * 4];
            Assert.True(tail.Y - head.Y > 0.5f, "a falling drop trails upwards");
            // A dot product under 0.05 means the width is within about three degrees of square to
            // the line of sight.
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(side), Vector3.Normalize(eye - head))) < 0.05f, "the streak's width faces the eye");
            Assert.True(side.Length() <= drops.StartSize + 1e-4f);
        }
    }
}
