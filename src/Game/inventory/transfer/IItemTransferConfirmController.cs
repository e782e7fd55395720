namespace Coastborne.Game.Inventory.Transfer;

/// <summary>
/// A trading place that confirms moves out of its slots: it keeps the transfer in progress, and later sets the
/// info's amount and confirmed flag and calls <see cref="ItemTransferController.FinishTransfer"/>, or cancels it.
/// </summary>
public interface IItemTransferConfirmController
{
    void RequestConfirmation();
}
