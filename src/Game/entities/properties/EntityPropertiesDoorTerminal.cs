/*
 * Takes a door terminal's notes from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"door_terminal_properties": the notes a door terminal can reveal.</summary>
public sealed class EntityPropertiesDoorTerminal : EntityProperties
{
    public const string Key = "door_terminal_properties";

    public EntityPropertiesDoorTerminal(JsonNode properties)
    {
        // Without the block Notes stays an empty list rather than null, so callers can loop over
        // it without testing IsSet first.
        if (properties.Find(Key) is not { } block) return;
        Notes = block.GetStringList("notes");
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public List<string> Notes { get; private set; } = new();
}
