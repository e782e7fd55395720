using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The one shared shot kind per ammunition type and sound set per fire type: one fire weapon is used at a time.</summary>
public static class FireWeaponShots
{
    public const string BulletHitVfx = "BulletHitVfx";
    public const string BulletBloodHitVfx = "BulletBloodHitVfx";
    public const float ShotImpulse = 10f;

    public static readonly RaycastShot Raycast = new();
    public static readonly PelletShot Pellets = new();
    public static readonly ArrowShot Arrow = new();
    public static readonly RocketShot Rocket = new();
    public static readonly AutoFireSounds Auto = new();
    public static readonly SingleFireSounds Single = new();

    /// <summary>The player who shoots; tests stand one in.</summary>
    public static Func<PlayerViewController?> Player { get; set; } = static () => WorldPlayer.View;

    public static IFireWeaponShot ShotFor(AmmoType type) => type switch
    {
        AmmoType.Fraction => Pellets,
        AmmoType.Rocket => Rocket,
        AmmoType.Arrow => Arrow,
        _ => Raycast,
    };

    public static IFireWeaponSounds SoundsFor(FireType type) => type == FireType.Auto ? Auto : Single;

    /// <summary>The range of ray and pellet shots: the grade of level 0.</summary>
    public static float RangeOf(FireWeaponTemplate template) =>
        template.UpgradeLevels.TryGetValue(0, out var level) ? level.ShootRange : 0f;

    internal static void ResetForTests() => Player = static () => WorldPlayer.View;
}
