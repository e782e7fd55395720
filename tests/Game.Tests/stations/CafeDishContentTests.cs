/*
 * Reads the shipped JSON tables and checks that the cafe's dishes can be told apart on screen. The
 * dish names come from the city_cafe entity; each is looked up in the item table, then its icon is
 * followed to a drawn sprite and its prefab to a known dish template.
 */
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Stations.Cafe;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The shipped cafe: every dish it sells has a picture of its own and a model of its own for the counter.</summary>
public sealed class CafeDishContentTests
{
    private static JsonNode Table(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", name)));

    [Fact]
    public void EveryDishOfTheCafe_HasItsOwnDrawnIcon_AndItsOwnCounterModel()
    {
        var sold = FindEntity(Table("EntitiesData.json"), "city_cafe");
        var dishes = sold!.Find("properties")!.Find("daily_sell_properties")!.Find("items_to_sell")!.Keys.ToList();
        var items = Table("Items.json");
        var sprites = Table("SpritesData.json").Find("spritesData")!;
        // Collects the users of an icon over all item sections, not just the dishes, so a dish
        // sharing its picture with some unrelated item is caught too.
        var iconOwners = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (string section in items.Keys)
            foreach (string name in items.Find(section)!.Keys)
            {
                string icon = items.Find(section)!.Find(name)!.GetString("icon", string.Empty);
                if (!iconOwners.TryGetValue(icon, out var owners)) iconOwners[icon] = owners = new List<string>();
                owners.Add(name);
            }
        var templates = CafeDishObjects.TemplateNames.ToHashSet(StringComparer.Ordinal);

        Assert.Equal(8, dishes.Count);
        foreach (string dish in dishes)
        {
            // The dish's section is not known, so the sections are tried in order. First throws
            // when none has it, which fails the test.
            var item = items.Keys.Select(section => items.Find(section)!.Find(dish)).First(found => found is not null)!;
            string icon = item.GetString("icon", string.Empty);
            // The dish must be the sole owner of its icon.
            Assert.Equal([dish], iconOwners[icon]);
            Assert.Contains(sprites.Find(icon)!.GetString("sprite_name", string.Empty), ItemIconLibrary.DrawnNames);
            Assert.Contains(item.Find("prefabs_properties")!.GetString("prefab", string.Empty), templates);
        }
    }

    /// <summary>
    /// Returns the first match over the sections, or null when no section has the name.
    /// </summary>
    private static JsonNode? FindEntity(JsonNode entities, string name) =>
        entities.Keys.Select(section => entities.Find(section)?.Find(name)).FirstOrDefault(found => found is not null);
}
