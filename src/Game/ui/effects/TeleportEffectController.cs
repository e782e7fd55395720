/*
 * Fades a full-screen dissolve over a camera in and out by tweening one shader parameter. Init
 * must run first and find a camera, because the dissolve calls do nothing without the overlay it
 * builds. Both directions share one tween path, and its steps go through SetDissolvePower, which
 * keeps the power, the alpha and the overlay's visibility in step.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Effects;

/// <summary>
/// The teleport dissolve: "_DissolvePower" tweens to 1 (the view dissolves into light) or to −0.5 (it comes back).
/// The backend's dissolve pass draws it while the power is above 0; the colour's alpha follows the power.
/// </summary>
public sealed class TeleportEffectController : Component
{
    public const string DissolvePowerParameter = PostEffectShaders.DissolvePowerParameter;
    public const float DissolvedPower = 1f;
    /// <summary>
    /// Lies below 0, so the third of the range between here and 0 shows nothing.
    /// </summary>
    public const float ClearPower = -0.5f;

    private ScreenOverlay? overlay;

    public Color _dissolveColor { get; set; } = new(0.85f, 0.93f, 1f, 0f);

    public ScreenOverlay? Overlay => overlay;

    public float DissolvePower => overlay?.Material.GetFloat(DissolvePowerParameter) ?? ClearPower;

    public void Init()
    {
        var camera = ScreenOverlay.FindCamera(this);
        if (camera is null) return;
        var material = ScreenOverlay.CreateMaterial("TeleportEffect", PostEffectShaders.Dissolve, _dissolveColor);
        material.SetFloat(DissolvePowerParameter, ClearPower);
        overlay = new ScreenOverlay(camera, material);
    }

    public void DissolveIn(float duration, float delay, Action? completion) => Dissolve(DissolvedPower, duration, delay, completion);

    public void DissolveOut(float duration, float delay, Action? completion) => Dissolve(ClearPower, duration, delay, completion);

    private void Dissolve(float targetPower, float duration, float delay, Action? completion)
    {
        // Without an overlay the completion is not called either.
        if (overlay is null) return;
        // Stops an earlier dissolve of this component, as two tweens would both write the power;
        // the new one sets out from the current power.
        UiTweens.Kill(this);
        var tween = UiTweens.Value(this, () => DissolvePower, SetDissolvePower, targetPower, duration);
        tween.SetDelay(delay);
        if (completion is not null) tween.OnComplete(completion);
    }

    private void SetDissolvePower(float power)
    {
        if (overlay is null) return;
        overlay.Material.SetFloat(DissolvePowerParameter, power);
        // A power of -0.2 gives alpha 0 and hides the overlay; 0.4 gives alpha 0.4 and shows it.
        float alpha = Math.Clamp(power, 0f, 1f);
        overlay.Material.Color = overlay.Material.Color.WithAlpha(alpha);
        overlay.SetShown(alpha > 0f);
    }
}
