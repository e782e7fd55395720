/*
 * Reads the template name of a pet from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"pet_house_properties": the pet a pet house keeps.</summary>
public sealed class EntityPropertiesPetHouse : EntityProperties
{
    public const string Key = "pet_house_properties";

    public EntityPropertiesPetHouse(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // The name is not resolved here, so an unknown or empty one still leaves IsSet true.
        PetTemplateName = block.GetString("pet_template_name", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string PetTemplateName { get; private set; } = string.Empty;
}
