/*
 * Slot choice in PlayerHudMode: Quickslots by default, HideAll for sniper aim and movable objects.
 */
namespace Coastborne.Game.Player.Ui.Hud;

public enum SelectionSlotsMode
{
    Quickslots = 0,
    Construction = 1,
    FurnitureMove = 2,
    HideAll = 3,
}
