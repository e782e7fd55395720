/*
 * Exercises three workshop benches that turn items from the player's pockets or their own slots
 * into results. The constructor registers the recipe sets first and then the entity templates that
 * refer to them by name. Tests create a bench, put items in Pockets or a bench inventory, select a
 * recipe or insert a worn knife, and start the work. They then check the conversion state and how
 * much wood is left, which shows whether a refused start or repair cost anything.
 */
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Repairing;
using Coastborne.Game.Stations.Benches;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Tests.Inventory.Trade;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

/// <summary>
/// An electric oven on the "mill" recipes, a motherbench whose recipes are unlocked by an apple (twice) or a bottle, and a repairbench mending a knife for 10 wood.
/// </summary>
public sealed class WorkshopBenchTests : TradeTest
{
    /// <summary>
    /// A fragment, not a whole JSON object: it is joined after a comma inside the braces of each
    /// template that uses it. Each inventory has a single slot, so one item in the destination is
    /// enough to block it.
    /// </summary>
    private const string BenchInventories = """
        "inventory_properties": {
          "input_inventory": { "slot_count": 1, "layer": "base" },
          "source_inventory": { "slot_count": 1, "layer": "base" },
          "destination_inventory": { "slot_count": 1, "layer": "base" }
        }
        """;

    public WorkshopBenchTests()
    {
        // The order of the recipes matters. Two are unlocked by an apple, with one between them,
        // so a search that stops at the first match gives a different answer from one that keeps
        // the last.
        GameDataModel.ConversionRecipes["mother"] = new ConversionRecipeSet("mother", JsonNode.Parse("""
            { "conversion_recipes_properties": {
                "first_apple": { "conversion_time": 10, "unlock_item": "apple", "requirement_items": { "wood": 1 }, "result_items": { "bottle": 1 } },
                "from_bottle": { "conversion_time": 10, "unlock_item": "bottle", "requirement_items": { "wood": 1 }, "result_items": { "apple": 1 } },
                "last_apple": { "conversion_time": 10, "unlock_item": "apple", "requirement_items": { "wood": 2 }, "result_items": { "bottle": 1 } }
            } }
            """));
        GameDataModel.ConversionRecipes["repairs"] = new ConversionRecipeSet("repairs", JsonNode.Parse(
            """{ "conversion_recipes_properties": { "knife": { "conversion_time": 1, "requirement_items": { "wood": 10 } } } }"""));
        DefineEntity("motherbench", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionPlayerInventoryBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            root.AddComponent<MotherbenchLogicComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mother\"}," + BenchInventories + "}");
        DefineEntity("electric_oven", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ElectricPowerConsumerDataComponent>();
            root.AddComponent<ElectricPowerConsumerLogicComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionPlayerInventoryBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            root.AddComponent<ElectricOvenLogicComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"}," + Inventories + "}");
        DefineEntity("repairbench", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ItemRepairingDataComponent>();
            root.AddComponent<ItemRepairingComponent>();
            root.AddComponent<RepairbenchComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"repairs\"}," + BenchInventories + "}");
    }

    [Fact]
    public void TheNetworkSwitchingTheOvenOff_PausesItsRecipe_AndSwitchingOnResumesIt()
    {
        var oven = Create("electric_oven");
        var logic = Logic<ElectricOvenLogicComponent>(oven);
        var consumer = Logic<ElectricPowerConsumerLogicComponent>(oven);
        InventoryOperations.AddItem(Pockets, Item("wood"), 1);
        // The wood must be in the pockets first, as this bench draws its materials from the
        // player's inventory.
        logic.Conversion!.SelectRecipe(Recipe("bottle"), 1);

        logic.StartCooking();
        Assert.True(consumer.IsPowerOn);
        Assert.Equal(ConversionState.Working, Data(oven).ConversionState);

        // Acts as the power network cutting the supply. The recipe is paused and not cancelled,
        // and its full 10 seconds remain because no work time has been applied yet.
        consumer.SetPowerOn(false);
        Assert.Equal(ConversionState.Paused, Data(oven).ConversionState);
        Assert.Equal(10.0, logic.GetRemainingWorkTime(), 3);

        logic.StartCooking();
        Assert.Equal(ConversionState.Working, Data(oven).ConversionState);
        // Applies the whole remaining time in one message. The recipe finishes, the state returns
        // to None and the oven switches its own consumer off.
        oven.SendEvent(ElectricPowerConsumerLogicComponent.APPLY_WORK_TIME_MESSAGE_NAME, 10.0);
        Assert.Equal(ConversionState.None, Data(oven).ConversionState);
        Assert.False(consumer.IsPowerOn);
        Assert.Equal(0.0, logic.GetRemainingWorkTime());
    }

    /// <summary>
    /// An apple matches recipes 0 and 2, and the later one wins. Wood unlocks nothing, and neither
    /// does an empty slot; both give a negative index, which the assertion turns into null.
    /// </summary>
    [Theory]
    [InlineData("apple", "last_apple")]
    [InlineData("bottle", "from_bottle")]
    [InlineData("wood", null)]
    [InlineData(null, null)]
    public void TheBlueprintPicksTheRecipeItUnlocks_TheLastMatchWinning(string? blueprint, string? recipe)
    {
        var recipes = GameDataModel.ConversionRecipes["mother"].Recipes;
        var holder = blueprint is null ? NullItemHolder.Instance : ItemHolderFactory.Instance.CreateWithAmount(Item(blueprint), 1);

        int index = MotherbenchLogicComponent.SelectByBlueprint(recipes, holder);

        Assert.Equal(recipe, index < 0 ? null : recipes[index].TemplateName);
    }

