namespace Coastborne.Game.Inventory.Trade;

/// <summary>What a shop that buys from the player makes of the item offered.</summary>
public enum SellItemResult
{
    NoItem = 0,
    InvalidItem = 1,
    ValidItem = 2,
}
