/*
 * DropOn cancels on None; FinishTransfer has one method for each other value.
 */
namespace Coastborne.Game.Inventory.Transfer;

public enum ItemTransferType
{
    None = 0,
    Move = 1,
    Swap = 2,
    Split = 3,
    Stack = 4,
}
