/*
 * Plays the template's shot sound once for each OnShotFired and stops it in OnStop; pressing the
 * trigger alone makes no sound.
 */
namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One shot sound per shot.</summary>
public sealed class SingleFireSounds : FireWeaponSoundsBase
{
    public override void OnFirePressed()
    {
    }

    public override void OnSeriesEnd()
    {
    }

    public override void OnStop() => Stop(Template?.ShotSound);

    public override void OnShotFired() => Play(Template?.ShotSound, loop: false);
}
