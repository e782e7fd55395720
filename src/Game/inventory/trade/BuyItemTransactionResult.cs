/*
 * Names the outcomes of a purchase; NotEnoughInventoryPlace is also the answer for a missing item
 * or a count below one.
 */
namespace Coastborne.Game.Inventory.Trade;

public enum BuyItemTransactionResult
{
    Success = 0,
    NotEnoughInventoryPlace = 1,
    NotEnoughMoney = 2,
}
