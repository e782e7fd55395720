/*
 * The phases of one Use press; LongTap lasts until the release.
 */
namespace Coastborne.Game.Player.Interaction;

public enum PlayerUseState
{
    None = 0,
    Continuous = 1,
    Use = 2,
    LongTap = 3,
}
