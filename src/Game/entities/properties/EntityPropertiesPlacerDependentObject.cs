/*
 * Reads which kind of opening an object fits and its number of rotation states from the entity's
 * properties node.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"placer_dependent_object_properties": a door, window or cabin set into a construction opening.</summary>
public sealed class EntityPropertiesPlacerDependentObject : EntityProperties
{
    public const string Key = "placer_dependent_object_properties";

    public EntityPropertiesPlacerDependentObject(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // Absent or unknown text gives PlacerType.None and IsSet still becomes true, so test the
        // type as well as IsSet.
        PlacerType = EntityPropertiesEnumTexts.ToPlacerType(block.GetString("placer_type", string.Empty));
        RotationStates = block.GetInt("rotation_states", 1);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public PlacerType PlacerType { get; private set; }

    public int RotationStates { get; private set; } = 1;
}
