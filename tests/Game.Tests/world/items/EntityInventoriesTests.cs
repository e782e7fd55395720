/*
 * Checks how the inventories of an entity follow its template, both when created and when a save
 * is restored under a changed template. The constructor defines a shelf with ten slots. The tests
 * fill or save it, swap the template in the callback given to SaveAndRestore, and then inspect the
 * entity found in the registry that comes back.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.World.Items;

public sealed class EntityInventoriesTests : WorldItemsTest
{
    /// <summary>
    /// SLOTS is a placeholder, and the text isn't valid JSON until it is replaced by a number. The
    /// drawer keeps its two slots in each variant.
    /// </summary>
    private const string Shelf = """{"inventory_properties":{"shelf":{"slot_count":SLOTS,"layer":"base"},"drawer":{"slot_count":2,"layer":"base"}}}""";

    public EntityInventoriesTests() => DefineEntity("shelf", root => root.AddComponent<InventoryDataComponent>(), Shelf.Replace("SLOTS", "10"));

    [Theory]
    // Grown from 10 slots: the old save comes back in 12, the last two empty.
    [InlineData(12, 12, 3)]
    // Shrunk to 8: the items are kept, pushed together into the first slots.
    [InlineData(8, 8, 3)]
    public void ASavedInventory_TakesTheSizeOfItsTemplate_KeepingItsItems(int slots, int expectedSlots, int expectedStacks)
    {
        var shelf = Registry.CreateEntityByTemplateName("shelf", null, false)!;
        Registry.RestorePendingEntities();
        shelf.RegisterForSave();
        var inventory = Data(shelf).GetInventory("shelf")!;
        InventoryOperations.SetHolderAt(inventory, Stack("wood", 4), 1);
        InventoryOperations.SetHolderAt(inventory, Stack("bottle", 1), 5);
        // Index 9 is the last of ten slots. It doesn't exist after shrinking to 8, so this stack
        // survives only if the restore moves it.
        InventoryOperations.SetHolderAt(inventory, Stack("knife", 1), 9);

        var registry = SaveAndRestore(Registry, () => UseObjectTemplate("shelf", "shelf", "test/shelf", Shelf.Replace("SLOTS", slots.ToString())));

        // The restored shelf has to be looked up in the returned registry, since the variable
        // above still refers to the entity that was saved.
        var restored = Data(registry.FindEntities(e => e.GetDataComponent<InventoryDataComponent>() is not null).Single()).GetInventory("shelf")!;
        Assert.Equal(expectedSlots, restored.GetSlotCount());
        Assert.Equal(expectedStacks, InventoryOperations.GetAllHolders(restored).Count);
        // Counts pieces and not stacks: the wood must come back as 4, not merely as one surviving
        // stack.
        Assert.Equal(4, InventoryOperations.CountItem(restored, Item("wood")));
    }

    [Fact]
    public void AnInventoryTheTemplateNoLongerNames_IsGone_AndAnUnknownNameGivesNone()
    {
        var shelf = Registry.CreateEntityByTemplateName("shelf", null, false)!;
        Registry.RestorePendingEntities();
        shelf.RegisterForSave();

        // The new template leaves out the drawer, so the saved drawer has nothing to go back into.
        var registry = SaveAndRestore(Registry, () => UseObjectTemplate("shelf", "shelf", "test/shelf", """{"inventory_properties":{"shelf":{"slot_count":3}}}"""));

        var data = Data(registry.FindEntities(e => e.GetDataComponent<InventoryDataComponent>() is not null).Single());
        Assert.Equal(["shelf"], data.GetInventories().Keys);
        Assert.Null(data.GetInventory("drawer"));
    }

    [Fact]
    public void ANegativeSlotCount_IsLoggedAndGivesNoSlots()
    {
        UseObjectTemplate("broken", "shelf", "test/shelf", """{"inventory_properties":{"box":{"slot_count":-3}}}""");
        var broken = Registry.CreateEntityByTemplateName("broken", null, false)!;
        Registry.RestorePendingEntities();

        // The inventory still exists under its name, with no slots, so code that looks it up gets
        // an object and not null.
        Assert.Equal(0, Data(broken).GetInventory("box")!.GetSlotCount());
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("inventory_properties.box.slot_count is -3", StringComparison.Ordinal));
    }

    private static InventoryDataComponent Data(EntityController entity) => entity.GetDataComponent<InventoryDataComponent>()!;
}
