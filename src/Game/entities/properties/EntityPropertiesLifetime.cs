/*
 * Reads an object's lifetime, in minutes, from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"lifetime_properties": how long a lifetime object stays in the world.</summary>
public sealed class EntityPropertiesLifetime : EntityProperties
{
    public const string Key = "lifetime_properties";

    public EntityPropertiesLifetime(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // An absent key gives 0 with IsSet true, so a lifetime of 0 does not by itself mean that
        // the block is absent.
        LifetimeMinutes = block.GetFloat("lifetime_minutes", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float LifetimeMinutes { get; private set; }
}
