namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One looping shot sound for the whole series, and the tail when it ends.</summary>
public sealed class AutoFireSounds : FireWeaponSoundsBase
{
    public override void OnFirePressed() => Play(Template?.ShotSound, loop: true);

    public override void OnSeriesEnd()
    {
        Stop(Template?.ShotSound);
        Play(Template?.TailSound, loop: false);
    }

    public override void OnStop() => OnSeriesEnd();

    public override void OnShotFired()
    {
    }
}
