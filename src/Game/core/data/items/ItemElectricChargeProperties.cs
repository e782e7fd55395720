/*
 * Reads the charge block of an item entry; a missing block and a block without "charge_points"
 * both leave 0, and only IsSet tells the two apart.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"electric_charge_properties": the charge a battery-like item carries.</summary>
public sealed class ItemElectricChargeProperties : ItemPropertiesBase
{
    public const string Key = "electric_charge_properties";

    public ItemElectricChargeProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        ChargePoints = block.GetInt("charge_points", 0);
        IsSet = true;
    }

    public int ChargePoints { get; set; }
}
