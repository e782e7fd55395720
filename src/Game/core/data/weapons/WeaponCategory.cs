namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>The kinds of fire weapon; <see cref="None"/> is 3, not 0, as the saved and tabled values expect.</summary>
public enum WeaponCategory
{
    Pistol = 0,
    Rifle = 1,
    RocketLauncher = 2,
    None = 3,
    SniperRifle = 4,
    Shotgun = 5,
    GrenadeLauncher = 6,
    ArrowLauncher = 7,
}
