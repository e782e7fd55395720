/*
 * Drives a rain shower's particles, sound, fog, clouds and sky light from one strength value. Init
 * keeps the saved light levels, OnStart derives the storm's dark level, ApplyIntensity blends
 * towards it, and OnStop puts the clear sky back. At full strength the blend is written once and
 * then left alone, so that the Lightning routine can change the light and cloud brightness by
 * itself. The routine and the values it saved are shared with StopLightning, which has to run
 * before anything else writes the sky.
 */
using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Weather;

/// <summary>
/// A rain shower: streaks round the player, the looping rain sound, clouds that thicken and grey, a darker sky
/// and thicker fog by the strength, and at full strength lightning with thunder.
/// </summary>
public sealed class RainWeatherEvent : WeatherEvent
{
    public const string RainSound = "rain_looped";
    public const string ThunderFarSound = "thunder_far";
    public const string ThunderNearSound = "thunder_near";
    public const string StartedMessage = "Rain started";
    public const string FullStrengthMessage = "Rain at full strength";
    public const string FlashMessage = "Lightning flash";
    public const string StoppedMessage = "Rain stopped";

    /// <summary>Emission per second at full strength, before the template's drop density.</summary>
    public const float ParticleRate = 25f;
    /// <summary>
    /// Strength counts as full from here, so a ramp that ends just short of 1 still brings
    /// lightning.
    /// </summary>
    public const float FullStrength = 0.99f;
    public const float DarkLightFactor = 0.4f;
    public const float StormCloudBrightness = 0.4f;
    public const float StormCloudCoverage = 0.9f;
    public const float StormCloudOpacity = 1.0f;
    public const float StormCloudSize = 6.0f;
    public const float FirstFlashDelay = 5f;
    public const float FlashHalfSeconds = 0.2f;
    public const float ThunderDelay = 0.6f;
    private const float RainVolume = 0.5f;
    private const float MinFlashPause = 30f;
    private const float MaxFlashPause = 60f;

    private Routine? lightningRoutine;
    /// <summary>
    /// The light and cloud brightness from before the flash; null when there is nothing to put
    /// back.
    /// </summary>
    private (float Light, float Clouds)? savedFlash;

    public float LightningCountdown { get; private set; } = FirstFlashDelay;

    public bool IsFullStrength { get; private set; }

    /// <summary>
    /// Stays true through the wait for thunder, after the light itself has been restored.
    /// </summary>
    public bool IsFlashing => lightningRoutine is { IsRunning: true };

    public float BaseDayLight { get; private set; }

    public float BaseNightLight { get; private set; }

    public float StartLight { get; private set; }

    public float DarkLight { get; private set; }

    protected override void Init()
    {
        BaseDayLight = Manager!.GetSavedLightIntensity(day: true);
        BaseNightLight = Manager.GetSavedLightIntensity(day: false);
    }

    protected override void OnStart()
    {
        Particles?.Play();
        RainObject?.SetActive(true);
        // Takes the light in use at this moment, day or night; the dark level is 0.4 of it, so a
        // start at 1.0 darkens to 0.4.
        if (Sky is not null) StartLight = Sky.IsNight ? Sky.NightLightIntensity : Sky.DayLightIntensity;
        DarkLight = StartLight * DarkLightFactor;
        SoundManager.Instance?.PlayAtmosphere(RainSound, 0f, 0f, loop: true);
        Log.Info(StartedMessage);
    }

    protected override void ApplyIntensity(float intensity, float deltaTime)
    {
        // At strength 1 this is 25 * 1 * 100 = 2,500 drops a second, within the particle limit the
        // template works out from the same rate.
        if (Particles is not null) Particles.EmissionRate = ParticleRate * intensity * RainTemplate.DropDensity;
        SoundManager.Instance?.SetAtmosphereVolume(RainSound, intensity * RainVolume);
        if (Sky is not null) Sky.FogThickening = intensity;
        if (intensity < FullStrength)
        {
            // Must come before the clouds and light are written: stopping a flash restores its
            // saved values, which would otherwise overwrite the new ones.
            StopLightning();
            ApplyClouds(intensity);
            ApplySkyLight(intensity);
            IsFullStrength = false;
            return;
        }
        // Runs only on reaching full strength. Writing the sky on every call would wipe out a
        // flash in progress.
        if (!IsFullStrength)
        {
            IsFullStrength = true;
            ApplySkyLight(intensity);
            ApplyClouds(intensity);
            Log.Info(FullStrengthMessage);
        }
        // Counts down only at full strength and keeps its remainder when the rain weakens. The
        // first wait is 5 seconds, later ones 30 to 60.
        LightningCountdown -= deltaTime;
        if (LightningCountdown >= 0f) return;
        if (Manager is not null) lightningRoutine = Manager.StartRoutine(Lightning());
        // Even the shortest pause far outlasts a flash and its thunder, about one second together,
        // so the stored routine has normally ended before the next replaces it.
        LightningCountdown = GameRandom.Range(MinFlashPause, MaxFlashPause);
    }

