/*
 * Loads the packed game data through the game's own classes and checks that it is complete and
 * consistent. Each test opens the archive with OpenShippedArchive and creates a GameDataModel, not
 * to keep it but because that fills the static tables which the assertions and catalogs then read.
 * Tests that resolve asset names also load the name maps from the same archive first.
 * Cross-references between tables are left to ContentReferences.Check.
 */
using Coastborne.Engine.Content;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.Core.Data;

namespace Coastborne.Game.Tests.Content;

/// <summary>The shipped archive, packed into this test's output at build, read through the game's own readers.</summary>
public sealed class ContentTests : GameDataTest
{
    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, Resources.ContentFolderName);

    // Through the engine's resources, as the game opens it, from the content folder packed beside the tests.
    private static GameDataArchive OpenShippedArchive()
    {
        // The root folder is static and shared with other code, so it is changed only for the load
        // and put back in finally, even when the load throws. Callers read the tables after it has
        // been restored.
        string previousRoot = Resources.RootFolder;
        try
        {
            Resources.RootFolder = ContentFolder;
            return GameDataArchive.FromResources(GameConfiguration.Load(Path.Combine(ContentFolder, GameConfiguration.FileName)));
        }
        finally
        {
            Resources.RootFolder = previousRoot;
        }
    }

    [Fact]
    public void ShippedTables_LoadWithoutAWarning_AndEveryNameResolves()
    {
        var archive = OpenShippedArchive();

        // The order matters: name maps, then tables, then the two catalogs. Reading each Instance
        // makes sure the catalogs exist, so that whatever they log is there before the log is read
        // below.
        AssetResourcesManager.LoadNameMapsFrom(archive);
        _ = new GameDataModel(archive);
        _ = EntityTemplateCatalog.Instance;
        _ = ItemCatalog.Instance;

        // Logged warnings and unresolved names go into one list, so a single failure shows them
        // all.
        var problems = Log.Messages.Where(m => m.Level >= LogLevel.Warning).Select(m => $"{m.Level}: {m.Text}").ToList();
        problems.AddRange(ContentReferences.Check());
        Assert.True(problems.Count == 0, "The shipped tables have faults:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void ShippedTables_HoldWhatTheFirstRunNeeds()
    {
        _ = new GameDataModel(OpenShippedArchive());
        var items = ItemCatalog.Instance;

        // GetItem answers an unknown name with an item whose IsNull is true, hence no null test.
        // The name is passed as the message, so a failure tells which item is missing.
        foreach (string name in new[] { "player_fist", "car_wheel_5", "christmas_tree", "soft_dollar", "soft_coin", "canned_food_fish", "water_bottle", "bandage", "knife", "map_navigation_item", "gasoline_cell", "modern_shirt", "modern_jeans", "modern_boots" })
            Assert.False(items.GetItem(name).IsNull, name);
        Assert.NotNull(EntityTemplateCatalog.Instance.GetTemplate("city_player_base_building_plot"));
        Assert.Equal(12, GameDataModel.WorldTimeData!.Months.Count);
        Assert.Contains("android_default", GameDataModel.SettingsPresets.Keys);
    }

    [Fact]
    public void EveryShippedRenovationItem_AndTheBareSides_HaveTheirMaterial()
    {
        var archive = OpenShippedArchive();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        _ = new GameDataModel(archive);
        // Only items that change a surface name a material. The two defaults are added by hand
        // because they are constants of the view controller and belong to no item.
        var names = ItemCatalog.Instance.AllItems.Where(i => i.SurfaceChanging.IsSet).Select(i => i.SurfaceChanging.MaterialName).ToList();
        names.Add(Coastborne.Game.Building.Surfaces.ConstructionSurfaceViewController.DefaultMaterial);
        names.Add(Coastborne.Game.Building.Surfaces.ConstructionSurfaceViewController.DefaultFloorMaterial);
        string previousRoot = Resources.RootFolder;
        try
        {
            // OpenShippedArchive has already put the old root back, so it is set again while the
            // materials load.
            Resources.RootFolder = ContentFolder;
            Assert.All(names, name => Assert.NotNull(AssetResourcesManager.LoadMaterial(name)));
        }
        finally
        {
            Resources.RootFolder = previousRoot;
        }
        // A material that loads but logs a warning on the way fails here.
        Assert.DoesNotContain(Log.Messages, m => m.Level >= LogLevel.Warning);
        // Shows that the list really held renovation items; with none of them, the check above
        // would have passed on the two defaults alone.
        Assert.Contains("brick_finish", names);
    }

    [Fact]
    public void EveryShippedOpening_HasItsDoorOrWindow_AndTheTownShellMountsOnlyWhatFits()
    {
        _ = new GameDataModel(OpenShippedArchive());
        var templates = EntityTemplateCatalog.Instance;
        // A missing template or property gives PlacerType.None, so an unknown name fails a
        // comparison instead of throwing.
        PlacerType KindOf(string name) => templates.GetTemplate(name)?.GetProperty<EntityPropertiesPlacerDependentObject>()?.PlacerType ?? PlacerType.None;

        foreach (var (piece, (type, opening)) in ConstructionObjects.Openings)
        {
            // Picks the fittings of the same kind as the opening. The count is tested first
            // because Assert.All passes on an empty list.
            var fitting = PlacerDependentObjects.Fits.Where(f => KindOf(f.Key) == type).ToList();
            Assert.True(fitting.Count > 0, $"nothing fits the opening of {piece}");
            // Kind alone is not enough: each door or window of that kind must also be listed with
            // the very opening this piece has.
            Assert.All(fitting, f => Assert.Equal(opening, f.Value));
            Assert.All(fitting, f => Assert.Equal(ItemCategory.HouseCustomConstruction, ItemCatalog.Instance.GetItem(f.Key).Common.ItemCategory));
        }
        var shell = GameDataModel.BuildingPlotTemplates[Coastborne.Game.Building.Placement.BuildingPlotObjects.TownShellTemplate];
        var mounted = shell.Constructions.Where(c => c.PlacerDependentParts.Count > 0).ToList();
        // Without this, a shell with nothing mounted would skip the loop and pass unchecked.
        Assert.NotEmpty(mounted);
        foreach (var entry in mounted)
        {
            Assert.True(ConstructionObjects.Openings.TryGetValue(entry.ConstructionName, out var host), $"{entry.ConstructionName} has no opening");
            // Only the kind is compared here; the loop above has already tied each kind to its
            // opening.
            Assert.All(entry.PlacerDependentParts, part => Assert.Equal(host.Type, KindOf(part.ItemName)));
        }
    }

    /// <summary>
    /// One wall with a fixed finish and one without: an empty name stands for none, as in
    /// ContentReferences, which then skips the item lookup.
    /// </summary>
    [Theory]
    [InlineData("brick_wall", "brick_finish")]
    [InlineData("wooden_wall", "")]
    public void ShippedWalls_CarryTheirFixedFinish(string wall, string finish)
    {
        _ = new GameDataModel(OpenShippedArchive());

        var detail = EntityTemplateCatalog.Instance.GetTemplate(wall)!.GetProperty<Coastborne.Game.Entities.Properties.EntityPropertiesConstructionDetail>()!;

        Assert.Equal(finish, detail.CommonAppliedSurfaceItemName);
    }

    [Fact]
    public void EverythingANewBasePlotIsGiven_FitsThePlotsInventory()
    {
        _ = new GameDataModel(OpenShippedArchive());

        // Resources and furnishings are joined because both go into the plot's inventory, and only
        // the item names matter here.
        var granted = Coastborne.Game.Entities.StartConfig.StartGameConfigurationManager.BasePlotResources
            .Concat(Coastborne.Game.Entities.StartConfig.StartGameConfigurationManager.BasePlotFurnishings).Select(g => g.Item);

        // An item of another layer would have no place there, so each granted item must be of the
        // BigItems layer.
        Assert.All(granted, name => Assert.Equal(InventoryLayer.BigItems, ItemCatalog.Instance.GetItem(name).Common.InventoryLayer));
    }
}
