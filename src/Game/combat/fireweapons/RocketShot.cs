using System.Numerics;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>A rocket or grenade from the pool, launched from the launcher hands a little above the screen centre.</summary>
public sealed class RocketShot : IFireWeaponShot
{
    public const float LaunchAhead = 2f;
    public static readonly Vector2 Aim = new(0.5f, 0.51f);

    private ItemBase ammo = NullItemBase.Instance;
    private WeaponCategory category;

    public void Init(FireWeaponTemplate template)
    {
        ammo = template.AmmoItem;
        category = template.WeaponCategory;
    }

    public void Fire()
    {
        if (FireWeaponShots.Player() is not { Cameras.PlayerCamera: { } camera } player) return;
        if (ProjectilePool.TakeRocket(ammo) is not { } rocket) return;
        var ray = camera.ViewportPointToRay(Aim);
        var from = LaunchingHands(player)?.Transform.Position ?? ray.Origin;
        rocket.Transform.Position = from + ray.Direction * LaunchAhead;
        rocket.Launch(category == WeaponCategory.GrenadeLauncher ? 60f : 50f, ray.Direction);
    }

    // The grenade launcher is held in the rifle hands; the launcher's own hands stay hidden meanwhile, wherever they were.
    private Hands.BaseHandsController? LaunchingHands(Player.View.PlayerViewController player)
    {
        var views = (player.Equipment as Equipment.PlayerViewEquipmentComponent)?.HandsViews;
        return category == WeaponCategory.GrenadeLauncher
            ? views?.GetHandsController<Hands.RifleHandsController>()
            : views?.GetHandsController<Hands.RocketLauncherHandsController>();
    }
}
