using Coastborne.Engine.Services;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.Transfer;

/// <summary>
/// Carries one dragged stack from a slot to a slot: the stack leaves its source when the drag begins, the drop decides
/// whether it moves, swaps, splits or stacks, a trader may have to confirm, and a refused drop puts it back. A stack
/// that no longer fits where it came from goes to <see cref="Leftovers"/>, never away.
/// </summary>
public sealed class ItemTransferController
{
    public const string TransferInProgressError = "Transfer in progress!";

    private readonly Dictionary<TransferConfirmationType, IItemTransferConfirmController> confirmControllers = new();
    private InventorySlot? sourceSlot;
    private InventorySlot? targetSlot;
    private ItemHolder draggedHolder = NullItemHolder.Instance;
    private TransferState state = TransferState.Ready;
    private ItemTransferInfo info = new();

    /// <summary>The game setting "split_slot_items", read at each drop; on when nothing tells otherwise.</summary>
    public Func<bool> SplitSlotItems { get; set; } = static () => true;

    /// <summary>Where the part of a stack goes that fits neither its source slot nor its source inventory.</summary>
    public IItemLeftoverReceiver? Leftovers { get; set; }

    public bool IsInProgress() => state == TransferState.InProgress;

    public InventorySlot? GetSourceSlot() => sourceSlot;

    public InventorySlot? GetTargetSlot() => targetSlot;

    public ItemHolder GetDraggedHolder() => draggedHolder;

    public void SetDraggedHolder(ItemHolder holder) => draggedHolder = holder;

    public ItemTransferInfo GetInfo() => info;

    public void SetInfo(ItemTransferInfo transferInfo) => info = transferInfo;

    public bool BeginTransfer(InventorySlot slot)
    {
        if (IsInProgress())
        {
            Log.Error(TransferInProgressError);
            return false;
        }
        if (!InventorySlot.CanDragFrom(slot)) return false;
        sourceSlot = slot;
        draggedHolder = slot.Holder;
        slot.SetHolder(NullItemHolder.Instance);
        state = TransferState.InProgress;
        return true;
    }

    public void DropOn(InventorySlot target)
    {
        if (!IsInProgress()) return;
        Evaluate(target);
        if (info.Type == ItemTransferType.None)
        {
            CancelTransfer();
            return;
        }
        info.Confirmation = DetermineConfirmation();
        if (info.Confirmation == TransferConfirmationType.None)
        {
            FinishTransfer();
            return;
        }
        // Swaps with a trader are not offered.
        if (info.Type == ItemTransferType.Swap || !confirmControllers.TryGetValue(info.Confirmation, out var controller))
        {
            CancelTransfer();
            return;
        }
        controller.RequestConfirmation();
    }

    /// <summary>What a drop on the target would mean, for the dragged stack; the transfer stays in progress.</summary>
    public ItemTransferInfo Evaluate(InventorySlot target)
    {
        info.Clear();
        targetSlot = target;
        if (sourceSlot is not { } source) return info;
        var item = draggedHolder.Item;
        int dragged = draggedHolder.GetAmount();
        if (ReferenceEquals(target, source) || !InventorySlot.CanAcceptItem(target, item)) return info;
        bool stackable = item.Common.MaxInSlot > 1;
        if (target.IsEmpty())
        {
            if (stackable && dragged > 1 && SplitSlotItems()) info.Set(ItemTransferType.Split, 1, dragged, (int)Math.Ceiling((dragged - 1) * 0.5));
            else info.Set(ItemTransferType.Move, 1, stackable ? dragged : 1, 1);
            return info;
        }
        var targetHolder = target.Holder;
        if (stackable && targetHolder.Item.IsSameItem(item))
        {
            int room = item.Common.MaxInSlot - targetHolder.GetAmount();
            if (room > 0)
            {
                int maximum = Math.Min(dragged, room);
                info.Set(ItemTransferType.Stack, 1, maximum, maximum);
            }
            return info;
        }
        if (!InventorySlot.CanAcceptItem(source, targetHolder.Item)) return info;
        if (stackable) info.Set(ItemTransferType.Swap, dragged, dragged, dragged);
        else info.Set(ItemTransferType.Swap, 1, 1, 1);
        return info;
    }

