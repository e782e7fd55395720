/*
 * Takes a pooled arrow for the template's ammunition and launches it where the camera looks.
 */
using System.Numerics;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>A crossbow's bolt: an arrow from the pool, launched along the screen-centre ray from the crossbow's arrow.</summary>
public sealed class ArrowShot : IFireWeaponShot
{
    public const float LaunchAhead = 2f;

    private ItemBase ammo = NullItemBase.Instance;

    public void Init(FireWeaponTemplate template) => ammo = template.AmmoItem;

    public void Fire()
    {
        // Checked before the pool is asked, so no arrow is taken out when there is no camera to
        // aim it.
        if (FireWeaponShots.Player() is not { Cameras.PlayerCamera: { } camera } player) return;
        if (ProjectilePool.TakeArrow(ammo) is not { } arrow) return;
        var ray = camera.ViewportPointToRay(PlayerViewController.ViewportCentre);
        var from = CrossbowItemViewController.Current?._arrowObject?.Transform.Position ?? ray.Origin;
        // From (0, 0, 0) along (0, 0, 1) the arrow starts at (0, 0, 2).
        arrow.Transform.Position = from + ray.Direction * LaunchAhead;
        arrow.Launch(ray.Direction);
    }
}
