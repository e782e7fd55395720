/*
 * Selects the button set of a PlayerHudMode; manualAim decides between FireWeaponWithAim and
 * FireWeapon.
 */
namespace Coastborne.Game.Player.Ui.Hud;

public enum PlayerHudButtonsMode
{
    EmptyHands = 0,
    MeleeWeapon = 1,
    FireWeapon = 2,
    FireWeaponWithAim = 3,
    SniperAim = 4,
    FireWeaponAim = 5,
    Construction = 6,
    MovableObject = 7,
}
