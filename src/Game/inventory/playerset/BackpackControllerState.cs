/*
 * The states BackpackController derives from the backpack slot and the bag.
 */
namespace Coastborne.Game.Inventory.PlayerSet;

public enum BackpackControllerState
{
    NoBackpack = 0,
    BackpackOnly = 1,
    BackpackAndItems = 2,
}
