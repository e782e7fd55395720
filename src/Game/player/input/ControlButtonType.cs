/*
 * Identifies player controls by explicit numbers, with separate values for entering and leaving
 * construction mode.
 */
namespace Coastborne.Game.Player.Input;

public enum ControlButtonType
{
    GlobalMap = 0,
    Inventory = 1,
    Craft = 2,
    Shop = 3,
    Use = 4,
    Jump = 5,
    Action = 6,
    PickUpItem = 7,
    Throw = 8,
    ConstructionModeEnable = 9,
    ConstructionModeDisable = 10,
    ShowConstructionPlaceView = 11,
}
