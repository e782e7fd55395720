/*
 * Tyre kinds of a wheel; any text but "offroad" gives Road.
 */
namespace Coastborne.Game.Core.Data.Items;

public enum TireType
{
    Road = 0,
    Offroad = 1,
}
