/*
 * Tests the sky on two levels. SkyCycle is checked as a plain function from an hour to a state,
 * while the controller is checked in a running engine, where it reads a clock and hands the state
 * to the light, the camera and the dome. The controller tests build the sky on a FixedTimeOfDay,
 * set its day fraction by hand and run a frame to have it taken up; the test of ForcedUpdate
 * publishes an event instead.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.Tests.World;

public class SkyCycleTests
{
    [Theory]
    [InlineData(12f, true)]
    [InlineData(9f, true)]
    [InlineData(15f, true)]
    [InlineData(19f, true)]
    [InlineData(0f, false)]
    [InlineData(2.5f, false)]
    [InlineData(21f, false)]
    [InlineData(22.5f, false)]
    public void SunIsUpByDay_AndTheMoonLightsTheNight(float hour, bool sunUp)
    {
        var state = SkyCycle.At(hour);

        Assert.Equal(sunUp, state.SunDirection.Y > 0f);
        Assert.Equal(!sunUp, state.IsNight);
        // LightDirection is the way the light travels, the reverse of a direction towards the sun,
        // so it has to point down by day and by night.
        Assert.True(state.LightDirection.Y < 0f, "the scene light must shine downwards");
        Assert.True(state.LightIntensity > 0.1f);
    }

    [Fact]
    public void Noon_IsBrighterThanDusk_AndDuskBrighterThanMidnight()
    {
        // An unweighted sum of the channels, good enough to put skies in order.
        static float Brightness(Color c) => c.R + c.G + c.B;
        var noon = SkyCycle.At(12f);
        var dusk = SkyCycle.At(19.5f);
        var midnight = SkyCycle.At(0f);

        Assert.True(Brightness(noon.SkyColor) > Brightness(dusk.SkyColor));
        Assert.True(Brightness(dusk.SkyColor) > Brightness(midnight.SkyColor));
        Assert.True(noon.LightIntensity > dusk.LightIntensity);
        Assert.True(dusk.FogColor.R > dusk.FogColor.B, "the horizon should glow warm at dusk");
    }

    [Fact]
    public void SunStandsHighestAtNoon()
    {
        float noon = SkyCycle.At(12f).SunDirection.Y;
        // Noon itself is skipped, because the strict comparison would fail against its own value.
        for (int minute = 0; minute < 24 * 60; minute += 10)
            if (minute != 12 * 60) Assert.True(SkyCycle.At(minute / 60f).SunDirection.Y < noon, $"the sun is higher at minute {minute} than at noon");
    }

    [Fact]
    public void SkyChangesSmoothlyOverTheDay()
    {
        var previous = SkyCycle.At(0f);
        // The loop ends on minute 1440, hour 24, so the last step into midnight is checked as
        // well. One channel is watched for each colour.
        for (int minute = 5; minute <= 24 * 60; minute += 5)
        {
            var state = SkyCycle.At(minute / 60f);
            Assert.True(MathF.Abs(state.SkyColor.R - previous.SkyColor.R) < 0.08f, $"sky jumps at minute {minute}");
            Assert.True(MathF.Abs(state.FogColor.G - previous.FogColor.G) < 0.08f, $"fog jumps at minute {minute}");
            Assert.True(MathF.Abs(state.LightIntensity - previous.LightIntensity) < 0.1f, $"light jumps at minute {minute}");
            previous = state;
        }
    }
}

public class SkyControllerTests : WorldEngineTest
{
    [Theory]
    [InlineData(0.5f, 12f)]
    [InlineData(0.25f, 6f)]
    [InlineData(0f, 0f)]
    public void DayFraction_SetsTheSkyHour(float dayFraction, float hour)
    {
        // Starts at a fraction that none of the cases uses, 2.4 hours, so the hour checked below
        // can only come from the later change.
        var clock = new FixedTimeOfDay(0.1f);
        var controller = SkyView.Build(new SceneObject("Root"), clock);
        RunFrames(1);

        clock.DayFraction = dayFraction;
        RunFrames(1);

        Assert.Equal(hour, controller.GetComponent<SkyRenderer>()!.CycleHour, 3);
    }

    [Fact]
    public void Light_AndCamera_FollowTheClock()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var clock = new FixedTimeOfDay(0.5f);
        var controller = SkyView.Build(new SceneObject("Root"), clock);
        RunFrames(2);
        var light = RenderRegistry.DirectionalLights[0];
        // Noon's values are copied out now, because the same light and camera objects are updated
        // in place later.
        float noonIntensity = light.Intensity;
        Color noonSky = camera.ClearColor;

        // 0.98 of a day is about 23:31, well into the night.
        clock.DayFraction = 0.98f;
        RunFrames(1);

        Assert.True(light.Intensity < noonIntensity);
        Assert.NotEqual(noonSky, camera.ClearColor);
        Assert.Equal(controller.GetSkyLightColor(), light.Color);
        Assert.True(light.Transform.Forward.Y < 0f);
    }

    [Fact]
    public void ForcedUpdate_RefreshesAtOnce_AndOtherEventsDoNot()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var clock = new FixedTimeOfDay(0.5f);
        var controller = SkyView.Build(new SceneObject("Root"), clock);
        RunFrames(2);
        // No frame runs after this change, so nothing but an event can bring the sky up to date in
        // the lines below.
        clock.DayFraction = 0f;

        // The clock already says midnight, yet this event must leave the noon state standing.
        EventBus.Instance.Publish(Topic.TimeEvents, MessageNames.TimeEvents.TimeSecondsChanged);
        Assert.False(controller.GetComponent<SkyRenderer>()!.State.IsNight);
        EventBus.Instance.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);

        Assert.True(controller.GetComponent<SkyRenderer>()!.State.IsNight);
        Assert.Equal(SkyCycle.At(0f).SkyColor, camera.ClearColor);
    }

    /// <summary>
    /// The fractions stand for hours 12 and 23.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(23f / 24f, true)]
    public void Dome_TakesTheSunMoonAndStars_WithTheFogAtTheHorizon(float dayFraction, bool starry)
    {
        SkyView.Build(new SceneObject("Root"), new FixedTimeOfDay(dayFraction));
        RunFrames(2);
        var renderer = SceneManager.FindFirst<SkyRenderer>()!;
        var dome = RenderRegistry.Sky!;

        // The registry must hold the renderer's own dome, not an equal one.
        Assert.Same(renderer.Dome, dome);
        Assert.Equal(renderer.State.SunDirection, dome.SunDirection);
        Assert.Equal(renderer.State.MoonDirection, dome.MoonDirection);
        Assert.Equal(renderer.State.FogColor, dome.HorizonColor);
        // Together these two lines rule out a faint value in between: 0.2 fails the starry case
        // here and the day case on the next line.
        Assert.Equal(starry, dome.StarBrightness > 0.5f);
        Assert.Equal(!starry, dome.StarBrightness == 0f);
    }

    [Fact]
    public void SkyBoxCamera_TurnsLikeItsTarget()
    {
        var followed = new SceneObject("Main");
        var skyBox = new SceneObject("SkyBox").AddComponent<SkyBoxCameraController>();
        skyBox.SetTarget(followed.Transform);
        followed.Transform.LocalEulerAngles = new Vector3(10f, 70f, 0f);

        RunFrames(1);

        // For unit quaternions a dot product near 1 means the same rotation; the margin leaves
        // room for rounding.
        Assert.True(Quaternion.Dot(followed.Transform.Rotation, skyBox.Transform.Rotation) > 0.9999f);
    }
}
