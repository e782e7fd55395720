/*
 * Reads the localization key of a notification from the entity's properties node during
 * construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"notify_properties": the text an entity shows when it notifies the player.</summary>
public sealed class EntityPropertiesNotify : EntityProperties
{
    public const string Key = "notify_properties";

    public EntityPropertiesNotify(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        LocalizationKey = block.GetString("localization_key", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    /// <summary>
    /// Holds a key to look up, not the text to show; it is empty when either the block or its key
    /// is absent.
    /// </summary>
    public string LocalizationKey { get; private set; } = string.Empty;
}
