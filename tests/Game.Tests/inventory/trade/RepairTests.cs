/*
 * Places a worn knife in a repair bench and checks what the mending costs, who pays and where the
 * knife goes. Offer builds the bench and the knife for every test, and the bench's data then shows
 * the item on offer and its cost lines. Payment comes from the player's pockets, while the bench's
 * own source and destination inventories only hold the item before and after.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Repairing;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class RepairTests : TradeTest
{
    public RepairTests()
    {
        // A full repair of the knife is priced at 10 wood, a round figure that makes the share
        // owed for wear easy to read. The set must be under the name "bench", which the template
        // refers to.
        GameDataModel.ConversionRecipes["bench"] = new ConversionRecipeSet("bench", JsonNode.Parse(
            """{ "conversion_recipes_properties": { "knife": { "conversion_time": 1, "requirement_items": { "wood": 10 } } } }"""));
        DefineEntity("repair_bench", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ItemRepairingDataComponent>();
            root.AddComponent<ItemRepairingComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"bench\"}," + Inventories + "}");
    }

    /// <summary>
    /// The cost is (1 - condition) x 10, rounded up: 0.75 gives 2.5 and so 3, and 0 gives the full
    /// 10. As a float 0.7 lies slightly below its decimal value, leaving the wear a hair above 0.3;
    /// the cost must still be 3, not 4.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 3)]
    [InlineData(0.7f, 3)]
    [InlineData(0f, 10)]
    public void TheCost_IsTheWearsShareOfTheRecipeRoundedUp(float condition, int cost)
    {
        var (bench, _) = Offer(condition);

        var line = Assert.Single(bench.Data!.CurrentReceiptCheckoutData);
        Assert.Equal(cost, line.RequiredAmount);
    }

    [Fact]
    public void Repair_TakesTheCostFromThePlayer_AndMovesTheMendedItemOn()
    {
        var (bench, entity) = Offer(0.75f);
        InventoryOperations.AddItem(Pockets, Item("wood"), 5);
        // Wood beside the knife in the bench must not be used as payment. With a cost of 3 the
        // pockets drop from 5 to 2, while these 5 stay.
        InventoryOperations.AddItem(InventoryOf(entity, "source_inventory"), Item("wood"), 5);
        bench.RefreshItemToRepair();

        bench.Repair();

        Assert.Equal(2, InventoryOperations.CountItem(Pockets, Item("wood")));
        Assert.Equal(5, Held(entity, "source_inventory", "wood"));
        var mended = InventoryOperations.GetHolderAt(InventoryOf(entity, "destination_inventory"), 0)!;
        Assert.Equal(("knife", 1f), (mended.Item.GetName(), mended.GetCondition().Value));
        // Once the knife has moved on, the bench offers nothing, so the same item cannot be paid
        // for again.
        Assert.True(bench.Data!.ItemHolderToRepair.IsNull);
    }

    [Fact]
    public void Repair_IsRefusedWithTooFewResources_OrWhileTheDestinationIsTaken()
    {
        var (bench, entity) = Offer(0.75f);
        var events = new List<string>();
        entity.EventSource.AddListener(new Names(events));
        // Two wood is one short of the cost of 3. The refusal is announced as exactly one event.
        InventoryOperations.AddItem(Pockets, Item("wood"), 2);

        bench.Repair();
        Assert.Equal([ItemRepairingComponent.NOT_ENOUGH_RESOURCE_TO_REPAIR], events);

        // Now the wood suffices, so the bottle is the only obstacle. It fills one of the two
        // destination slots, and that alone is enough to refuse; neither wood nor knife moves.
        InventoryOperations.AddItem(Pockets, Item("wood"), 1);
        InventoryOperations.AddItem(InventoryOf(entity, "destination_inventory"), Item("bottle"), 1);
        bench.Repair();

        Assert.Equal(3, InventoryOperations.CountItem(Pockets, Item("wood")));
        Assert.Equal(1, Held(entity, "source_inventory", "knife"));
    }

    [Fact]
    public void AnItemAtFullConditionOrWithoutARecipe_IsNotOffered()
    {
        var (bench, entity) = Offer(1f);
        Assert.False(bench.HasItemToRepair());

        // The knife is cleared out first, so the bottle, which has no recipe in the "bench" set,
        // is the only candidate.
        InventoryOperations.Clear(InventoryOf(entity, "source_inventory"));
        InventoryOperations.AddItem(InventoryOf(entity, "source_inventory"), Item("bottle"), 1);
        Assert.False(bench.HasItemToRepair());
    }

    private (ItemRepairingComponent Bench, EntityController Entity) Offer(float condition)
    {
        var entity = Create("repair_bench");
        var knife = ItemHolderFactory.Instance.CreateWithAmount(Item("knife"), 1);
        // The condition is set before the knife enters the inventory, so the bench meets it
        // already worn.
        ItemHolderOperations.SetCondition(knife, condition, notify: false);
        InventoryOperations.AddHolder(InventoryOf(entity, "source_inventory"), knife);
        return (entity.GetLogicComponent<ItemRepairingComponent>()!, entity);
    }

    /// <summary>
    /// Keeps the event names in the order they arrive and drops source and payload, so a test can
    /// compare the whole list.
    /// </summary>
    private sealed class Names(List<string> names) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => names.Add(name);
    }
}
