/*
 * Reads the protection block of an item entry; DamageResistance is 0 both without the block and
 * without its field, so IsSet is what shows that the block exists.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"equipment_properties": protection of a worn item.</summary>
public sealed class ItemEquipmentProperties
{
    public const string Key = "equipment_properties";

    public ItemEquipmentProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        DamageResistance = block.GetFloat("damage_resistance", 0f);
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public float DamageResistance { get; set; }
}
