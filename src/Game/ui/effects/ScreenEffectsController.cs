using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>The player's full-screen effects: blur, damage flash, teleport dissolve, and the bullet tracer particles.</summary>
public sealed class ScreenEffectsController : Component
{
    public DamageScreenEffectController? _damageEffectController { get; set; }

    public BlurEffectController? _blurEffectController { get; set; }

    public ParticleSystem? _bulletTracer { get; set; }

    public TeleportEffectController? _teleportEffectController { get; set; }

    /// <summary>Called by the player's cameras when the player view is set up.</summary>
    public void Init()
    {
        _blurEffectController?.Init();
        _teleportEffectController?.Init();
    }

    public ParticleSystem? GetBulletTracer() => _bulletTracer;

    public void PlayDamageEffect() => _damageEffectController?.Play();

    public void StopDamageEffect() => _damageEffectController?.Stop();

    public void PlayTeleportDissolveIn(float duration, float delay, Action? completion) => _teleportEffectController?.DissolveIn(duration, delay, completion);

    public void PlayTeleportDissolveOut(float duration, float delay, Action? completion) => _teleportEffectController?.DissolveOut(duration, delay, completion);
}
