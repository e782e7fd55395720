/*
 * Drives one blur material in the post effects of the camera on the same object. SetBlur applies a
 * size at once, while FadeBlur runs a routine that rewrites the size each frame. Both first stop
 * the running fade, so a single writer owns the size, and both switch the effect through
 * SwitchBlur.
 */
using System.Collections;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Player.Cameras;

/// <summary>The main camera's blur: set at once or faded over time.</summary>
public sealed class CameraFxController : Component
{
    public const float OffBelow = 0.01f;

    private readonly Material blur = new("PlayerCameraBlur") { ShaderName = PostEffectShaders.Blur };
    private Routine? blurRoutine;

    public bool BlurOn { get; private set; }

    public float BlurSize => blur.GetFloat(PostEffectShaders.BlurSizeParameter);

    public int BlurIterations { get; private set; }

    public void SetBlur(float size, int iterations)
    {
        StopRoutine(blurRoutine);
        blurRoutine = null;
        if (size < OffBelow) SwitchBlur(false, iterations);
        else
        {
            SwitchBlur(true, iterations);
            blur.SetFloat(PostEffectShaders.BlurSizeParameter, size);
        }
    }

    public void FadeBlur(float from, float to, float duration, int iterations)
    {
        StopRoutine(blurRoutine);
        blurRoutine = StartRoutine(Fade(from, to, duration, iterations));
    }

    private IEnumerator Fade(float from, float to, float duration, int iterations)
    {
        SwitchBlur(true, iterations);
        float remaining = duration;
        while (remaining > 0f)
        {
            remaining -= GameTime.DeltaTime;
            // Fraction left to run: fading 3.2 to 0 over 2 s, after 0.5 s it is 0.75 and the size
            // 2.4. The clamp makes an overshooting last frame land exactly on the target.
            float fraction = duration > 0f ? Math.Clamp(remaining / duration, 0f, 1f) : 0f;
            blur.SetFloat(PostEffectShaders.BlurSizeParameter, to + (from - to) * fraction);
            yield return WaitForEndOfFrame.Instance;
        }
        if (to < OffBelow) SwitchBlur(false, iterations);
        blurRoutine = null;
    }

    private void SwitchBlur(bool on, int iterations)
    {
        BlurOn = on;
        BlurIterations = iterations;
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        // Checked first, so repeated switching on never lists the material twice.
        bool present = camera.PostEffects.Contains(blur);
        if (on && !present) camera.PostEffects.Add(blur);
        else if (!on && present) camera.PostEffects.Remove(blur);
    }
}
