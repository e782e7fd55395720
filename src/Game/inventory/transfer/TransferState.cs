/*
 * BeginTransfer refuses while InProgress; dropping, finishing and cancelling do nothing when
 * Ready.
 */
namespace Coastborne.Game.Inventory.Transfer;

public enum TransferState
{
    Ready = 0,
    InProgress = 1,
}
