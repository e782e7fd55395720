/*
 * Names the three bands that PlayerStat.Refresh sorts a value into.
 */
namespace Coastborne.Game.Player.Stats;

public enum PlayerStatState
{
    Zero = 0,
    Low = 1,
    Normal = 2,
}
