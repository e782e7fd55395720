/*
 * Plays the empty click and the reload sound for a fire weapon and leaves the trigger and shot
 * hooks to subclasses. The names come from the template that Init stores; until then Template is
 * null and the hooks defined here stay silent.
 */
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The hooks both sound sets play the same way: the empty click and the reload.</summary>
public abstract class FireWeaponSoundsBase : IFireWeaponSounds
{
    protected FireWeaponTemplate? Template { get; private set; }

    public void Init(FireWeaponTemplate template) => Template = template;

    public abstract void OnFirePressed();

    public abstract void OnSeriesEnd();

    public abstract void OnStop();

    public abstract void OnShotFired();

    public void OnEmptyTrigger() => Play(Template?.EmptySound, loop: false);

    public void OnReloadStart()
    {
        // The pattern fails on a null template and on a null or empty name alike, so this one test
        // covers them all.
        if (Template is { ReloadSound.Length: > 0 } template) SoundManager.Instance?.PlayGameFxUnique(template.ReloadSound, 0f, 1f, false);
    }

    public void OnReloadFinished() => Play(Template?.EmptySound, loop: false);

    public void OnReloadCancelled() => Stop(Template?.ReloadSound);

    protected static void Play(string? name, bool loop)
    {
        if (!string.IsNullOrEmpty(name)) SoundManager.Instance?.PlayGameFx(name, 0f, 1f, loop);
    }

    protected static void Stop(string? name)
    {
        if (!string.IsNullOrEmpty(name)) SoundManager.Instance?.StopGameFx(name, 0f);
    }
}
