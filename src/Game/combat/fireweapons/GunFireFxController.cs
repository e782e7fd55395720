/*
 * Shows each shot on the gun in the player's hands. Init must come first: it stores the item
 * state, fetches the camera's tracer and hides the flash. OnShot then starts the flash routine,
 * plays the tracer and triggers the weapon's animation, while AlignTracer puts the tracer at the
 * muzzle, turned with the camera. Subclasses add their own motion through OnAfterShot and
 * OnReloadAnimation.
 */
using System.Collections;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>A gun in the hand: the muzzle flash, the camera's tracer and the weapon's own animation on each shot.</summary>
public class GunFireFxController : Component, IWeaponItemView
{
    public const float FlashSeconds = 0.05f;

    public SceneObject? _weaponMeshObject { get; set; }

    public SceneObject? _fireEffectGo { get; set; }

    public bool _withTracer { get; set; }

    public Animator? _weaponAnimation { get; set; }

    public string _weaponAnimationName { get; set; } = string.Empty;

    public Transform? _leftHandPlace { get; set; }

    public Transform? _rightHandPlace { get; set; }

    public FireWeaponItemState? State { get; private set; }

    public ParticleSystem? Tracer { get; private set; }

    public void Init(FireWeaponItemState state)
    {
        State = state;
        Tracer = FireWeaponShots.Player()?.Cameras?.ScreenEffects?.GetBulletTracer();
        // The flash object starts hidden, so it shows only while a Flash routine has it on.
        _fireEffectGo?.SetActive(false);
        AlignTracer();
    }

    public void OnShot()
    {
        // Each shot has its own flash: a later one does not cut an earlier one short.
        if (_fireEffectGo is not null) StartRoutine(Flash(_fireEffectGo));
        if (_withTracer && BlowFeedback.ShowHitParticles()) Tracer?.Play();
        if (_weaponAnimationName.Length > 0) _weaponAnimation?.SetTrigger(_weaponAnimationName);
        OnAfterShot();
    }

    public void OnReload() => OnReloadAnimation();

    public void AlignTracer()
    {
        // The flash object marks the muzzle, so without it the tracer stays where it was; without
        // a camera, only the position is updated.
        if (Tracer is null || _fireEffectGo is null) return;
        Tracer.Transform.Position = _fireEffectGo.Transform.Position;
        if (FireWeaponShots.Player()?.Cameras?.PlayerCamera is { } camera)
            Tracer.Transform.Rotation = camera.Transform.Rotation;
    }

    public void EnterScope() => _weaponMeshObject?.SetActive(false);

    public void ExitScope() => _weaponMeshObject?.SetActive(true);

    public void Tick(float dt)
    {
    }

    public Transform? GetLeftHandPlace() => _leftHandPlace;

    public Transform? GetRightHandPlace() => _rightHandPlace;

    protected virtual void OnAfterShot()
    {
    }

    protected virtual void OnReloadAnimation()
    {
    }

    /// <summary>
    /// Stopping the routines keeps a waiting flash from touching its object after the gun is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => StopAllRoutines();

    private static IEnumerator Flash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return new WaitForSeconds(FlashSeconds);
        flash.SetActive(false);
    }
}
