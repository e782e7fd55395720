/*
 * Measures one update pass over 1,000 conversion stations built from a small recipe and template
 * written here as JSON. Setup assembles each station's components, restores the entity, then
 * stocks and starts some of them; the benchmark only calls Update on the stored entities. The
 * recipe set goes into a static table under the key "bench", which the template refers to by name
 * and Cleanup removes again.
 */
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Bench;

/// <summary>
/// One frame of 1,000 stations' conversions: half of them working, 300 with a burning fire. The recipes and fuel
/// last far longer than the run, so every frame does the same work; one operation is one frame of all stations.
/// </summary>
[MemoryDiagnoser]
public class ConversionBenchmarks
{
    private const int StationCount = 1000;
    /// <summary>
    /// The first 300 stations burn and the even-numbered ones convert, so the two groups overlap:
    /// 150 do both, 150 only burn, 350 only convert and 350 do neither.
    /// </summary>
    private const int BurnerCount = 300;
    private const float FrameTime = 1f / 60f;

    private readonly List<EntityController> stations = new();

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        // The returned archive is not used; the call is made for its side effects, ahead of the
        // item lookup for wood below.
        _ = ShippedArchive.Open();
        // The key must match template_name in the station template below. Assigning through the
        // indexer replaces an entry left under that key, where Add would throw.
        GameDataModel.ConversionRecipes["bench"] = new ConversionRecipeSet("bench", JsonNode.Parse(
            """{ "conversion_recipes_properties": { "plank": { "conversion_time": 1000000, "requirement_items": { "wood": 1 }, "result_items": { "plank": 1 } } } }"""));
        var template = new EntityTemplate("bench_station", JsonNode.Parse("""
            { "prefab": "bench_station", "properties": {
                "conversion_recipes_properties": { "template_name": "bench" },
                "fire_conversion_power_properties": { "available_fuels": { "wood": 1000000 } },
                "inventory_properties": {
                  "source_inventory": { "slot_count": 4, "layer": "base" },
                  "destination_inventory": { "slot_count": 2, "layer": "base" },
                  "fuel_inventory": { "slot_count": 1, "layer": "base" } } } }
            """));
        var wood = ItemCatalog.Instance.GetItem("wood");
        var recipe = GameDataModel.ConversionRecipes["bench"].Recipes[0];
        for (int i = 0; i < StationCount; i++)
        {
            var root = new SceneObject("Station" + i);
            var entity = root.AddComponent<EntityController>();
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionSlotsBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            if (i < BurnerCount)
            {
                root.AddComponent<FireConversionPowerDataComponent>();
                root.AddComponent<FireConversionPowerComponent>();
            }
            // The components have to be attached before this point, since the entity is
            // initialised and restored with what it holds. The logic layers then run in ascending
            // order of their enum values, which is how Enum.GetValues returns them.
            entity.Init(template);
            entity.Restore(null);
            foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
            var inventories = root.GetComponent<InventoryDataComponent>()!;
            if (i % 2 == 0)
            {
                // Stock comes before the start: the recipe needs one wood for a run and two are
                // put in, then one run is selected and started.
                InventoryOperations.AddItem(inventories.GetInventory(ConversionLogicComponent.SourceInventoryName)!, wood, 2);
                var conversion = root.GetComponent<ConversionSlotsBasedComponent>()!;
                conversion.SelectRecipe(recipe, 1);
                conversion.StartConversion();
            }
            if (i < BurnerCount)
            {
                // Fuel goes in before PowerOn, so the fire has wood to burn when it is lit.
                InventoryOperations.AddItem(inventories.GetInventory(FireConversionPowerComponent.FuelInventoryName)!, wood, 5);
                root.GetComponent<FireConversionPowerComponent>()!.PowerOn();
            }
            stations.Add(entity);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        stations.Clear();
        SceneRuntime.ResetForTests();
        GameDataModel.ConversionRecipes.Remove("bench");
    }

    [Benchmark]
    public void FrameOf1000Stations()
    {
        for (int i = 0; i < stations.Count; i++) stations[i].Update(FrameTime);
    }
}
