/*
 * Builds the text that PlayerInventoryRoot logs after creating or restoring the inventory; both
 * info lines run their stacks through Join, which formats each with Stack.
 */
using System.Text;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The info lines of the player's inventory.</summary>
internal static class PlayerInventoryLog
{
    public static string StartingKit(IReadOnlyList<ItemHolder> stacks) => "Player inventory: starting kit " + Join(stacks);

    public static string Restored(IReadOnlyList<ItemHolder> stacks) => $"Player inventory restored: {stacks.Count} stacks: {Join(stacks)}";

    public static string Stack(ItemHolder holder) => $"{holder.Item.GetName()} x{holder.GetAmount()}";

    private static string Join(IReadOnlyList<ItemHolder> stacks)
    {
        // Two stacks read like "knife x1, bandage x2"; the separator goes before each stack but
        // the first, and an empty list gives empty text.
        var text = new StringBuilder();
        for (int i = 0; i < stacks.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(Stack(stacks[i]));
        }
        return text.ToString();
    }
}