    protected override void OnStop(bool started)
    {
        Particles?.Stop();
        RainObject?.SetActive(false);
        // Comes before the sky is reset, so a flash's saved storm values cannot land on top of the
        // clear ones.
        StopLightning();
        if (Sky is not null)
        {
            SetClouds(Sky, SkyClouds.ClearBrightness, SkyClouds.ClearCoverage, SkyClouds.ClearOpacity, SkyClouds.ClearSize);
            Sky.DayLightIntensity = BaseDayLight;
            Sky.NightLightIntensity = BaseNightLight;
            Sky.FogThickening = 0f;
        }
        // The sky and particles are reset either way, but a shower that never began sends no
        // after-storm event.
        if (!started) return;
        // Only a shower that began has its sound playing.
        SoundManager.Instance?.StopAtmosphere(RainSound, 0f);
        Log.Info(StoppedMessage);
        EventBus.Instance.Publish(Topic.LevelEvents, WeatherManager.AfterStormEvent);
    }

    private void ApplyClouds(float a)
    {
        if (Sky is null) return;
        SetClouds(Sky,
            Lerp(SkyClouds.ClearBrightness, StormCloudBrightness, a),
            Lerp(SkyClouds.ClearCoverage, StormCloudCoverage, a),
            Lerp(SkyClouds.ClearOpacity, StormCloudOpacity, a),
            Lerp(SkyClouds.ClearSize, StormCloudSize, a));
    }

    private void ApplySkyLight(float a)
    {
        if (Sky is null) return;
        // Only the light in use is blended; the other returns to its base, so nightfall during a
        // shower does not leave the day light dimmed. With a base of 1.0, a dark level of 0.4 and
        // strength 0.5, the light is 0.7.
        if (!Sky.IsNight)
        {
            Sky.DayLightIntensity = Lerp(BaseDayLight, DarkLight, a);
            Sky.NightLightIntensity = BaseNightLight;
        }
        else
        {
            Sky.NightLightIntensity = Lerp(BaseNightLight, DarkLight, a);
            Sky.DayLightIntensity = BaseDayLight;
        }
    }

    private void StopLightning()
    {
        // During the wait for thunder savedFlash is already null, so nothing is restored and
        // stopping only cancels the sound.
        if (lightningRoutine is null) return;
        // A flash cut short must not leave the sky lit up.
        if (lightningRoutine.IsRunning && Sky is not null && savedFlash is { } saved) RestoreFlash(Sky, saved);
        lightningRoutine.Stop();
        lightningRoutine = null;
        savedFlash = null;
    }

    private IEnumerator Lightning()
    {
        var sky = Sky;
        if (sky is null) yield break;
        Log.Info(FlashMessage);
        // Must be saved before the first SetFlash, which overwrites both values.
        savedFlash = (sky.IsNight ? sky.NightLightIntensity : sky.DayLightIntensity, sky.CloudBrightness);
        float elapsed = 0f;
        while (elapsed < FlashHalfSeconds)
        {
            SetFlash(sky, elapsed);
            elapsed += GameTime.DeltaTime;
            yield return null;
        }
        // Walks the same time back to zero, so the light falls along the line it rose on.
        while (elapsed > 0f)
        {
            SetFlash(sky, elapsed);
            elapsed -= GameTime.DeltaTime;
            yield return null;
        }
        // The ramp ends near 0.4, not at the light from before the flash, so the saved values are
        // written back explicitly.
        RestoreFlash(sky, savedFlash.Value);
        savedFlash = null;
        string thunder = GameRandom.Range(0, 100) > 50 ? ThunderFarSound : ThunderNearSound;
        yield return new WaitForSeconds(ThunderDelay);
        SoundManager.Instance?.PlayAtmosphereFx(thunder, 0f, 1f, loop: false);
    }

    private static void SetFlash(SkyRenderer sky, float elapsed)
    {
        // Rises in a straight line from 0.4 at the start to 0.1 * 1.5 / 0.2 + 0.4 = 1.15 halfway
        // and 1.9 at 0.2 seconds. A long frame can carry it higher, as nothing clamps it.
        float value = elapsed * 1.5f / FlashHalfSeconds + 0.4f;
        if (sky.IsNight) sky.NightLightIntensity = value;
        else sky.DayLightIntensity = value;
        sky.CloudBrightness = value;
    }

    private static void RestoreFlash(SkyRenderer sky, (float Light, float Clouds) saved)
    {
        if (sky.IsNight) sky.NightLightIntensity = saved.Light;
        else sky.DayLightIntensity = saved.Light;
        sky.CloudBrightness = saved.Clouds;
    }

    internal static void SetClouds(SkyRenderer sky, float brightness, float coverage, float opacity, float size)
    {
        sky.CloudBrightness = brightness;
        sky.CloudCoverage = coverage;
        sky.CloudOpacity = opacity;
        sky.CloudSize = size;
    }

    /// <summary>
    /// Does not clamp: a strength above 1 would carry the result past the storm values.
    /// </summary>
    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
