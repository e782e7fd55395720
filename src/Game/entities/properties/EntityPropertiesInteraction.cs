/*
 * Reads how an interaction with an entity runs: its time, whether it loops, its type, the tools it
 * asks for and the hint for a failed attempt. The type text goes through
 * EntityPropertiesEnumTexts.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"interaction_properties": how the player interacts with an entity.</summary>
public sealed class EntityPropertiesInteraction : EntityProperties
{
    public const string Key = "interaction_properties";

    public EntityPropertiesInteraction(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        BaseInteractionTime = block.GetFloat("base_interaction_time", 0f);
        LoopInteraction = block.GetBool("loop_interaction", false);
        // An absent or unknown type becomes Standing, which is also the zero value the property
        // holds when the block is absent.
        InteractionType = EntityPropertiesEnumTexts.ToInteractionType(block.GetString("interaction_type", string.Empty));
        ToolsRequirement = block.GetStringList("tools_requirement");
        InteractionFailHint = block.GetString("interaction_fail_hint", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float BaseInteractionTime { get; private set; }

    public bool LoopInteraction { get; private set; }

    public InteractionType InteractionType { get; private set; }

    /// <summary>
    /// Empty, not null, until a block is read, so it can be looped over without a check.
    /// </summary>
    public List<string> ToolsRequirement { get; private set; } = new();

    public string InteractionFailHint { get; private set; } = string.Empty;
}
