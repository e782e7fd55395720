/*
 * Checks two helpers of a building plot: the auto-builder, which places a template's pieces, and
 * the barn, which moves dropped items into the plot's inventory. The constructor registers
 * constructions, a small "hut" template and entity definitions, and each test then creates a plot
 * with the helper it needs. Entities are created first, filled or attached next, and only then
 * brought to life by RestorePendingEntities. Whether the world counts as new comes from a static
 * hook, which must be reset after each test.
 */
using Coastborne.Game.Building.AutoBuild;
using Coastborne.Game.Building.Barn;
using Coastborne.Game.Building.Placement;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

public sealed class AutoBuilderAndBarnTests : PlotTest
{
    /// <summary>
    /// Read through the lambda below at the moment of asking, so a test can change the answer after
    /// the constructor has run.
    /// </summary>
    private bool newWorld = true;

    public AutoBuilderAndBarnTests()
    {
        BuildingPlotAutoBuilderLogicComponent.IsNewWorld = () => newWorld;
        // Only these two kinds get a construction template, so any other name in the hut can't be
        // resolved.
        foreach (var type in new[] { T.Foundation, T.Wall })
        {
            string name = PieceName(type);
            GameDataModel.BaseConstructions[name] = new ConstructionTemplate(name, JsonNode.Parse("{\"entity_name\":\"" + name + "\",\"soft_price\":100,\"recipe\":{\"lumber\":10}}"));
        }
        // Of the four entries only the first two can be built: a foundation and a wall on its
        // cell, turned by 2. "piece_nothing" has no construction, and the last wall is put at
        // (3,1,3), away from the others.
        GameDataModel.BuildingPlotTemplates["hut"] = new BuildingPlotConstructionTemplate("hut", JsonNode.Parse("""
            {"constructions":[
              {"construction_name":"piece_foundation","cluster_position":[0,0,0],"placer_index":0},
              {"construction_name":"piece_wall","cluster_position":[0,0,0],"placer_index":2,"rotation":2},
              {"construction_name":"piece_nothing","cluster_position":[0,0,0],"placer_index":3},
              {"construction_name":"piece_wall","cluster_position":[3,1,3],"placer_index":4}
            ]}
            """));
        DefineEntity(BuildingPlotObjects.AutoBuilderTemplate, root =>
        {
            // The data is filled in before the logic component is added. The plot is read when
            // this function runs, so it must exist by then.
            var data = root.AddComponent<BuildingPlotAutoBuilderDataComponent>();
            data.TargetBuildingPlot = Plot;
            data.TemplateName = "hut";
            root.AddComponent<BuildingPlotAutoBuilderLogicComponent>();
        });
        DefineEntity(BuildingPlotObjects.BarnTemplate, root =>
        {
            root.AddComponent<BuildingPlotBarnDataComponent>();
            root.AddComponent<BuildingPlotBarnLogicComponent>();
        });
        DefineEntity("package", root =>
        {
            root.AddComponent<ItemHolderListDataComponent>();
            root.AddComponent<ItemHolderListLogicComponent>();
        });
        DefineEntity("crate", root =>
        {
            root.AddComponent<ItemHolderDataComponent>();
            root.AddComponent<ItemHolderLogicComponent>();
        });
    }

