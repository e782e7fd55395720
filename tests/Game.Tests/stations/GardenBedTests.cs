/*
 * Checks a garden bed through its whole cycle: planting from the source slot, growing by frame or
 * offline time, paying to skip, harvesting, saving and refusing bad input. The constructor puts
 * one valid plant into the shared plant table and defines the "garden" entity. Most tests then
 * start from Planted(), which returns the entity, used to pass time, and its logic component, used
 * for actions and state. Time moves only when a test calls Update or ApplyOfflineTime, so the
 * expected grow times can be worked out by hand.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Stations;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A garden bed (one seed slot, two output slots) and two plants: "berries" (0.5 h, 3 crops, skip price 10) and "weed" (never ripens).</summary>
public sealed class GardenBedTests : WorldItemsTest
{
    /// <summary>
    /// "odd_seed" has the seed category but no plant grows from it, while "wood" has no category at
    /// all. The two exercise different reasons for refusing to plant.
    /// </summary>
    private const string Items = """
        {
          "pockets": {
            "berry_seed": { "names": ["berry_seed"], "item_category": "seed_item", "max_in_slot": 10 },
            "odd_seed": { "names": ["odd_seed"], "item_category": "seed_item", "max_in_slot": 10 },
            "berries": { "names": ["berries"], "max_in_slot": 10 },
            "wood": { "names": ["wood"], "max_in_slot": 10 }
          }
        }
        """;

    /// <summary>
    /// The 0.5 hours make 1800 seconds, the figure that the growth, price and restore tests count
    /// with.
    /// </summary>
    private const string BerriesJson = """
        { "plant_prefab": "bush", "hours_to_grow": 0.5, "full_skip_price": 10, "seed_item_name": "berry_seed", "final_item_name": "berries", "final_item_amount": 3 }
        """;

    public GardenBedTests() : base(Items)
    {
        StationSaveModels.Register();
        // The template is checked against the item catalog before it enters the table; a null
        // result means valid. A mistake in the JSON therefore fails here and not later as a
        // puzzling planting failure.
        var berries = new PlantTemplate(JsonNode.Parse(BerriesJson), "berries");
        Assert.Null(berries.Validate(ItemCatalog.Instance));
        GameDataModel.Plants["berries"] = berries;
        DefineEntity("garden", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<GardenBedDataComponent>();
            root.AddComponent<GardenBedLogicComponent>();
        }, """
            { "inventory_properties": {
                "source_inventory": { "slot_count": 1, "layer": "base" },
                "output_inventory": { "slot_count": 2, "layer": "base" } } }
            """);
    }

    /// <summary>
    /// Both paths reach 1799.5 seconds, by one offline jump or by 1799 one-second frames and a
    /// half. The next 0.25 gives 1799.75, still short of 1800, and the last 0.5 gives 1800.25,
    /// which ripens the bed. Live and offline growth must agree on this threshold.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HalfAnHourPlant_IsReadyAfter1800Seconds_OfPlayOrOfflineTime(bool offline)
    {
        var (bed, logic) = Planted();
        if (offline) bed.ApplyOfflineTime(1799.5);
        else
        {
            for (int i = 0; i < 1799; i++) bed.Update(1f);
            bed.Update(0.5f);
        }
        bed.Update(0.25f);
        Assert.Equal(GardenBedState.Planted, logic.GetState());

        bed.Update(0.5f);

        Assert.Equal(GardenBedState.ReadyToHarvest, logic.GetState());
    }

    /// <summary>
    /// Surplus offline time is cut off: 100,000 seconds still leave 1800, so the stored time never
    /// shows more than a full growth here.
    /// </summary>
    [Fact]
    public void OfflineTimeLongerThanTheGrowth_LeavesTheGrowTimeAtTheFullTime()
    {
        var (bed, logic) = Planted();
        bed.ApplyOfflineTime(100_000);
        Assert.Equal(1800f, logic.Data!.CurrentGrowTime);
    }

    /// <summary>
    /// With 450 of 1800 seconds grown, three quarters remain, and 10 * 0.75 = 7.5 rounds up to 8.
    /// At 1799.82 the share left is worth about 0.001, yet the price is still 1, so an unripe bed
    /// is not skipped for free.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(450f, 8)]
    [InlineData(1799.82f, 1)]
    public void SkipPrice_IsTheCeilingOfTheShareLeftOfTheFullPrice(float grown, int price)
    {
        var (_, logic) = Planted();
        logic.Data!.CurrentGrowTime = grown;
        Assert.Equal(price, logic.GetSkipPrice());
    }

    [Theory]
    [InlineData(true, GardenBedState.ReadyToHarvest)]
    [InlineData(false, GardenBedState.Planted)]
    public void Skip_RipensTheBedOnTheNextFrame_OnlyWhenPaid(bool paid, GardenBedState after)
    {
        var (bed, logic) = Planted();
        long asked = 0;
        // Spend replaces the real payment: it records the price asked and returns whether it was
        // paid. Nothing has grown yet, so the full price of 10 is asked in both rows, and only the
        // answer decides whether the bed ripens.
        logic.Spend = price => { asked = price; return paid; };
        logic.SkipGrowth();
        bed.Update(0.01f);
        Assert.Equal(10, asked);
        Assert.Equal(after, logic.GetState());
    }

    /// <summary>
    /// Planted() supplies two seeds and planting uses one, so one stays in the source. Harvesting
    /// adds three berries and one returned seed to the output, where the two kinds fill the two
    /// slots.
    /// </summary>
    [Fact]
    public void Harvest_PutsTheCropsAndOneSeedIntoTheOutput_AndEmptiesTheBed()
    {
        var (bed, logic) = Planted();
        bed.ApplyOfflineTime(2000);
        bed.Update(0.01f);

        logic.Harvest();

        Assert.Equal(GardenBedState.Empty, logic.GetState());
        Assert.Equal(3, InventoryOperations.CountItem(logic.Output!, Item("berries")));
        Assert.Equal(1, InventoryOperations.CountItem(logic.Output!, Item("berry_seed")));
        Assert.Equal(1, InventoryOperations.CountItem(logic.Source!, Item("berry_seed")));
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("odd_seed")]
    public void PlantingAnythingButAKnownSeed_IsRefused_AndTheItemStays(string item)
    {
        var bed = Create();
        var logic = bed.GetLogicComponent<GardenBedLogicComponent>()!;
        InventoryOperations.AddItem(logic.Source!, Item(item), 1);

        logic.PlantFromSource();

        // A refusal must leave both sides alone: the bed stays empty and the item is not consumed.
        Assert.Equal(GardenBedState.Empty, logic.GetState());
        Assert.Equal(1, InventoryOperations.CountItem(logic.Source!, Item(item)));
    }

    /// <summary>
    /// The state is worked out from the restored grow time: 600 of 1800 seconds is still growing,
    /// while exactly 1800 already counts as ripe.
    /// </summary>
    [Theory]
    [InlineData(600f, GardenBedState.Planted)]
    [InlineData(1800f, GardenBedState.ReadyToHarvest)]
    public void ASavedBed_ComesBackWithItsPlantAndGrowTime_AndTheStateFollowsFromThem(float grown, GardenBedState state)
    {
        var (_, logic) = Planted();
        logic.Data!.CurrentGrowTime = grown;

        var restored = Bed(SaveAndRestore(Registry));

        Assert.Equal(state, restored.GetState());
        Assert.Equal("berries", restored.GetCurrentPlant()!.Name);
        Assert.Equal(grown, restored.Data!.CurrentGrowTime);
    }

    [Fact]
    public void ASavedPlantTheTableNoLongerHas_RestoresAnEmptyBed()
    {
        Planted();
        // The callback drops "berries" from the plant table, so the saved name no longer leads to
        // a plant. The bed must then come back empty instead of failing the load.
        var restored = Bed(SaveAndRestore(Registry, () => GameDataModel.Plants.Remove("berries")));
        Assert.Equal(GardenBedState.Empty, restored.GetState());
        Assert.Null(restored.GetCurrentPlant());
    }

    /// <summary>
    /// Each row breaks one rule: no growing time, a seed of the wrong category, an unknown seed, an
    /// unknown crop, and an amount of 0.9, which is refused although it is above zero. Matching the
    /// reason text shows that the intended rule failed and not another one.
    /// </summary>
    [Theory]
    [InlineData("\"hours_to_grow\": 0, \"seed_item_name\": \"berry_seed\", \"final_item_name\": \"berries\", \"final_item_amount\": 1", "\"hours_to_grow\" 0")]
    [InlineData("\"hours_to_grow\": 1, \"seed_item_name\": \"wood\", \"final_item_name\": \"berries\", \"final_item_amount\": 1", "is not of category")]
    [InlineData("\"hours_to_grow\": 1, \"seed_item_name\": \"nut\", \"final_item_name\": \"berries\", \"final_item_amount\": 1", "\"nut\" is not an item")]
    [InlineData("\"hours_to_grow\": 1, \"seed_item_name\": \"berry_seed\", \"final_item_name\": \"nut\", \"final_item_amount\": 1", "crop \"nut\"")]
    [InlineData("\"hours_to_grow\": 1, \"seed_item_name\": \"berry_seed\", \"final_item_name\": \"berries\", \"final_item_amount\": 0.9", "\"final_item_amount\" 0")]
    public void APlantThatCannotGrowOrPay_FailsItsCheck(string keys, string reason) =>
        Assert.Contains(reason, new PlantTemplate(JsonNode.Parse("{" + keys + "}"), "p").Validate(ItemCatalog.Instance));

    private EntityController Create()
    {
        var entity = Registry.CreateEntityByTemplateName("garden", null, false)!;
        Registry.RestorePendingEntities();
        return entity;
    }

    private (EntityController Bed, GardenBedLogicComponent Logic) Planted()
    {
        var bed = Create();
        var logic = bed.GetLogicComponent<GardenBedLogicComponent>()!;
        // Two seeds go in so that one is left after planting, which the harvest test counts. The
        // assert below stops a test early if planting itself failed.
        InventoryOperations.AddItem(logic.Source!, Item("berry_seed"), 2);
        logic.PlantFromSource();
        Assert.Equal(GardenBedState.Planted, logic.GetState());
        return (bed, logic);
    }

    private static GardenBedLogicComponent Bed(Coastborne.Game.Entities.Level.LevelEntitiesManager registry) =>
        registry.FindEntities(e => e.GetLogicComponent<GardenBedLogicComponent>() is not null).Single().GetLogicComponent<GardenBedLogicComponent>()!;
}
