using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// The day's sky as a function of the hour: a summer day, the sun up from about 4:15 to 19:45 in the east to
/// west and highest at noon; the moon takes the opposite side. Colours blend from night over a warm dawn or dusk
/// to day by the sun's height, and the fog always takes the horizon colour so distant land melts into the sky.
/// </summary>
public static class SkyCycle
{
    public const float HoursPerDay = 24f;
    /// <summary>The light's strength at full day and at deep night; the sky renderer's intensities scale from these.</summary>
    public const float DayLightIntensity = 0.7f;
    public const float NightLightIntensity = 0.3f;
    private const float SunTilt = 0.42f;

    /// <summary>Lifts the sun's daily circle so days outlast nights.</summary>
    private const float SummerLift = 0.45f;

    private static readonly Palette Day = new(
        Sky: new Color(0.55f, 0.74f, 0.90f), Zenith: new Color(0.27f, 0.50f, 0.86f), Fog: new Color(0.74f, 0.83f, 0.90f), Light: new Color(1.00f, 0.96f, 0.88f), Intensity: DayLightIntensity, Ambient: new Color(0.36f, 0.39f, 0.45f), FogStart: 350f, FogEnd: 2800f);

    private static readonly Palette Dusk = new(
        Sky: new Color(0.60f, 0.52f, 0.60f), Zenith: new Color(0.26f, 0.30f, 0.52f), Fog: new Color(0.95f, 0.58f, 0.36f), Light: new Color(1.00f, 0.62f, 0.38f), Intensity: 0.7f, Ambient: new Color(0.42f, 0.36f, 0.40f), FogStart: 280f, FogEnd: 2300f);

    private static readonly Palette Night = new(
        Sky: new Color(0.05f, 0.07f, 0.14f), Zenith: new Color(0.01f, 0.02f, 0.06f), Fog: new Color(0.08f, 0.10f, 0.17f), Light: new Color(0.52f, 0.62f, 0.90f), Intensity: NightLightIntensity, Ambient: new Color(0.10f, 0.12f, 0.22f), FogStart: 150f, FogEnd: 1500f);

    public static SkyState At(float hour)
    {
        float dayFraction = hour / HoursPerDay;
        float angle = 2f * MathF.PI * (dayFraction - 0.25f);
        float circle = MathF.Sin(angle);
        var sun = Vector3.Normalize(new Vector3(MathF.Cos(angle), (circle + SummerLift) * MathF.Cos(SunTilt), circle * MathF.Sin(SunTilt) - 0.1f));
        var moon = Vector3.Normalize(new Vector3(-MathF.Cos(angle), (-circle + SummerLift * 0.5f) * MathF.Cos(SunTilt), -circle * MathF.Sin(SunTilt) + 0.12f));
        float height = sun.Y;

        Palette palette = height >= 0f
            ? Palette.Lerp(Dusk, Day, SmoothStep.Of(height / 0.5f))
            : Palette.Lerp(Dusk, Night, SmoothStep.Of(-height / 0.3f));

        bool isNight = height < -0.05f;
        float strength = isNight ? SmoothStep.Of((-height - 0.05f) / 0.25f) : SmoothStep.Of((height + 0.05f) / 0.25f);
        Vector3 towardsLight = isNight ? moon : sun;
        float stars = SmoothStep.Of((-height - 0.05f) / 0.2f);
        return new SkyState(sun, moon, -towardsLight, palette.Sky, palette.Fog, palette.Light, palette.Intensity * strength, palette.Ambient, palette.FogStart, palette.FogEnd, isNight)
        {
            ZenithColor = palette.Zenith,
            StarBrightness = stars,
        };
    }

    private readonly record struct Palette(Color Sky, Color Zenith, Color Fog, Color Light, float Intensity, Color Ambient, float FogStart, float FogEnd)
    {
        public static Palette Lerp(Palette a, Palette b, float t) => new(
            Color.Lerp(a.Sky, b.Sky, t),
            Color.Lerp(a.Zenith, b.Zenith, t),
            Color.Lerp(a.Fog, b.Fog, t),
            Color.Lerp(a.Light, b.Light, t),
            a.Intensity + (b.Intensity - a.Intensity) * t,
            Color.Lerp(a.Ambient, b.Ambient, t),
            a.FogStart + (b.FogStart - a.FogStart) * t,
            a.FogEnd + (b.FogEnd - a.FogEnd) * t);
    }
}
