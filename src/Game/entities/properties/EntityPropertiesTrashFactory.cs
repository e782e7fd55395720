/*
 * Reads the unit price of garbage from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"trash_factory_properties": what a trash factory pays for garbage.</summary>
public sealed class EntityPropertiesTrashFactory : EntityProperties
{
    public const string Key = "trash_factory_properties";

    public EntityPropertiesTrashFactory(JsonNode properties)
    {
        // An absent block ends construction with the price at 0 and IsSet not raised; no error is
        // logged.
        if (properties.Find(Key) is not { } block) return;
        GarbagePricePerUnit = block.GetFloat("garbage_price_per_unit", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float GarbagePricePerUnit { get; private set; }
}
