using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>What one shot of an ammunition kind does: a ray, pellets, an arrow or a rocket.</summary>
public interface IFireWeaponShot
{
    void Init(FireWeaponTemplate template);

    void Fire();
}
