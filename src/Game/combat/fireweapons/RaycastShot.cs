/*
 * Resolves one round at once through the player's aim hit. After Init has kept the weapon and its
 * ammunition, Fire asks the world interaction for the hit within range; a struck object gets the
 * impact and push, while damage, blood and the hit mark need a hitable target.
 */
using System.Numerics;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One round along the aim ray, as far as the weapon's level-0 range.</summary>
public sealed class RaycastShot : IFireWeaponShot
{
    private FireWeaponTemplate? template;
    private ItemBase ammo = NullItemBase.Instance;

    public void Init(FireWeaponTemplate weapon)
    {
        template = weapon;
        ammo = weapon.AmmoItem;
    }

    public void Fire()
    {
        if (template is null || FireWeaponShots.Player() is not { } player || player.WorldInteraction is not { } interaction) return;
        var hit = interaction.GetAimHit(FireWeaponShots.RangeOf(template));
        if (hit.HitObject is null) return;
        bool blood = false;
        if (hit.HitComponent is { } hitable)
        {
            ShotHits.Deliver(hitable, player.Target, ammo, hit.HitObject);
            blood = hitable.GetMaterialType() == HitableMaterialType.Meat;
            ShotHits.ShowHitIndicator();
        }
        ShotHits.ShowImpact(blood, hit.HitPoint, hit.HitNormal);
        // The push follows the ray, normalised so that the ray's length does not scale the
        // impulse.
        ShotHits.Push(hit.Collider, Vector3.Normalize(hit.HitRayDirection));
    }
}
