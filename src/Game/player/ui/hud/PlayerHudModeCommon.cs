/*
 * Show-or-hide switch in PlayerHudMode; among the PlayerHudModes records, only SniperAim hides.
 */
namespace Coastborne.Game.Player.Ui.Hud;

public enum PlayerHudModeCommon
{
    Show = 0,
    Hide = 1,
}
