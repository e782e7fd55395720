/*
 * Reads the optional trash block from an entity's properties, leaving both numbers at 0 when the
 * block is absent.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Traffic.Records;

/// <summary>"trash_zone_properties": how much trash a zone gathers and how often.</summary>
public sealed class EntityPropertiesTrashZone : EntityProperties
{
    public const string Key = "trash_zone_properties";

    public EntityPropertiesTrashZone(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        TrashVolume = block.GetFloat("trash_volume", 0f);
        CooldownMinutes = block.GetFloat("cooldown_minutes", 0f);
        // Reached only when the block exists, so IsSet tells a block with missing fields, which
        // also read as 0, from no block.
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float TrashVolume { get; private set; }

    public float CooldownMinutes { get; private set; }
}
