/*
 * Checks how the item table becomes a catalogue: which names reach an item, which defaults an
 * entry takes and which faults are logged rather than thrown. Tests that need items open an
 * in-memory archive first and touch ItemCatalog.Instance only afterwards, because the catalogue
 * loads on first use and keeps what it found. The base class resets archive and catalogue around
 * each test and captures the log, so assertions on Log see the messages of one test alone.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class ItemCatalogTests : GameDataTest
{
    /// <summary>
    /// The archive must be open before Instance is first read, or the catalogue would load empty
    /// and stay so. For the same reason a second call within one test would still see the first
    /// table.
    /// </summary>
    private static ItemCatalog Catalog(string itemsJson)
    {
        TestArchive.Open(("Items.json", itemsJson));
        return ItemCatalog.Instance;
    }

    [Fact]
    public void EveryNameFindsTheSameItem_AndTheFirstIsItsName()
    {
        var catalog = Catalog("""{"tools":{"axe":{"names":["stone_axe","axe"]}}}""");

        var byFirst = catalog.GetItem("stone_axe");

        Assert.Same(byFirst, catalog.GetItem("axe"));
        Assert.Equal("stone_axe", catalog.GetItem("axe").GetName());
    }

    /// <summary>
    /// The prices 1 and 2 tell the two entries apart: the lookup gives 2, from the later one, while
    /// the earlier is still counted in AllItems.
    /// </summary>
    [Fact]
    public void TwoEntriesSharingAName_TheLaterOwnsIt_AndBothStayInAllItems()
    {
        var catalog = Catalog("""{"a":{"old":{"names":["wood"],"soft_price":1}},"b":{"new":{"names":["wood"],"soft_price":2}}}""");

        Assert.Equal(2, catalog.GetItem("wood").Common.SoftPrice);
        Assert.Equal(2, catalog.AllItems.Count);
    }

    [Fact]
    public void UnknownNames_GiveTheNullItem_WarningExceptForItsOwnName()
    {
        var catalog = Catalog("{}");

        Assert.True(catalog.GetItem(NullItemBase.NullItemName).IsNull);
        // Has to come before the next lookup, which does log: asking for the null item by its own
        // name is silent, asking for an empty name is not.
        Assert.Empty(Log.Messages);

        Assert.Same(NullItemBase.Instance, catalog.GetItem(string.Empty));
        Assert.True(Log.Contains(LogLevel.Warning, "Item not found : "));
        // The null item is not even the same item as itself, so two failed lookups do not pass for
        // a match.
        Assert.False(NullItemBase.Instance.IsSameItem(NullItemBase.Instance));
    }

    [Fact]
    public void MissingItemsTable_LeavesTheCatalogueEmpty()
    {
        TestArchive.Open(("Paths.json", "{}"));

        Assert.Empty(ItemCatalog.Instance.AllItems);
        Assert.True(Log.Contains(LogLevel.Error, "Reference not found in loaded files: Items.json"));
    }

    [Fact]
    public void EntryWithoutNames_HasTheEmptyName_AndOneWarningAtLoad()
    {
        var catalog = Catalog("""{"g":{"nameless":{"soft_price":3}}}""");

        // Taken by position, since the entry gives no name to look it up by.
        Assert.Equal(string.Empty, catalog.AllItems[0].GetName());
        Assert.Single(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("\"g.nameless\"", StringComparison.Ordinal));
    }

    [Fact]
    public void UnknownKeysOfAnEntry_AreWarnedWithFileAndPath()
    {
        Catalog("""{"g":{"stone":{"names":["stone"],"colour":"red"}}}""");

        Assert.True(Log.Contains(LogLevel.Warning, "Table Items.json: \"g.stone\": unknown key \"colour\""));
    }

    [Fact]
    public void RawData_KeepsAPresentNull_AndIsAnOwnNullNodeWhenAbsent()
    {
        // One entry holds an explicit null and two leave the key out. Both cases read as null, but
        // the two absent ones must each have a node of their own, not a shared one.
        var catalog = Catalog("""{"g":{"a":{"names":["a"],"raw_data":null},"b":{"names":["b"]},"c":{"names":["c"]}}}""");

        Assert.True(catalog.GetItem("a").RawData.IsNull);
        Assert.True(catalog.GetItem("b").RawData.IsNull);
        Assert.NotSame(catalog.GetItem("b").RawData, catalog.GetItem("c").RawData);
    }

    /// <summary>
    /// The text "big_items" does not select the layer of that name; "building_plot" does. The last
    /// row leaves the key out.
    /// </summary>
    [Theory]
    [InlineData("\"inventory_layer\":\"big_items\"", InventoryLayer.Base)]
    [InlineData("\"inventory_layer\":\"building_plot\"", InventoryLayer.BigItems)]
    [InlineData("\"soft_price\":0", InventoryLayer.Base)]
    public void InventoryLayer_OnlyBuildingPlotIsTheBigItemsLayer(string member, InventoryLayer expected)
    {
        var catalog = Catalog("{\"g\":{\"x\":{\"names\":[\"x\"]," + member + "}}}");

        Assert.Equal(expected, catalog.GetItem("x").Common.InventoryLayer);
    }

    /// <summary>
    /// A missing "_item" ending or a capital letter is enough to give None.
    /// </summary>
    [Theory]
    [InlineData("map_navigation", ItemCategory.None)]
    [InlineData("map_navigation_item", ItemCategory.MapNavigation)]
    [InlineData("blueprint_item", ItemCategory.Blueprint)]
    [InlineData("Fire_Weapon", ItemCategory.None)]
    public void ItemCategory_ComparesExactTexts(string text, ItemCategory expected)
    {
        Assert.Equal(expected, ItemEnumTexts.ToItemCategory(text));
    }

    [Fact]
    public void CommonProperties_TakeTheirDefaults()
    {
        var common = Catalog("""{"g":{"x":{"names":["x"]}}}""").GetItem("x").Common;

        // The common block counts as set even for an entry that holds nothing but its names.
        Assert.True(common.IsSet);
        Assert.Equal("common", common.LocalizedType);
        Assert.Equal("common", common.LocalizedDescription);
        Assert.Equal(1, common.MaxInSlot);
        Assert.False(common.IsStackable);
        Assert.Equal(1f, common.Volume);
    }

    [Fact]
    public void GetItems_LeavesUnknownNamesOutWithAnError()
    {
        var catalog = Catalog("""{"g":{"x":{"names":["x"]}}}""");

        var items = catalog.GetItems(new[] { "x", "y" });

        Assert.Single(items);
        Assert.True(Log.Contains(LogLevel.Error, "No Item with name: y"));
    }

    [Fact]
    public void ToItemAmountMap_SkipsUnknownNames_AndKeepsTheLaterAmountOfOneItemNamedTwice()
    {
        var catalog = Catalog("""{"g":{"rope":{"names":["rope","cord"]}}}""");

        // Three entries shrink to one: "ghost" is dropped, and "cord" is a second name of the rope
        // item, so its 3 replaces the 1. This relies on the entries being walked in the order
        // written.
        var map = catalog.ToItemAmountMap(new Dictionary<string, int> { ["rope"] = 1, ["ghost"] = 5, ["cord"] = 3 });

        Assert.Equal(3, map[catalog.GetItem("rope")]);
        Assert.Single(map);
        Assert.True(Log.Contains(LogLevel.Error, "No Item with key: ghost"));
        Assert.True(Log.Contains(LogLevel.Error, "ItemDict already contains item key rope"));
    }
}
