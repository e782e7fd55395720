/*
 * Checks the typed property blocks of an item against small pieces of JSON: whether a block counts
 * as set, which values it takes and how it finds the items or weapon templates it names. The Item
 * helper wraps the members under test into a one-entry Items.json, opens it and looks the item up.
 * Tests that need other table contents open their own archive, always before the catalogue is
 * first used.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class ItemPropertyBlockTests : GameDataTest
{
    /// <summary>
    /// The members text is pasted in after the names array, so it must be bare JSON members without
    /// outer braces. When it is empty the comma is left out too, as a trailing one would spoil the
    /// JSON. The name is both the entry's key and its only name.
    /// </summary>
    private static ItemBase Item(string members, string name = "x")
    {
        string separator = members.Length > 0 ? "," : string.Empty;
        TestArchive.Open(("Items.json", "{\"g\":{\"" + name + "\":{\"names\":[\"" + name + "\"]" + separator + members + "}}}"));
        return ItemCatalog.Instance.GetItem(name);
    }

    /// <summary>
    /// An empty block differs from an absent one in IsSet alone: wear point and colour read the
    /// same in all three rows.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("\"clothing_properties\":null", false)]
    [InlineData("\"clothing_properties\":{}", true)]
    public void Clothing_CountsANullBlockAsAbsent(string members, bool isSet)
    {
        var clothing = Item(members).Clothing;

        Assert.Equal(isSet, clothing.IsSet);
        Assert.Equal(WearPoint.None, clothing.WearPoint);
        Assert.Null(clothing.Color);
    }

    /// <summary>
    /// What an explicit null means depends on the block: equipment and inventory expansion take it
    /// as present, car wheel and vehicle repair as absent.
    /// </summary>
    [Theory]
    [InlineData("\"equipment_properties\":null", true)]
    [InlineData("\"inventory_expand_properties\":null", true)]
    [InlineData("\"car_wheel_properties\":null", false)]
    [InlineData("\"vehicle_repair_properties\":null", false)]
    public void NullBlocks_AreSetOnlyWhereNullCountsAsPresent(string members, bool isSet)
    {
        var item = Item(members);

        // Splitting at the quotes leaves the block's key at index 1, since the text before the
        // first quote is empty. The last arm catches every other key, so a row for a further block
        // needs an arm of its own.
        bool actual = members.Split('"')[1] switch
        {
            ItemEquipmentProperties.Key => item.Equipment.IsSet,
            ItemInventoryExpandProperties.Key => item.InventoryExpand.IsSet,
            ItemCarWheelProperties.Key => item.CarWheel.IsSet,
            _ => item.VehicleRepair.IsSet,
        };
        Assert.Equal(isSet, actual);
    }

    [Fact]
    public void ClothingColour_IsParsedWhenGiven()
    {
        var clothing = Item("""
            "clothing_properties":{"wear_point":"body","color":"#FF0000"}
            """).Clothing;

        Assert.Equal(WearPoint.Body, clothing.WearPoint);
        // FF becomes 1 on a zero-to-one scale, and alpha is 1 although the text gives none.
        Assert.Equal(new Vector4(1, 0, 0, 1), clothing.Color);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void RepairPercent_IsClampedToZeroToOne(float written, float read)
    {
        // The invariant culture keeps the decimal point; a culture that writes 1,5 would break the
        // JSON. Of the three closing braces, two end the inserted value and one ends the block.
        var repair = Item($$"""
            "vehicle_repair_properties":{"max_repair_engine_percent":{{written.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}
            """).VehicleRepair;

        Assert.Equal(read, repair.MaxRepairEnginePercent);
    }

    [Fact]
    public void CarWheel_DefaultsToWheelTypeMinusOne_AndTireTypeComparesExactly()
    {
        // The wheel type is left out and gives -1, while "Offroad" with a capital is not
        // recognised and gives Road.
        var wheel = Item("""
            "car_wheel_properties":{"tire_type":"Offroad"}
            """).CarWheel;

        Assert.Equal(-1, wheel.WheelType);
        Assert.Equal(TireType.Road, wheel.TireType);
        Assert.Equal(TireType.Offroad, ItemEnumTexts.ToTireType("offroad"));
    }

    [Fact]
    public void AbsentBlocks_KeepZeroValues_NotTheListedDefaults()
    {
        var item = Item(string.Empty);

        Assert.False(item.CarWheel.IsSet);
        // A block that is present without a wheel type gives -1, but an absent block is left at 0,
        // so IsSet has to be read before the value means anything.
        Assert.Equal(0, item.CarWheel.WheelType);
        Assert.False(item.Construction.Plan.IsSet);
        Assert.False(item.Construction.Detail.IsSet);
    }

    [Fact]
    public void FireCategoryAndMeleeUse_SetBothWeaponBlocks_WhichFindTheirTemplatesByName()
    {
        var item = Item("""
            "item_category":"fire_weapon","player_use_item_category":"melee_weapon"
            """, "shotgun");
        // The archive holds no weapon table, so the template is put into the store by hand, under
        // the item's name. No melee template is added, which is why that block is set and still
        // finds none.
        GameDataModel.FireWeapons["shotgun"] = new FireWeaponTemplate("shotgun", Coastborne.Game.Core.Json.JsonNode.Parse("{}"));

        Assert.True(item.FireWeapon.IsSet);
        Assert.True(item.MeleeWeapon.IsSet);
        Assert.Same(GameDataModel.FireWeapons["shotgun"], item.FireWeapon.GetTemplate());
        Assert.Null(item.MeleeWeapon.GetTemplate());
    }

    [Fact]
    public void Blocks_MayNameItemsLaterInTheTable()
    {
        // "water_bottle" names "empty_bottle", which comes after it, so the reference cannot be
        // settled while the entries are read in order.
        TestArchive.Open(("Items.json", """
            {"food":{"water":{"names":["water_bottle"],"consume_effects_properties":{"thirst":30,"leave_after_use":{"empty_bottle":1,"ghost":2}}},
                     "bottle":{"names":["empty_bottle"]},
                     "kit":{"names":["better_axe"],"upgrade_data":{"item_to_upgrade":"empty_bottle","upgrade_level":2}}}}
            """));
        var catalog = ItemCatalog.Instance;

        var effects = catalog.GetItem("water_bottle").ConsumeEffects;

        Assert.Equal(30, effects.Thirst);
        Assert.Equal(1, effects.LeaveAfterUse[catalog.GetItem("empty_bottle")]);
        // The unknown "ghost" is not dropped here: its amount of 2 is kept under the null item. A
        // handcraft recipe leaves such a name out instead.
        Assert.Equal(2, effects.LeaveAfterUse[NullItemBase.Instance]);
        Assert.Same(catalog.GetItem("empty_bottle"), catalog.GetItem("better_axe").Upgrade.ItemToUpgrade);
    }

    [Fact]
    public void ConstructionDetail_IsReadFromTheItemEntryLikeAnEntityBlock()
    {
        var detail = Item("""
            "construction_detail_properties":{"construction_type":"roof_corner_inner"}
            """).Construction.Detail;

        Assert.True(detail.IsSet);
        Assert.Equal(ConstructionObjectType.RoofCornerInner, detail.ConstructionType);
    }

    [Fact]
    public void BowAndExplosiveBlocks_AreReadFromRawData()
    {
        var item = Item("""
            "raw_data":{"bow_properties":{"ammo":"x","max_ammo":1,"hit_event_time":0.8},"explosive_properties":{"max_radius":6}}
            """);

        // These blocks are built by the caller from the raw node. The ammo names the item itself,
        // which shows the lookup without a second entry.
        var bow = new BowItemProperties(item.RawData);
        var explosive = new ExplosiveItemProperties(item.RawData);

        Assert.Same(item, bow.AmmoItem);
        Assert.Equal(0.8f, bow.HitEventTime);
        Assert.Equal(6f, explosive.MaxRadius);
    }

    [Fact]
    public void HandcraftRecipe_DefaultsToWhite_AndDropsUnknownIngredients()
    {
        // Ingredients are looked up in the catalogue, so it needs "rope"; "moss" is missing on
        // purpose and is logged and left out.
        TestArchive.Open(("Items.json", """{"g":{"rope":{"names":["rope"]}}}"""));

        var recipe = new HandcraftRecipe("rope", Coastborne.Game.Core.Json.JsonNode.Parse("""{"craft_properties":{"recipe":{"rope":2,"moss":1}}}"""));
        var notCraftable = new HandcraftRecipe("moss", Coastborne.Game.Core.Json.JsonNode.Parse("{}"));

        Assert.True(recipe.IsSet);
        Assert.Equal(Vector4.One, recipe.ItemColor);
        Assert.Equal(1, recipe.PlayerLevelRequirement);
        Assert.Equal("common", recipe.CraftCategory);
        Assert.Single(recipe.Recipe);
        Assert.True(Log.Contains(LogLevel.Error, "No Item with key: moss"));
        // Without "craft_properties" the recipe is unset.
        Assert.False(notCraftable.IsSet);
    }
}
