/*
 * Drives the blur pass of a camera overlay through one strength value. Init must run first to find
 * the camera and build the overlay; BlurIn and BlurOut then each run a routine that calls SetBlur
 * once a frame. Starting one direction stops the other, so the two never write the strength in
 * turn.
 */
using System.Collections;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Blurs the player's view in and out (menus over the world, dizziness), on the camera's blur pass.</summary>
public sealed class BlurEffectController : Component
{
    public const float MaxBlurSize = 10f;

    private ScreenOverlay? overlay;
    private float strength;
    private Routine? blurIn;
    private Routine? blurOut;

    public float Strength => strength;

    public ScreenOverlay? Overlay => overlay;

    public void Init()
    {
        var camera = ScreenOverlay.FindCamera(this);
        // Without a camera the overlay stays null, and the routines still move the strength but
        // draw nothing.
        if (camera is null) return;
        overlay = new ScreenOverlay(camera, ScreenOverlay.CreateMaterial("BlurEffect", PostEffectShaders.Blur, Color.White));
    }

    /// <summary>A blur-in already running is replaced: left running, a longer earlier one would carry on past the new target.</summary>
    public void BlurIn(float targetStrength, float duration)
    {
        StopRoutine(blurOut);
        blurOut = null;
        StopRoutine(blurIn);
        blurIn = StartRoutine(BlurInRoutine(targetStrength, duration));
    }

    public void BlurOut(float duration)
    {
        StopRoutine(blurIn);
        blurIn = null;
        blurOut = StartRoutine(BlurOutRoutine(duration));
    }

    public void SetBlur(float value)
    {
        strength = value;
        overlay?.Material.SetFloat(PostEffectShaders.BlurSizeParameter, MaxBlurSize * value);
    }

    private IEnumerator BlurInRoutine(float target, float duration)
    {
        // Each blur-in starts from 0, whatever strength was showing. A target of 0.5 over 1 second
        // gives 0.125 after 0.25 seconds, a blur size of 1.25.
        SetBlur(0f);
        overlay?.SetShown(true);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            SetBlur(target * elapsed / duration);
            elapsed += GameTime.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        // The loop stops short of the target, so it is set exactly here; a zero duration jumps
        // straight to it.
        SetBlur(target);
        blurIn = null;
    }

    private IEnumerator BlurOutRoutine(float duration)
    {
        float remaining = duration;
        // Fading from the present strength lets an interrupted blur-in turn back without a jump.
        float start = strength;
        while (true)
        {
            // Tested before the division below, so a zero duration ends at once instead of
            // dividing by zero.
            if (remaining <= 0f)
            {
                SetBlur(0f);
                overlay?.SetShown(false);
                blurOut = null;
                yield break;
            }
            SetBlur(start * remaining / duration);
            remaining -= GameTime.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
