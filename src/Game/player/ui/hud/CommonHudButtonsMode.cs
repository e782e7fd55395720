/*
 * Two-way switch in PlayerHudMode; construction, furniture and movable-object modes choose Hide.
 */
namespace Coastborne.Game.Player.Ui.Hud;

public enum CommonHudButtonsMode
{
    Show = 0,
    Hide = 1,
}
