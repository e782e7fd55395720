using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class EntityTemplateTests : GameDataTest
{
    private static EntityTemplateCatalog Catalog(string entitiesJson, string itemsJson = """{"g":{"wood":{"names":["wood"]}}}""")
    {
        TestArchive.Open(("EntitiesData.json", entitiesJson), ("Items.json", itemsJson));
        return EntityTemplateCatalog.Instance;
    }

    private static EntityTemplate Template(string properties) =>
        new("t", JsonNode.Parse("{\"prefab\":\"box\",\"properties\":" + properties + "}"));

    [Fact]
    public void Blocks_FollowTheFixedOrder_WhateverTheOrderInTheFile()
    {
        var template = Template("""{"lifetime_properties":{"lifetime_minutes":5},"inventory_properties":{"bag":{"slot_count":3}}}""");

        Assert.Collection(template.Blocks,
            block => Assert.IsType<EntityPropertiesInventory>(block),
            block => Assert.IsType<EntityPropertiesLifetime>(block));
        Assert.Equal(3, template.GetProperty<EntityPropertiesInventory>()!.Inventories[0].SlotCount);
        Assert.True(template.HasProperty<EntityPropertiesLifetime>());
    }

    [Fact]
    public void GetProperty_FallsBackToTheSharedDefaultBlock_OrLogsForTypesWithoutOne()
    {
        var template = Template("{}");

        var lifetime = template.GetProperty<EntityPropertiesLifetime>();
        var npc = template.GetProperty<EntityPropertiesNpc>();

        Assert.NotNull(lifetime);
        Assert.False(lifetime.IsSet);
        Assert.Contains(lifetime, EntityTemplate.DefaultBlocks);
        Assert.False(template.HasProperty<EntityPropertiesLifetime>());
        Assert.Null(npc);
        Assert.True(Log.Contains(LogLevel.Error, "Properties not found: EntityPropertiesNpc"));
        Assert.Equal(28, EntityTemplate.DefaultBlocks.Count);
    }

    [Fact]
    public void DefaultFurnitureBlock_AndAnEmptyOne_HoldTheListedDefaults()
    {
        var set = Template("""{"furniture_properties":{}}""").GetProperty<EntityPropertiesFurniture>()!;
        var fallback = Template("{}").GetProperty<EntityPropertiesFurniture>()!;

        foreach (var furniture in new[] { set, fallback })
        {
            Assert.Equal(90113, furniture.LineRaycastLayer);
            Assert.Equal(90113, furniture.BoundsRaycastLayer);
            Assert.Equal(-1, furniture.MaxCountOnBuildingPlot);
            Assert.Equal(RequiredSurfaceType.None, furniture.RequiredSurface);
        }
        Assert.True(set.IsSet);
        Assert.False(fallback.IsSet);
    }

    [Fact]
    public void SameNameInTwoGroups_TheLaterWins_AndAnUnknownNameLogs()
    {
        var catalog = Catalog("""{"a":{"crate":{"prefab":"old"}},"b":{"crate":{"prefab":"new"}}}""");

        Assert.Equal("new", catalog.GetTemplate("crate")!.ObjectTemplateName);
        Assert.Null(catalog.GetTemplate("barrel"));
        Assert.True(Log.Contains(LogLevel.Error, "Template not found : barrel"));
    }

    [Fact]
    public void EmptyTemplate_IsMadeOnce_AndANameTheTableHasIsReported()
    {
        var catalog = Catalog("""{"a":{"crate":{"prefab":"crate","properties":{"lifetime_properties":{}}}}}""");

        var first = catalog.GetTemplate("crate", emptyTemplate: true)!;

        Assert.Same(first, catalog.GetTemplate("crate", emptyTemplate: true));
        Assert.Empty(first.Blocks);
        Assert.Equal(string.Empty, first.ObjectTemplateName);
        Assert.Equal(string.Empty, first.PreviewTemplateName);
        Assert.Single(Log.Messages, m => m.Text == "Empty template crate was found in EntitiesData.json!");
    }

    [Fact]
    public void PreviewTemplate_IsNoneWhenAbsent_AndUnknownKeysAreWarned()
    {
        var catalog = Catalog("""{"a":{"crate":{"prefab":"crate","properties":{"glow_properties":{},"lifetime_properties":{"lifetime_minuts":3},"inventory_properties":{"any_name":{}}}},"chair":{"template_prefab":"chair_preview"}}}""");

        Assert.Null(catalog.GetTemplate("crate")!.PreviewTemplateName);
        Assert.Equal("chair_preview", catalog.GetTemplate("chair")!.PreviewTemplateName);
        Assert.True(Log.Contains(LogLevel.Warning, "Table EntitiesData.json: \"a.crate.properties\": unknown key \"glow_properties\""));
        Assert.True(Log.Contains(LogLevel.Warning, "\"a.crate.properties.lifetime_properties\": unknown key \"lifetime_minuts\""));
        Assert.Equal(2, Log.Messages.Count(m => m.Level == LogLevel.Warning));
    }

    [Fact]
    public void FireConversionPowerOfNull_IsDefinedButNotRead()
    {
        var properties = JsonNode.Parse("""{"fire_conversion_power_properties":null}""");

        Assert.True(EntityPropertiesFireConversionPower.IsDefined(properties));
        var block = new EntityPropertiesFireConversionPower(properties);
        Assert.False(block.IsSet);
        Assert.Empty(block.AvailableFuels);
    }

    [Fact]
    public void Fuels_LeaveOutUnknownItems()
    {
        Catalog("{}");

        var block = new EntityPropertiesFireConversionPower(JsonNode.Parse("""{"fire_conversion_power_properties":{"available_fuels":{"wood":60,"coal":90}}}"""));

        Assert.Equal(60f, block.AvailableFuels[ItemCatalog.Instance.GetItem("wood")]);
        Assert.Single(block.AvailableFuels);
        Assert.True(Log.Contains(LogLevel.Error, "Fuel Item is Null: coal"));
    }

    [Fact]
    public void ItemsToSpawn_KeepsAnUnknownItemUnderTheNullItem()
    {
        Catalog("{}");

        var block = new EntityPropertiesItemHolderSpawn(JsonNode.Parse("""{"item_holder_spawn_properties":{"items_to_spawn":{"ghost":{"max":3}}}}"""));

        Assert.Equal(0, block.ItemsToSpawn[NullItemBase.Instance].Min);
        Assert.Equal(3, block.ItemsToSpawn[NullItemBase.Instance].Max);
        Assert.Equal(1, block.ProducePerSpawn.Min);
    }

    [Theory]
    [InlineData("Window", PlacerType.None)]
    [InlineData("window", PlacerType.Window)]
    [InlineData("glass_double_door", PlacerType.GlassDoubleDoor)]
    public void PlacerType_ComparesExactTexts(string text, PlacerType expected)
    {
        var block = new EntityPropertiesPlacerDependentObject(JsonNode.Parse("{\"placer_dependent_object_properties\":{\"placer_type\":\"" + text + "\"}}"));

        Assert.Equal(expected, block.PlacerType);
        Assert.Equal(1, block.RotationStates);
    }

    [Fact]
    public void DailySell_WithoutMoneyLimit_HasTheRangeZeroToOne_AndOffersInTableOrder()
    {
        var block = new EntityPropertiesDailySell(JsonNode.Parse("""
            {"daily_sell_properties":{"items_to_sell":{"apple":{"soft_price":2},"rope":{"chance":0.5}},"items_to_buy":{"wood":{}}}}
            """));

        Assert.Equal((0, 1), (block.MoneyLimit.Min, block.MoneyLimit.Max));
        Assert.Equal(new[] { "apple", "rope" }, block.ItemsToSell.Select(offer => offer.ItemName));
        Assert.Equal(1f, block.ItemsToSell[0].Chance);
        Assert.Equal(1f, block.ItemsToBuy[0].Chance);
    }

    [Fact]
    public void ReferencesToMissingTemplates_AreLoggedWithTheEntry_AndLeaveTheBlockUnset()
    {
        var catalog = Catalog("""
            {"g":{"rock":{"properties":{"resource_producer_properties":{"producer_template":"granite"},
                                         "lootbox_properties":{"lootbox_data":"crate_loot"},
                                         "conversion_recipes_properties":{"template_name":"oven"}}}}}
            """);

        var rock = catalog.GetTemplate("rock")!;

        Assert.False(rock.GetProperty<EntityPropertiesResourceProducer>()!.IsSet);
        Assert.False(rock.GetProperty<EntityPropertiesLootbox>()!.IsSet);
        Assert.False(rock.GetProperty<EntityPropertiesConversionRecipes>()!.IsSet);
        Assert.True(Log.Contains(LogLevel.Error, "Table EntitiesData.json: \"g.rock\": \"resource_producer_properties.producer_template\": no producer template \"granite\""));
        Assert.True(Log.Contains(LogLevel.Error, "NoLootTemplate found for ID crate_loot"));
        Assert.True(Log.Contains(LogLevel.Error, "no conversion recipe set \"oven\""));
    }
}
