using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The kit of a new game: "starting_inventory" of "PlayerInitialData.json" ("pockets", "quick_slots", "clothing": item → amount).</summary>
public sealed class StartingInventory
{
    public const string Key = "starting_inventory";

    public List<KeyValuePair<string, int>> Pockets { get; } = new();

    public List<KeyValuePair<string, int>> QuickSlots { get; } = new();

    /// <summary>Worn straight away, each in the slot of its wear point.</summary>
    public List<KeyValuePair<string, int>> Clothing { get; } = new();

    /// <summary>The kit without a "starting_inventory" block.</summary>
    public static StartingInventory Default()
    {
        var kit = new StartingInventory();
        kit.Pockets.AddRange([new("canned_food_fish", 3), new("water_bottle", 2), new("bandage", 2)]);
        kit.QuickSlots.AddRange([new("knife", 1), new("map_navigation_item", 1), new("gasoline_cell", 14)]);
        kit.Clothing.AddRange([new("modern_shirt", 1), new("modern_jeans", 1), new("modern_boots", 1)]);
        return kit;
    }

    /// <summary>The table's block, or the default kit when the table has none.</summary>
    public static StartingInventory FromTable(JsonNode root)
    {
        if (root.Find(Key) is not { IsObject: true } block) return Default();
        var kit = new StartingInventory();
        kit.Pockets.AddRange(block.GetIntMap("pockets"));
        kit.QuickSlots.AddRange(block.GetIntMap("quick_slots"));
        kit.Clothing.AddRange(block.GetIntMap("clothing"));
        return kit;
    }
}