    public override void Dispose()
    {
        // The hook is static and would otherwise outlive the test, still answering from this
        // instance's field.
        BuildingPlotAutoBuilderLogicComponent.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void ANewWorld_BuildsTheTemplateOnce_SkippingWhatCannotBeBuilt()
    {
        CreatePlotWithBuilder();

        Assert.Equal(2, Plot.CountPieces());
        Assert.Equal(2, Slot(0, 0, 0, C.FacePosZ).Rotation);
        // One message for each skipped entry, while the summary that follows counts just the two
        // pieces that were placed.
        Assert.Equal(2, Log.Messages.Count(m => m.Text.StartsWith("Auto-builder \"hut\" on \"test_plot@1\": entry", StringComparison.Ordinal)));
        Assert.Contains(Log.Messages, m => m.Text == "Auto-builder \"hut\" on \"test_plot@1\": 2 pieces, 0 doors and windows, 0 finishes, 0 furniture");

        SaveAndReloadWithBuilder();

        Assert.Equal(2, Plot.CountPieces());
        // A second run would log its summary again, so a single one shows that the reload built
        // nothing, which the piece count alone couldn't tell.
        Assert.Single(Log.Messages, m => m.Text.Contains(": 2 pieces", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadedWorld_OnlyMarksTheTemplateDone()
    {
        newWorld = false;
        CreatePlotWithBuilder();

        Assert.Equal(0, Plot.CountPieces());
        // The template is marked as applied although nothing was placed, so the builder counts as
        // finished on a loaded world too.
        Assert.True(Registry.FindEntities(e => e.TemplateName == BuildingPlotObjects.AutoBuilderTemplate).Single().GetDataComponent<BuildingPlotAutoBuilderDataComponent>()!.TemplateApplied);
    }

    [Fact]
    public void TheBarn_TakesWhatFits_AndAPackageKeepsOnlyItsRemainder()
    {
        var barn = CreatePlotWithBarn();
        // A stack holds 10, so 505 lumber make 50 full stacks and one of 5, which leaves room for
        // 5 more lumber and no other item.
        Plot.AddItems(Item("lumber"), 505);
        var package = Package(("lumber", 10), ("glass", 5), ("lumber", 3));

        barn.Receive(package);

        // What is left keeps its order, and the two lumber holders aren't merged. The package must
        // survive as long as it still holds something.
        var left = package.GetLogicComponent<ItemHolderListLogicComponent>()!.GetItemHolders();
        // 505 lumber fill all 51 slots but one half stack: 5 of the first 10 fit, the glass finds no slot.
        Assert.Equal(new[] { ("lumber", 5), ("glass", 5), ("lumber", 3) }, left.Select(h => (h.Item.GetName(), h.GetAmount())));
        Assert.False(package.IsDestroyQueued);
        Assert.Equal(510, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));

        // Taking 20 from 510 frees two slots. The remaining 5 and 3 lumber share one and the glass
        // takes the other, so lumber ends at 490 + 8 = 498 and the emptied package is queued for
        // destruction.
        InventoryOperations.RemoveItem(Plot.GetPlotInventory(), Item("lumber"), 20);
        barn.Receive(package);
        Assert.True(package.IsDestroyQueued);
        Assert.Equal(498, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal(5, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("glass")));
    }

    [Fact]
    public void OnAPlotThePlayerDoesNotOwn_TheBarnTakesNothing()
    {
        // These properties name a price but don't make the player the owner, unlike the helper's
        // default. The inventory has room, so ownership is the only reason for the barn to leave
        // the crate alone.
        var barn = CreatePlotWithBarn("""{"building_plot_properties":{"buy_price":10}}""");
        var crate = Registry.CreateEntityByTemplateName("crate", null, false)!;
        crate.GetLogicComponent<ItemHolderLogicComponent>()!.SetItemHolder(ItemHolderFactory.Instance.CreateWithAmount(Item("glass"), 3), false);
        Registry.RestorePendingEntities();

        barn.Receive(crate);

        Assert.False(crate.IsDestroyQueued);
        Assert.Equal(0, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("glass")));
    }

    [Fact]
    public void TheBarnDoors_Toggle_AndTellTheView()
    {
        var barn = CreatePlotWithBarn();
        var recorder = new Coastborne.Game.Tests.Player.ModelEventRecorder();
        barn.Owner!.EventSource.AddListener(recorder);

        barn.Owner.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(barn, BuildingPlotBarnLogicComponent.DoorLinkId));
        // An interaction with another link must not touch the doors. If it did, they would be
        // closed again and a second change would be recorded.
        barn.Owner.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(barn, "elsewhere"));

        Assert.True(barn.GetDoorsOpened());
        // Names and payloads stand at the same index, so the name picks out the door messages and
        // ignores other events of the barn.
        Assert.Equal(new object?[] { true }, recorder.Payloads.Where((_, i) => recorder.Names[i] == BuildingPlotBarnLogicComponent.CHANGE_DOOR_STATE_MESSAGE_NAME));
    }

    [Fact]
    public void WithoutABarn_NothingSaysADropHappened()
    {
        CreatePlot();

        // There is no barn to drop at, so the plot must answer false and the caller can tell that
        // the item wasn't placed.
        Assert.False(Plot.SpawnItemHolder(ItemHolderFactory.Instance.CreateWithAmount(Item("glass"), 1)));
    }

    /// <summary>
    /// Creates an entity holding several stacks, in the order given and without joining equal
    /// items. The holders are added before the pending entities are restored, so the package is
    /// already full when it comes to life.
    /// </summary>
    private EntityController Package(params (string Item, int Amount)[] holders)
    {
        var package = Registry.CreateEntityByTemplateName("package", null, false)!;
        package.GetLogicComponent<ItemHolderListLogicComponent>()!.AddItemHolders(holders.Select(h => ItemHolderFactory.Instance.CreateWithAmount(Item(h.Item), h.Amount)), false);
        Registry.RestorePendingEntities();
        return package;
    }

    /// <summary>
    /// By default the player owns the plot, which the barn requires before it takes anything. The
    /// barn is made a child of the plot's entity before it is restored.
    /// </summary>
    private BuildingPlotBarnLogicComponent CreatePlotWithBarn(string properties = """{"building_plot_properties":{"player_is_owner_by_default":true}}""")
    {
        CreatePlot(properties: properties);
        var barn = Registry.CreateEntityByTemplateName(BuildingPlotObjects.BarnTemplate, Plot.SceneObject, false)!;
        Plot.Owner!.AddChildEntity(barn, zeroLocalPose: true);
        Registry.RestorePendingEntities();
        return barn.GetLogicComponent<BuildingPlotBarnLogicComponent>()!;
    }

    /// <summary>
    /// The plot comes first because the builder's definition points to it. The building is done
    /// once the pending entities are restored, so tests can count pieces right after this call.
    /// </summary>
    private void CreatePlotWithBuilder()
    {
        CreatePlot();
        Registry.CreateEntityByTemplateName(BuildingPlotObjects.AutoBuilderTemplate, null, false);
        Registry.RestorePendingEntities();
    }

    private void SaveAndReloadWithBuilder()
    {
        // Switched off before the reload, as a world read from a save is no longer new.
        newWorld = false;
        SaveAndReload();
    }
}
