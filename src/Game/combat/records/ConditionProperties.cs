/*
 * Reads the "condition_properties" block of an entity's JSON: a block that is present sets IsSet,
 * with 0 points if its entry is missing, while an absent block leaves both members untouched.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Records;

/// <summary>"condition_properties": the condition of an entity that wears down.</summary>
public sealed class ConditionProperties : EntityProperties
{
    public const string Key = "condition_properties";

    public ConditionProperties(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        MaxConditionPoints = block.GetFloat("max_condition_points", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float MaxConditionPoints { get; private set; }
}
