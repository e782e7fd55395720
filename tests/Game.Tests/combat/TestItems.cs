/*
 * Builds items straight from JSON text, so that a test needs no item table; Weapon writes a small
 * entry and passes it to Item.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Combat;

/// <summary>Items made from a one-line "Items.json" entry.</summary>
internal static class TestItems
{
    public static ItemBase Item(string entryJson)
    {
        var entry = JsonNode.Parse(entryJson);
        var item = new ItemBase(entry);
        // The constructor alone is not enough: the properties are read from the same entry in this
        // second step.
        item.ReadProperties(entry);
        return item;
    }

    /// <summary>
    /// The invariant culture keeps 2.5 from being written as "2,5", which would break the JSON. The
    /// extra text is inserted as it is, so it must begin with a comma.
    /// </summary>
    public static ItemBase Weapon(string name, float damage, string extra = "") =>
        Item($$"""{"names":["{{name}}"],"damage_points":{{damage.ToString(System.Globalization.CultureInfo.InvariantCulture)}}{{extra}}}""");
}
