/*
 * Turns name and amount pairs into holders and adds them one by one, logging a warning for what
 * cannot be given in full.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>Puts kit stacks, made by name and clamped to their stack size, into an inventory.</summary>
internal static class StartingKitFiller
{
    public static void Add(IInventory inventory, IReadOnlyList<KeyValuePair<string, int>> stacks)
    {
        foreach (var (name, amount) in stacks)
        {
            var holder = ItemHolderFactory.Instance.CreateByName(name, amount);
            // A null holder has nothing to add; skipping it lets the remaining stacks go in.
            if (holder.IsNull) continue;
            if (holder.GetAmount() < amount) Log.Warning($"Player inventory: the starting {name} x{amount} is more than one stack; {holder} is given");
            // A result above zero means that part of the holder did not fit.
            if (InventoryOperations.AddHolder(inventory, holder) > 0) Log.Warning($"Player inventory: no room for the starting {holder}");
        }
    }
}
