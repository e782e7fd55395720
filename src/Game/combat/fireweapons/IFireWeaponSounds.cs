using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The sounds of a fire type, told about the trigger, the shots and the reloads.</summary>
public interface IFireWeaponSounds
{
    void Init(FireWeaponTemplate template);

    void OnFirePressed();

    void OnSeriesEnd();

    void OnStop();

    void OnEmptyTrigger();

    void OnShotFired();

    void OnReloadStart();

    void OnReloadFinished();

    void OnReloadCancelled();
}
