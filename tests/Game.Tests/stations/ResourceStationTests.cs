/*
 * Tests a well and a refinery that turn a slowly refilling stock into a drink or into items in a
 * single output slot. Station creates one, sets its stock, gives a well its hooks to the thirst
 * stat and the pockets, and starts recording events. A refused action is expected to return false,
 * leave stock and items alone and send one event, so most tests compare the whole event list.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Stations.Resources;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Renewables;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A well and a refinery, each with a one-slot "destination_inventory" and a stock of 100 that refills slowly.</summary>
public sealed class ResourceStationTests : WorldItemsTest
{
    /// <summary>
    /// The slot limits set the outcomes: one water_bottle fills the output slot, and five gasoline
    /// fill the refinery's.
    /// </summary>
    private const string Items = """
        {
          "pockets": {
            "water_bottle": { "names": ["water_bottle"], "max_in_slot": 1, "consume_effects_properties": { "thirst": 20 } },
            "empty_bottle": { "names": ["empty_bottle"], "max_in_slot": 5 },
            "gasoline": { "names": ["gasoline"], "max_in_slot": 5 },
            "wood": { "names": ["wood"], "max_in_slot": 10 }
          }
        }
        """;

    /// <summary>
    /// Only one property, without outer braces; each template joins it to its own stock block and
    /// adds the closing brace.
    /// </summary>
    private const string Output = """ "inventory_properties": { "destination_inventory": { "slot_count": 1, "layer": "base" } } """;

    private readonly List<string> events = new();
    private readonly PlayerStat thirst = new(new PlayerStatDefinition("thirst", "thirst", "thirst", 0f, 10f, 100f, 30f, 0f));

    public ResourceStationTests() : base(Items)
    {
        DefineEntity("well", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<RenewableResourceDataComponent>();
            root.AddComponent<WellComponent>();
        }, "{ \"renewable_properties\": { \"water\": { \"max\": 100, \"recovery_per_second\": 0.1 } }," + Output + "}");
        DefineEntity("refinery", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<RenewableResourceDataComponent>();
            root.AddComponent<OilRefineryLogicComponent>();
        }, "{ \"renewable_properties\": { \"gasoline\": { \"max\": 100, \"recovery_per_second\": 0.1 } }," + Output + "}");
    }

    /// <summary>
    /// A drink takes 10 water and adds 20 thirst: the stock goes from 15 to 5 and the stat from 30
    /// to 50. The remaining 5 cannot pay for a second drink, and the single event shows that the
    /// first one was silent.
    /// </summary>
    [Fact]
    public void AWellWith15Water_GivesOneDrink_ThenRefusesWithOneNotice()
    {
        var well = Station<WellComponent>("well", 15f);

        Assert.True(well.Drink());
        Assert.Equal(5f, well.Resource!.CurrentAmount);
        Assert.Equal(50f, thirst.Value);
        Assert.False(well.Drink());

        Assert.Equal(new[] { WellComponent.NotEnoughWaterInWell }, events);
        Assert.Equal(50f, thirst.Value);
    }

    [Fact]
    public void FillingWithoutAnEmptyBottle_IsRefused_AndTheWaterStays()
    {
        var well = Station<WellComponent>("well", 50f);
        Assert.False(well.FillBottle());
        Assert.Equal(new[] { WellComponent.NotEnoughEmptyBottles }, events);
        Assert.Equal(50f, well.Resource!.CurrentAmount);
    }

    /// <summary>
    /// The second fill has 40 water and one empty bottle to work with, so only the full output slot
    /// can refuse it. The counts show that neither was spent on the failed attempt.
    /// </summary>
    [Fact]
    public void FillingABottle_TradesTenWaterAndAnEmptyBottle_ButNotWhenTheOutputIsFull()
    {
        var well = Station<WellComponent>("well", 50f);
        InventoryOperations.AddItem(Pockets, Item("empty_bottle"), 2);

        Assert.True(well.FillBottle());
        Assert.False(well.FillBottle());

        Assert.Equal(40f, well.Resource!.CurrentAmount);
        Assert.Equal(1, InventoryOperations.CountItem(Pockets, Item("empty_bottle")));
        Assert.Equal(1, InventoryOperations.CountItem(well.Destination!, Item("water_bottle")));
        Assert.Equal(new[] { ResourceStationComponent.DestinationFull }, events);
    }

    /// <summary>
    /// Both wells share one template's properties, so this guards against the stock being kept per
    /// template.
    /// </summary>
    [Fact]
    public void TwoWellsOfOneTemplate_KeepTheirOwnWater()
    {
        var first = Station<WellComponent>("well", 15f);
        var second = Station<WellComponent>("well", 15f);
        first.Drink();
        Assert.Equal(15f, second.Resource!.CurrentAmount);
    }

    /// <summary>
    /// Only whole units move. A stock of 7.9 gives 5, the slot's limit, and leaves 2.9; 3.5 gives 3
    /// and leaves 0.5; 0.9 holds no whole unit and is refused. The wood blocks the only slot, so
    /// nothing moves even though there is stock.
    /// </summary>
    [Theory]
    [InlineData(7.9f, null, 5, 2.9f, null)]
    [InlineData(3.5f, null, 3, 0.5f, null)]
    [InlineData(7.9f, "wood", 0, 7.9f, OilRefineryLogicComponent.DestSlotIsFull)]
    [InlineData(0.9f, null, 0, 0.9f, OilRefineryLogicComponent.NoGasolineInside)]
    public void TheRefinery_MovesWhatTheOutputSlotTakes(float stock, string? inSlot, int moved, float left, string? refusal)
    {
        var refinery = Station<OilRefineryLogicComponent>("refinery", stock);
        if (inSlot is not null) InventoryOperations.AddItem(refinery.Destination!, Item(inSlot), 1);

        Assert.Equal(moved > 0, refinery.TakeGasoline());

        Assert.Equal(moved, InventoryOperations.CountItem(refinery.Destination!, Item("gasoline")));
        Assert.Equal(left, refinery.Resource!.CurrentAmount, 3);
        Assert.Equal(refusal is null ? Array.Empty<string>() : new[] { refusal }, events);
    }

    private T Station<T>(string template, float stock) where T : ResourceStationComponent
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        var station = entity.SceneObject.GetComponent<T>()!;
        // Set after the restore step so that the test's amount is the one that stands.
        station.Resource!.CurrentAmount = stock;
        if (station is WellComponent well)
        {
            well.Thirst = () => thirst;
            well.PlayerInventory = () => Pockets;
        }
        // Added last, so events sent during creation stay out of the list.
        entity.EventSource.AddListener(new Recorder(events));
        return station;
    }

    private sealed class Recorder(List<string> events) : IModelViewEventListener
    {
        /// <summary>
        /// Stores each name unfiltered, which makes an unexpected event fail the comparison too.
        /// </summary>
        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => events.Add(name);
    }
}
