/*
 * Fires one blast as several separate rays. Init keeps the weapon and its ammunition; Fire rolls a
 * pellet count, casts each pellet through its own viewport point near the centre, and passes what
 * it strikes to ShotHits for damage, impact and push. Without Init or a player, Fire does nothing.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Four to seven pellets scattered around the screen centre; one hit mark however many strike.</summary>
public sealed class PelletShot : IFireWeaponShot
{
    public const float Spread = 0.05f;

    private FireWeaponTemplate? template;
    private ItemBase ammo = NullItemBase.Instance;

    public void Init(FireWeaponTemplate weapon)
    {
        template = weapon;
        ammo = weapon.AmmoItem;
    }

    public void Fire()
    {
        if (template is null || FireWeaponShots.Player() is not { } player) return;
        float range = FireWeaponShots.RangeOf(template);
        int count = GameRandom.Range(4, 8);
        bool anyHit = false;
        for (int i = 0; i < count; i++)
        {
            float r = GameRandom.Value * Spread;
            float a = GameRandom.Value * 2f * MathF.PI;
            // r and a are polar coordinates round the centre (0.5, 0.5): r = 0.02 and a = 0 give
            // (0.5, 0.52). An evenly drawn radius crowds the pellets towards the middle.
            var viewport = new Vector2(0.5f + r * MathF.Sin(a), 0.5f + r * MathF.Cos(a));
            if (!player.RaycastFromViewport(viewport, out var hit, range, PhysicsLayers.InteractionMask, ignoreTriggers: true)) continue;
            var struck = (hit.BodyOwner ?? hit.Owner) as SceneObject;
            bool blood = false;
            if (struck?.GetComponent<IHitable>() is { } hitable)
            {
                ShotHits.Deliver(hitable, player.Target, ammo, struck);
                blood = hitable.GetMaterialType() == HitableMaterialType.Meat;
                anyHit = true;
            }
            ShotHits.ShowImpact(blood, hit.Point, hit.Normal);
            // The push goes against the surface normal, into the struck body.
            ShotHits.Push(hit.Collider, -hit.Normal);
        }
        if (anyHit) ShotHits.ShowHitIndicator();
    }
}
