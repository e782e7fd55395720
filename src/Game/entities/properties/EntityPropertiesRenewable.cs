/*
 * Builds a map from resource name to its maximum and recovery rate out of the members of the
 * block.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"renewable_properties": resources that recover over time, by resource name.</summary>
public sealed class EntityPropertiesRenewable : EntityProperties
{
    public const string Key = "renewable_properties";

    public EntityPropertiesRenewable(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // The rate is per second: with max 100 and recovery_per_second 0.5, a full recovery from 0
        // takes 200 seconds. An absent figure becomes 0.
        foreach (var (name, resource) in block.ToObjectMap())
            Resources[name] = new RenewableResource(resource.GetFloat("max", 0f), resource.GetFloat("recovery_per_second", 0f));
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public Dictionary<string, RenewableResource> Resources { get; } = new(StringComparer.Ordinal);
}
