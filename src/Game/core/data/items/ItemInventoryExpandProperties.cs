/*
 * Reads the backpack block of an item entry; IsSet rises only when the block is present, and a set
 * block still adds 0 slots if "slots_amount" is absent.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"inventory_expand_properties": the slots a backpack adds.</summary>
public sealed class ItemInventoryExpandProperties : ItemPropertiesBase
{
    public const string Key = "inventory_expand_properties";

    public ItemInventoryExpandProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        SlotsAmount = block.GetInt("slots_amount", 0);
        IsSet = true;
    }

    public int SlotsAmount { get; set; }
}
