/*
 * Crosshair choice in PlayerHudMode: Circle unless firearm or sniper-aim modes replace it.
 */
namespace Coastborne.Game.Player.Ui.Hud;

public enum CrosshairMode
{
    Off = 0,
    Circle = 1,
    FireWeapon = 2,
}
