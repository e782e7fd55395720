using System.Collections;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Player.Ui.Effects;

/// <summary>
/// The player's screen effects: the damage flash (a quick rise to half alpha, a hold, a one-second fade) and a
/// full-screen fade to black and back with completion callbacks. Both also tint the camera image through a colour
/// overlay when one is given, so the world reads hurt even behind the HUD.
/// </summary>
public sealed class UiScreenEffectsController : Component
{
    public const float FlashRiseSeconds = 0.25f;
    public const float FlashPeakAlpha = 0.5f;

    private Routine? flashRoutine;
    private Routine? fadeRoutine;
    private bool ready = true;

    public UiWidget? FadeSprite { get; set; }

    public UiWidget? WidgetToFade { get; set; }

    public float WidgetShowTime { get; set; } = 1.5f;

    /// <summary>The camera overlay the flash tints, scaled by <see cref="FlashOverlayStrength"/>; optional.</summary>
    public Material? FlashOverlay { get; set; }

    public float FlashOverlayStrength { get; set; } = 0.25f;

    public static readonly Color FlashOverlayColor = new(0.8f, 0.05f, 0.03f, 0f);

    public bool IsReady => ready;

    public bool IsFading => fadeRoutine is { IsRunning: true };

    /// <summary>Adds the flash's colour overlay to the camera's post effects, once per camera.</summary>
    public void AttachCameraOverlay(Camera camera)
    {
        FlashOverlay ??= new Material("DamageFlashOverlay") { ShaderName = PostEffectShaders.ColorOverlay, Color = FlashOverlayColor };
        if (!camera.PostEffects.Contains(FlashOverlay)) camera.PostEffects.Add(FlashOverlay);
    }

    public void Initialize(Transform? screenTransform)
    {
        if (WidgetToFade is null || screenTransform is null) return;
        WidgetToFade.SetAnchor(screenTransform.SceneObject);
        WidgetToFade.ResolveAnchors();
    }

    /// <summary>Ignored while the flash is still rising; later it starts again, so repeated hits keep the screen lit.</summary>
    public void FlashFadeWidget()
    {
        if (!ready) return;
        // Only the flash restarts: a fade in progress keeps running so its callback still comes.
        StopRoutine(flashRoutine);
        flashRoutine = StartRoutine(Flash());
    }

    public void FadeIn(float seconds, Action? callback) => StartFade(FadeInSteps(seconds, callback));

    public void FadeOut(float seconds, Action? callback) => StartFade(FadeOutSteps(seconds, callback));

    public void FadeInOut(float inSeconds, Action? inCallback, float outSeconds, Action? outCallback) =>
        StartFade(FadeInOutSteps(inSeconds, inCallback, outSeconds, outCallback));

    protected override void OnDisable()
    {
        StopRoutine(fadeRoutine);
        if (FadeSprite is null) return;
        FadeSprite.Alpha = 0f;
        FadeSprite.SceneObject.SetActive(false);
    }

    private void StartFade(IEnumerator steps)
    {
        StopRoutine(fadeRoutine);
        fadeRoutine = StartRoutine(steps);
    }

    private IEnumerator Flash()
    {
        ready = false;
        float t = 0f;
        SetFlashAlpha(0f);
        while (t < FlashRiseSeconds)
        {
            yield return WaitForEndOfFrame.Instance;
            t += GameTime.DeltaTime;
            SetFlashAlpha(Math.Min(FlashPeakAlpha, 2f * t));
        }
        ready = true;
        yield return new WaitForSeconds(WidgetShowTime - 0.5f);
        t = 1f;
        while (t > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            t -= GameTime.DeltaTime;
            SetFlashAlpha(Math.Max(0f, FlashPeakAlpha * t));
        }
        SetFlashAlpha(0f);
    }

    private IEnumerator FadeInOutSteps(float inSeconds, Action? inCallback, float outSeconds, Action? outCallback)
    {
        yield return FadeInSteps(inSeconds, inCallback);
        yield return FadeOutSteps(outSeconds, outCallback);
    }

    private IEnumerator FadeInSteps(float seconds, Action? callback)
    {
        SetFade(0f, true);
        float t = 0f;
        while (t < seconds)
        {
            yield return null;
            t += GameTime.DeltaTime;
            SetFade(Math.Min(1f, t / seconds), true);
        }
        SetFade(1f, true);
        callback?.Invoke();
    }

    private IEnumerator FadeOutSteps(float seconds, Action? callback)
    {
        SetFade(1f, true);
        float half = seconds * 0.5f;
        yield return new WaitForSeconds(half);
        float t = 0f;
        while (t < half)
        {
            yield return null;
            t += GameTime.DeltaTime;
            SetFade(Math.Max(0f, 1f - t / half), true);
        }
        SetFade(0f, false);
        callback?.Invoke();
    }

    private void SetFlashAlpha(float alpha)
    {
        if (WidgetToFade is not null) WidgetToFade.Alpha = alpha;
        if (FlashOverlay is not null) FlashOverlay.Color = FlashOverlay.Color with { A = alpha * FlashOverlayStrength };
    }

    private void SetFade(float alpha, bool active)
    {
        if (FadeSprite is null) return;
        FadeSprite.Alpha = alpha;
        if (FadeSprite.SceneObject.ActiveSelf != active) FadeSprite.SceneObject.SetActive(active);
    }
}
