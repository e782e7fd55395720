/*
 * Reads an entity's animation timings from its template properties; without the key the
 * constructor returns early, leaving an empty list and IsSet false.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"animation_properties": animation timings of an entity.</summary>
public sealed class EntityPropertiesAnimation : EntityProperties
{
    public const string Key = "animation_properties";

    public EntityPropertiesAnimation(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        AnimationsTimings = block.GetFloatList("animations_timings");
        // Reached only when the block exists, even if its list is empty.
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public List<float> AnimationsTimings { get; private set; } = new();
}