    [Fact]
    public void StartingTheRecipe_UsesTheBlueprintUp_AndTellsTheBlueprintSlotChanged()
    {
        var bench = Create("motherbench");
        var names = new List<string>();
        // The listener is added before the bottle goes in, or the change of the blueprint slot
        // would pass unrecorded.
        bench.EventSource.AddListener(new Names(names));
        var logic = Logic<MotherbenchLogicComponent>(bench);
        InventoryOperations.AddItem(logic.GetInputInventory()!, Item("bottle"), 1);
        Assert.Contains(MotherbenchLogicComponent.BLUEPRINT_INVENTORY_CHANGED, names);
        InventoryOperations.AddItem(Pockets, Item("wood"), 1);
        var recipes = logic.Conversion!.GetAvailableRecipes();
        // The index is only valid for the list it was found in, so the search and the lookup use
        // the same one. A bottle selects "from_bottle", which needs one wood.
        logic.Conversion.SelectRecipe(recipes[MotherbenchLogicComponent.SelectByBlueprint(recipes, logic.Blueprint)], 1);

        logic.StartRecipe();

        Assert.Equal(ConversionState.Working, Data(bench).ConversionState);
        // Starting consumes the blueprint as well as the wood, so another run needs a new
        // blueprint.
        Assert.True(logic.Blueprint.IsNull);
        Assert.Equal(0, InventoryOperations.CountItem(Pockets, Item("wood")));
    }

    [Fact]
    public void WithoutABlueprintsRecipe_NothingStarts()
    {
        var bench = Create("motherbench");
        var logic = Logic<MotherbenchLogicComponent>(bench);
        // Five wood would cover any of the three recipes, so the missing blueprint is what stops
        // the start. The count afterwards shows that nothing was taken.
        InventoryOperations.AddItem(Pockets, Item("wood"), 5);

        logic.StartRecipe();

        Assert.Equal(ConversionState.None, Data(bench).ConversionState);
        Assert.Equal(5, InventoryOperations.CountItem(Pockets, Item("wood")));
    }

    /// <summary>
    /// The cost is (1 - condition) * 10 wood, rounded up: 0.75 * 10 = 7.5 gives 8, and 0.01 * 10 =
    /// 0.1 gives 1. Even slight wear therefore costs something.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8)]
    [InlineData(0.99f, 1)]
    public void TheRepairCost_IsTheWearsShareOfTheRecipe_RoundedUp(float condition, int cost)
    {
        var (bench, _) = Repairbench(condition);

        Assert.Equal(cost, Assert.Single(bench.Data!.CurrentReceiptCheckoutData).RequiredAmount);
    }

    [Fact]
    public void RepairIsAllowedOnlyWhileTheMendedItemsSlotIsFree()
    {
        var (bench, entity) = Repairbench(0.25f);
        var destination = InventoryOf(entity, DestinationInventoryLogicComponent.DestinationInventoryName);
        // Exactly the price of this repair, so the materials suffice and the destination slot
        // alone decides.
        InventoryOperations.AddItem(Pockets, Item("wood"), 8);
        Assert.True(UiRepairbenchPanelView.IsRepairAllowed(bench, destination));

        InventoryOperations.AddItem(destination, Item("bottle"), 1);
        Assert.False(UiRepairbenchPanelView.IsRepairAllowed(bench, destination));
        // Called although the repair is not allowed: the bench itself must refuse and take no
        // wood, not just the panel's check.
        bench.Repair();
        Assert.Equal(8, InventoryOperations.CountItem(Pockets, Item("wood")));

        InventoryOperations.Clear(destination);
        bench.Repair();
        Assert.Equal(0, InventoryOperations.CountItem(Pockets, Item("wood")));
        // The mended knife moves to the destination at full condition. It now fills that slot, so
        // the next repair is refused until it is taken out.
        Assert.Equal(1f, InventoryOperations.GetHolderAt(destination, 0)!.GetCondition().Value);
        Assert.False(UiRepairbenchPanelView.IsRepairAllowed(bench, destination));
    }

    private (ItemRepairingComponent Bench, EntityController Entity) Repairbench(float condition)
    {
        var entity = Create("repairbench");
        var knife = ItemHolderFactory.Instance.CreateWithAmount(Item("knife"), 1);
        // The wear is set before the knife enters the source slot, so the bench works out its
        // price from the final condition. No inventory holds the knife yet, hence no notification.
        ItemHolderOperations.SetCondition(knife, condition, notify: false);
        InventoryOperations.AddHolder(InventoryOf(entity, ConversionLogicComponent.SourceInventoryName), knife);
        return (Logic<ItemRepairingComponent>(entity), entity);
    }

    /// <summary>
    /// Keeps event names in order of arrival and ignores source and payload.
    /// </summary>
    private sealed class Names(List<string> names) : IModelViewEventListener
    {
        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => names.Add(name);
    }
}
