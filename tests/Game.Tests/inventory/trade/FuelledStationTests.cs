using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Inventory.Trade;

/// <summary>A fuelled station as the workstations build one: its conversion follows the fire, on line and while away.</summary>
public sealed class FuelledStationTests : TradeTest
{
    public FuelledStationTests()
    {
        DefineEntity("oven", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<FireConversionPowerDataComponent>();
            root.AddComponent<ConversionSlotsBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            root.AddComponent<FireConversionPowerComponent>();
            root.AddComponent<FireFollower>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"},\"fire_conversion_power_properties\":{\"available_fuels\":{\"knife\":25}}," + Inventories + "}");
    }

    [Fact]
    public void AnHourAway_TheStationWorksOnlyAsLongAsItsFuelBurned()
    {
        var oven = Create("oven");
        InventoryOperations.AddItem(InventoryOf(oven, "source_inventory"), Item("wood"), 18);
        InventoryOperations.AddItem(InventoryOf(oven, FireConversionPowerComponent.FuelInventoryName), Item("knife"), 2);
        var conversion = Logic<ConversionSlotsBasedComponent>(oven);
        conversion.SelectRecipe(Recipe("apple"), 6);
        conversion.StartConversion();
        Logic<FireConversionPowerComponent>(oven).PowerOn();
        oven.Update(5f);

        var restored = SaveAndRestore(Registry).FindEntities(e => e.GetLogicComponent<FireFollower>() is not null).Single();
        restored.ApplyOfflineTime(3600);

        // Two knives of 25 s burn 50 s: 5 s on line, then 45 s away finish the first batch and four more of the six.
        Assert.Equal(5, Held(restored, "destination_inventory", "apple"));
        Assert.Equal((ConversionState.Paused, 10f, 1), (Data(restored).ConversionState, Data(restored).ConversionTimeLeft, Data(restored).CurrentRecipeItemsCount));
        Assert.False(Logic<FireConversionPowerComponent>(restored).IsWorking());
    }

    /// <summary>Pauses the conversion when the fire goes out, resumes it when it lights and hands it the seconds burned away.</summary>
    private sealed class FireFollower : EntityLogicComponent
    {
        public override void OnEvent(string name, object? payload)
        {
            var conversion = Owner!.GetLogicComponent<ConversionSlotsBasedComponent>()!;
            if (IsEvent(name, FireConversionPowerComponent.POWER_ON)) conversion.ResumeConversion();
            else if (IsEvent(name, FireConversionPowerComponent.POWER_OFF)) conversion.PauseConversion();
            else if (IsEvent(name, FireConversionPowerComponent.EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME) && payload is double seconds) conversion.AdvanceOfflineTime(seconds);
        }
    }
}
