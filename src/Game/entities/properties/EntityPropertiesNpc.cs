/*
 * Reads the name of an NPC template from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"npc_properties": the NPC template an entity is made from.</summary>
public sealed class EntityPropertiesNpc : EntityProperties
{
    public const string Key = "npc_properties";

    public EntityPropertiesNpc(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // Only the name is stored and no lookup happens here, so IsSet does not prove that the
        // template exists.
        TemplateName = block.GetString("template_name", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string TemplateName { get; private set; } = string.Empty;
}
