using System.Collections;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Ui.Effects;

/// <summary>The red flash over the screen when the player is hurt: one second of alpha along a curve, with the hurt sound.</summary>
public sealed class DamageScreenEffectController : Component
{
    public const string HurtSound = "player_hurt";
    public const float Duration = 1f;

    private Routine? routine;
    private ScreenOverlay? overlay;

    /// <summary>Alpha over normalised time 0..1: a quick flash that fades.</summary>
    public EffectCurve _animationCurve { get; set; } = new(new Vector2(0f, 0f), new Vector2(0.08f, 0.45f), new Vector2(0.3f, 0.3f), new Vector2(1f, 0f));

    public Color _damageColor { get; set; } = new(0.75f, 0.04f, 0.04f, 0f);

    public bool IsRunning { get; private set; }

    public ScreenOverlay? Overlay => overlay;

    public void Play()
    {
        if (IsRunning) Stop();
        routine = StartRoutine(Run());
    }

    /// <summary>Stops the flash and takes the overlay off, so no red stays on the screen.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        StopRoutine(routine);
        routine = null;
        if (overlay is not null)
        {
            overlay.Material.Color = overlay.Material.Color.WithAlpha(0f);
            overlay.SetShown(false);
        }
    }

    private IEnumerator Run()
    {
        IsRunning = true;
        SoundManager.Instance?.PlayUiSound(HurtSound, 0f, 1f, false);
        overlay ??= CreateOverlay();
        if (overlay is null)
        {
            IsRunning = false;
            yield break;
        }
        overlay.SetShown(true);
        var material = overlay.Material;
        var color = _damageColor;
        float elapsed = 0f;
        while (elapsed <= Duration)
        {
            material.Color = color.WithAlpha(_animationCurve.Evaluate(elapsed / Duration));
            elapsed += GameTime.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        overlay.SetShown(false);
        IsRunning = false;
        routine = null;
    }

    private ScreenOverlay? CreateOverlay()
    {
        var camera = ScreenOverlay.FindCamera(this);
        return camera is null ? null : new ScreenOverlay(camera, ScreenOverlay.CreateMaterial("DamageEffect", PostEffectShaders.ColorOverlay, _damageColor));
    }
}
