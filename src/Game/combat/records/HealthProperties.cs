using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Records;

/// <summary>"health_properties": the health of a hitable entity.</summary>
public sealed class HealthProperties : EntityProperties
{
    public const string Key = "health_properties";

    /// <param name="owner">Where the block stands, for the warning about an entity that would start dead.</param>
    public HealthProperties(JsonNode properties, string owner = "")
    {
        if (properties.Find(Key) is not { } block) return;
        MaxHealthPoints = block.GetFloat("max_health_points", 0f);
        InitHealthPoints = block.GetFloat("init_health_points", 0f);
        IsSet = true;
        if (InitHealthPoints <= 0f) Log.Warning($"{owner}\"{Key}\": \"init_health_points\" is 0; the entity starts dead");
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float MaxHealthPoints { get; private set; }

    public float InitHealthPoints { get; private set; }
}
