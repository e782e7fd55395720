/*
 * Prepares the static game state that inventory tests run on and gives them short builders for
 * stacks and inventories. The constructor resets the event bus and the slot state, opens a test
 * archive with the item JSON, then fills GameDataModel.SlotRequirements from the requirement JSON,
 * so derived constructors and tests can look up items and templates by name. Tests build their
 * stock with Stack, With and Empty, act on it, and compare the texts that Contents returns.
 * Because the bus and the slot state outlive a test instance, Dispose resets them again
 * afterwards.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Tests.Core.Data;

namespace Coastborne.Game.Tests.Inventory;

/// <summary>A small item catalogue and requirement table, a fresh bus, no selected slot and a fresh transfer controller.</summary>
public abstract class InventoryTest : GameDataTest, IDisposable
{
    /// <summary>Stack sizes: wood and stone 10, fiber 50, ammo 60; the rest 1 unless said.</summary>
    public const string ItemsJson = """
        {
          "resources": {
            "wood": { "names": ["wood"], "max_in_slot": 10, "shop_price": 5 },
            "stone": { "names": ["stone"], "max_in_slot": 10 },
            "fiber": { "names": ["fiber"], "max_in_slot": 50 },
            "rope": { "names": ["rope"], "max_in_slot": 20, "shop_price": 50 },
            "pair": { "names": ["pair"], "max_in_slot": 2 },
            "ammo": { "names": ["ammo"], "max_in_slot": 60, "is_breakable": true }
          },
          "tools": {
            "axe": { "names": ["axe"], "item_category": "melee_weapon", "is_breakable": true },
            "rifle": { "names": ["rifle"], "item_category": "fire_weapon", "is_breakable": true },
            "knife": { "names": ["knife"], "item_category": "melee_weapon", "is_breakable": true },
            "map_navigation_item": { "names": ["map_navigation_item"], "item_category": "map_navigation_item" }
          },
          "food": {
            "water_bottle": { "names": ["water_bottle"], "max_in_slot": 5, "player_use_item_category": "consumable_item",
              "consume_effects_properties": { "thirst": 30, "leave_after_use": { "empty_bottle": 1 } } },
            "empty_bottle": { "names": ["empty_bottle"], "max_in_slot": 10 },
            "canned_food_fish": { "names": ["canned_food_fish"], "max_in_slot": 5, "player_use_item_category": "consumable_item",
              "consume_effects_properties": { "hunger": 20 } },
            "bandage": { "names": ["bandage"], "max_in_slot": 5, "player_use_item_category": "consumable_item",
              "consume_effects_properties": { "health": 25 } },
            "gasoline_cell": { "names": ["gasoline_cell"], "max_in_slot": 20 }
          },
          "clothing": {
            "modern_shirt": { "names": ["modern_shirt"], "item_category": "clothing", "clothing_properties": { "wear_point": "body" } },
            "modern_jeans": { "names": ["modern_jeans"], "item_category": "clothing", "clothing_properties": { "wear_point": "legs" } },
            "modern_boots": { "names": ["modern_boots"], "item_category": "clothing", "clothing_properties": { "wear_point": "feet" } },
            "hat": { "names": ["hat"], "item_category": "clothing", "clothing_properties": { "wear_point": "head" } },
            "backpack4": { "names": ["backpack4"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 4 } },
            "backpack6": { "names": ["backpack6"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 6 } },
            "backpack12": { "names": ["backpack12"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 12 } }
          },
          "building": {
            "wall": { "names": ["wall"], "max_in_slot": 5, "inventory_layer": "building_plot" }
          }
        }
        """;

    /// <summary>
    /// The two backpack templates accept the same item category and differ in locked_on_drag, which
    /// makes BeginTransfer refuse a slot that carries the second one. The trader and inbox
    /// templates name no required item: trader_slot makes a move wait for a confirmation, and the
    /// inbox ones set locked_on_drop.
    /// </summary>
    public const string RequirementsJson = """
        {
          "slot_requirement_templates": {
            "head_slot_requirement": { "requirements": { "properties_requirement": { "name": "clothing_properties", "values": { "wear_point": "head" } } } },
            "body_slot_requirement": { "requirements": { "properties_requirement": { "name": "clothing_properties", "values": { "wear_point": "body" } } } },
            "legs_slot_requirement": { "requirements": { "properties_requirement": { "name": "clothing_properties", "values": { "wear_point": "legs" } } } },
            "feet_slot_requirement": { "requirements": { "properties_requirement": { "name": "clothing_properties", "values": { "wear_point": "feet" } } } },
            "backpack_slot_requirement": { "requirements": { "properties_requirement": { "name": "item_category_properties", "values": { "item_category": "backpack" } } } },
            "backpack_slot_requirement_on_not_empty_backpack": { "locked_on_drag": true,
              "requirements": { "properties_requirement": { "name": "item_category_properties", "values": { "item_category": "backpack" } } } },
            "inbox_slot": { "locked_on_drop": true },
            "construction_inbox_slot": { "locked_on_drop": true },
            "trader_slot": { "confirm_type": "trader" }
          }
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each of them, and before
    /// the body of a derived constructor. Derived constructors rely on that: they may read
    /// InventorySlot.TransferController or create a starting kit at once.
    /// </summary>
    protected InventoryTest()
    {
        EventBus.ResetForTests();
        InventorySlot.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson));
        // The templates are written straight into the static table under their JSON names, which
        // is where tests expect SlotRequirement.FromTemplateName to find them. Assigning by key
        // means a repeated name replaces the entry instead of throwing.
        foreach (var (name, node) in JsonNode.Parse(RequirementsJson).GetObjectMap("slot_requirement_templates"))
            GameDataModel.SlotRequirements[name] = new SlotRequirementTemplate(node);
    }

    protected static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    /// <summary>
    /// A name that the catalogue lacks gives NullItemHolder.Instance and no exception, so a
    /// misspelt item shows up as an empty slot in a failing comparison.
    /// </summary>
    protected static ItemHolder Stack(string name, int amount) => ItemHolderFactory.Instance.CreateByName(name, amount);

    /// <summary>An inventory whose slots hold the given stacks; null leaves a slot free.</summary>
    protected static Coastborne.Game.Inventory.Inventory With(params (string Name, int Amount)?[] slots)
    {
        // The number of arguments sets the capacity, nulls included: With(null, ("stone", 2)) has
        // two slots and reads back as "-", "stone:2".
        var inventory = new Coastborne.Game.Inventory.Inventory(slots.Length, InventoryLayer.Base);
        for (int i = 0; i < slots.Length; i++)
        {
            // The pattern skips null entries and unwraps the nullable tuple, so a free slot keeps
            // the holder that the inventory gave it when it was built.
            if (slots[i] is { } stack) inventory.GetSlots()[i].SetHolder(Stack(stack.Name, stack.Amount));
        }
        return inventory;
    }

    protected static Coastborne.Game.Inventory.Inventory Empty(int slots) => new(slots, InventoryLayer.Base);

    /// <summary>The slots as "name:amount" texts, "-" for a free slot.</summary>
    protected static string[] Contents(IInventory inventory) =>
        inventory.GetSlots().Select(s => s.IsEmpty() ? "-" : $"{s.Holder.Item.GetName()}:{s.Holder.GetAmount()}").ToArray();

    /// <summary>
    /// This hides the base method and does not override it, so base.Dispose() has to be called by
    /// hand. Listing IDisposable again on the class is what makes xUnit's call through the
    /// interface arrive here.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        EventBus.ResetForTests();
        InventorySlot.ResetForTests();
    }
}
