/*
 * BuyFromTrader makes DropOn ask a registered controller; None finishes at once.
 */
namespace Coastborne.Game.Inventory.Transfer;

public enum TransferConfirmationType
{
    None = 0,
    BuyFromTrader = 1,
}
