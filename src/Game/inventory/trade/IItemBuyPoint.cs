using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>A place that sells one item, for the buy dialog "BuyItemDialog".</summary>
public interface IItemBuyPoint : IEntityLogicInterface
{
    /// <param name="payWithItems">True pays with the notes and coins carried, false from the soft-currency account.</param>
    BuyItemTransactionResult Buy(int count, bool payWithItems);

    void CancelBuy();

    ItemBase GetItemToBuy();

    int GetPrice();

    IntRange GetAmountRange();
}