    public void FinishTransfer()
    {
        if (!IsInProgress()) return;
        if (!CanFinish())
        {
            CancelTransfer();
            return;
        }
        switch (info.Type)
        {
            case ItemTransferType.Move:
                DoMove();
                break;
            case ItemTransferType.Swap:
                DoSwap();
                break;
            case ItemTransferType.Split:
                DoSplit();
                break;
            case ItemTransferType.Stack:
                DoStack();
                break;
        }
        Reset();
    }

    public void CancelTransfer()
    {
        if (!IsInProgress()) return;
        ReturnToSource(draggedHolder);
        Reset();
    }

    public void Reset()
    {
        info.Clear();
        sourceSlot = null;
        targetSlot = null;
        draggedHolder = NullItemHolder.Instance;
        state = TransferState.Ready;
    }

    public void RegisterConfirmController(TransferConfirmationType type, IItemTransferConfirmController controller)
    {
        if (!confirmControllers.TryAdd(type, controller)) Log.Error("ConfirmController already in list " + type);
    }

    public void UnregisterConfirmController(TransferConfirmationType type, IItemTransferConfirmController controller)
    {
        if (!confirmControllers.Remove(type)) Log.Error("ConfirmController not in list " + type);
    }

    private bool CanFinish() => info.Type != ItemTransferType.None && (info.Confirmation == TransferConfirmationType.None || info.Confirmed);

    private TransferConfirmationType DetermineConfirmation() =>
        sourceSlot!.Requirement.GetConfirmRequirement() == TransferConfirmRequirement.Trader && targetSlot!.Requirement.GetConfirmRequirement() == TransferConfirmRequirement.None
            ? TransferConfirmationType.BuyFromTrader
            : TransferConfirmationType.None;

    private void DoMove() => targetSlot!.SetHolder(draggedHolder);

    private void DoSwap()
    {
        var taken = targetSlot!.Holder;
        targetSlot.SetHolder(NullItemHolder.Instance);
        targetSlot.SetHolder(draggedHolder);
        ReturnToSource(taken);
    }

    /// <summary>The new stack keeps the dragged stack's wear and weapon state.</summary>
    private void DoSplit()
    {
        var item = draggedHolder.Item;
        int amount = Math.Clamp(Math.Min(info.Amount, draggedHolder.GetAmount()), 1, Math.Max(1, item.Common.MaxInSlot));
        var split = InventoryOperations.CreateStack(item, amount);
        CopyStates(draggedHolder, split);
        targetSlot!.SetHolder(split);
        draggedHolder.SetAmount(draggedHolder.GetAmount() - split.GetAmount());
        if (draggedHolder.GetAmount() > 0) ReturnToSource(draggedHolder);
    }

    /// <summary>Only what the target has room for leaves the dragged stack.</summary>
    private void DoStack()
    {
        var target = targetSlot!.Holder;
        int moved = Math.Min(info.Amount, Math.Max(0, target.Item.Common.MaxInSlot - target.GetAmount()));
        target.SetAmount(target.GetAmount() + moved);
        targetSlot.NotifyHolderChanged();
        draggedHolder.SetAmount(draggedHolder.GetAmount() - moved);
        if (draggedHolder.GetAmount() > 0) ReturnToSource(draggedHolder);
    }

    /// <summary>
    /// Back into the empty source slot; a source refilled meanwhile is never overwritten: the stack goes into the
    /// source's inventory, and what fits nowhere there goes to the leftovers.
    /// </summary>
    private void ReturnToSource(ItemHolder holder)
    {
        if (holder.IsNull) return;
        var source = sourceSlot!;
        if (source.IsEmpty())
        {
            source.SetHolder(holder);
            return;
        }
        int rest = source.Inventory is { } inventory ? InventoryOperations.AddHolder(inventory, holder) : holder.GetAmount();
        if (rest <= 0) return;
        if (Leftovers is { } leftovers) leftovers.AddOrDrop(holder);
        else Log.Error($"Item transfer: {holder} fits neither its source slot nor its inventory, and nothing takes leftovers; the stack is lost");
    }

    private static void CopyStates(ItemHolder from, ItemHolder to)
    {
        if (!from.GetCondition().IsNull && !to.GetCondition().IsNull) to.GetCondition().Value = from.GetCondition().Value;
        var weapon = from.GetFireWeaponState();
        var copy = to.GetFireWeaponState();
        if (weapon.IsNull || copy.IsNull) return;
        copy.FireType = weapon.FireType;
        copy.Level = weapon.Level;
    }
}
