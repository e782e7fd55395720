/*
 * Plays the light and sound of a rifle burst. OnEvent answers the animator's shoot event by
 * setting a blink counter and timer, showing flash and tracer and starting the sound; Tick then
 * counts the blinks down until the gun is dark. The audio source is created on the first shot,
 * reused by later ones and disposed in OnDestroy.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// The humanoid's gun at work: on "StartShoot" the muzzle flashes three times 0.067 s apart, a tracer streaks out
/// along the barrel and the rifle's burst sounds.
/// </summary>
public sealed class NpcHumanoidViewComponent : EntityViewComponent, IFrameTicker
{
    public const string FireSound = "rebel_rifle_burst";
    public const int FlashCount = 3;
    public const float FlashSeconds = 0.067f;
    public const float GunRange = 60f;

    private float flashTimer;
    private int flashesLeft;

    public SceneObject? MuzzleFlash { get; set; }

    public SceneObject? Tracer { get; set; }

    public AudioSource? GunSource { get; set; }

    public bool IsFlashing => flashesLeft > 0;

    public override void OnAttach() => Show(false);

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, AnimatorEventsCatcherViewComponent.ANIMATOR_EVENT) || payload is not string text) return;
        if (!string.Equals(text, HumanoidRig.StartShootEvent, StringComparison.Ordinal)) return;
        // A shot during a running burst restarts the counter and timer instead of adding to them.
        flashesLeft = FlashCount;
        flashTimer = FlashSeconds;
        Show(true);
        GunSource ??= AudioSystem.Instance.CreateSource();
        GunSource.SpatialBlend = 1f;
        GunSource.MaxDistance = GunRange * 2f;
        // Set once per shot, so the sound stays where the muzzle was; without a muzzle object the
        // humanoid's own position serves.
        GunSource.Position = MuzzleFlash?.Transform.Position ?? Transform.Position;
        SoundManager.Instance?.PlayOnSource(FireSound, GunSource, false);
    }

    public void Tick(float deltaTime)
    {
        if (flashesLeft <= 0) return;
        flashTimer -= deltaTime;
        if (flashTimer > 0f) return;
        // Adding keeps the overshoot: a timer at -0.01 becomes 0.057, so the rhythm does not drift
        // with the frame rate.
        flashTimer += FlashSeconds;
        flashesLeft--;
        // The flash blinks on, off, on; the tracer is gone after the first blink.
        Tracer?.SetActive(false);
        // The counter goes 3, 2, 1, 0: lit at the shot, off at 2, lit at 1, and off at 0 after
        // about 0.2 s.
        MuzzleFlash?.SetActive(flashesLeft % 2 == 1);
    }

    protected override void OnDestroy()
    {
        GunSource?.Dispose();
        GunSource = null;
    }

    private void Show(bool on)
    {
        MuzzleFlash?.SetActive(on);
        Tracer?.SetActive(on);
    }
}
