/*
 * Maps table texts to enumeration values for FireWeaponTemplate. Matching is exact and
 * case-sensitive, and an unlisted text is neither logged nor thrown on.
 */
namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>The table texts of the weapon enumerations; unlisted texts give the fallback value.</summary>
public static class WeaponEnumTexts
{
    /// <summary>
    /// "rocket" gives Rocket, but "Rocket" falls through to Bullet, as does a misspelled text.
    /// </summary>
    public static AmmoType ToAmmoType(string text) => text switch
    {
        "rocket" => AmmoType.Rocket,
        "grenade" => AmmoType.Grenade,
        "fraction" => AmmoType.Fraction,
        "arrow" => AmmoType.Arrow,
        _ => AmmoType.Bullet,
    };

    /// <summary>
    /// The fallback is None, which is 3, so an unknown text stays distinct from Pistol at 0.
    /// </summary>
    public static WeaponCategory ToWeaponCategory(string text) => text switch
    {
        "pistol" => WeaponCategory.Pistol,
        "rifle" => WeaponCategory.Rifle,
        "rocket_launcher" => WeaponCategory.RocketLauncher,
        "sniper_rifle" => WeaponCategory.SniperRifle,
        "shotgun" => WeaponCategory.Shotgun,
        "grenade_launcher" => WeaponCategory.GrenadeLauncher,
        "arrow_launcher" => WeaponCategory.ArrowLauncher,
        _ => WeaponCategory.None,
    };

    public static FireType ToFireType(string text) => text switch
    {
        "burst" => FireType.Burst,
        "auto" => FireType.Auto,
        _ => FireType.Single,
    };
}
