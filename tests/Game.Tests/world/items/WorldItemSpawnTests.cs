/*
 * Tests how items come to lie in the world: split into stacks, given a template by layer and
 * weight, or packed together into packages. Items of the base layer go in as a drop message on the
 * event bus, bigger ones through a direct call to the spawn controller, and both kinds are then
 * looked up in the registry set up by the base class. Results are flattened into one text of
 * template names and amounts, so a case's expected string also fixes the order in which the items
 * are found.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.World.Items;

public sealed class WorldItemSpawnTests : WorldItemsTest
{
    /// <summary>
    /// These spell out the non-savable template names, so that a case reads as name and amount. The
    /// savable variants end in "_savable" and are written in full where they are expected.
    /// </summary>
    private const string Base = "base_inventory_layer_default_spawn_item";
    private const string Small = "big_items_layer_small_default_spawn_item";
    private const string Medium = "big_items_layer_medium_default_spawn_item";
    private const string Big = "big_items_layer_big_default_spawn_item";

    /// <summary>
    /// Wood stacks by 10, so 25 become 10, 10 and 5, while bottles do not stack and lie one by one.
    /// Planks stack by 20 in the item table yet lie as 8, 8 and 4, so for big items the table's
    /// slot size is not what decides the split. A single item of weight 1 is small, 4 is medium and
    /// 4.5 is already big.
    /// </summary>
    [Theory]
    [InlineData("wood", 25, Base + ":5 " + Base + ":10 " + Base + ":10")]
    [InlineData("bottle", 3, Base + ":1 " + Base + ":1 " + Base + ":1")]
    [InlineData("plank", 20, Big + ":8 " + Big + ":8 " + Big + ":4")]
    [InlineData("wheel", 1, Small + ":1")]
    [InlineData("crate4", 1, Medium + ":1")]
    [InlineData("crate45", 1, Big + ":1")]
    // A big item without weight weighs a small minimum instead of dividing by zero.
    [InlineData("sand", 20, Small + ":20")]
    public void DroppedItems_LieAsTheStacksAndTemplatesOfTheirLayerAndWeight(string item, int amount, string expected)
    {
        // The message takes an item and a bare amount, which leaves the splitting to the spawner's
        // handler. The direct call starts from one holder that already contains the whole amount,
        // 20 planks for instance, and has to split that.
        if (Item(item).Common.InventoryLayer == Coastborne.Game.Core.Data.Items.InventoryLayer.Base)
            EventBus.Instance.Publish(Topic.WorldItemEvents, WorldItemsSpawnController.DROP_ITEM_MESSAGE_NAME, new SpawnWorldItemByItemBaseMessage(Item(item), amount, new Vector3(1, 0, 2)));
        else
            WorldItemsSpawnController.CreateWorldItem(Stack(item, amount), new Vector3(1, 0, 2), Vector3.Zero, savable: false);

        Assert.Equal(expected, Describe(WorldItems()));
        Assert.All(WorldItems(), entity => Assert.Equal(new Vector3(1, 0, 2), entity.Transform.Position));
        Assert.All(WorldItems(), entity => Assert.Same(WorldItemsSpawnController.Root, entity.Transform.Parent));
    }

    // A wheel taken off a car, a bought crate or a barn's delivery is laid savable; only a plain drop is not.
    [Theory]
    [InlineData("wheel", 1, true, "big_items_layer_small_default_spawn_item_savable:1")]
    [InlineData("crate4", 1, true, "big_items_layer_medium_default_spawn_item_savable:1")]
    [InlineData("plank", 20, true, "big_items_layer_big_default_spawn_item_savable:4 big_items_layer_big_default_spawn_item_savable:8 big_items_layer_big_default_spawn_item_savable:8")]
    [InlineData("wheel", 1, false, "")]
    public void SavableBigItems_LieOnThroughASaveAndRestore_WithTheirStacks(string item, int amount, bool savable, string expected)
    {
        // With savable false the item does lie in the first registry, but the expected text is
        // empty because nothing of it may come back after the restore.
        WorldItemsSpawnController.CreateWorldItem(Stack(item, amount), new Vector3(3, 0, 4), new Vector3(0, 90, 0), savable);

        var restored = SaveAndRestore(Registry);

        // Sorting by amount makes the comparison independent of the order in which the restore
        // creates the entities, which is why the plank case expects 4, 8, 8.
        var lying = restored.FindEntities(entity => !entity.IsDestroyQueued && entity.GetLogicComponent<ItemHolderLogicComponent>() is not null)
            .OrderBy(entity => entity.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().GetAmount()).ToList();
        Assert.Equal(expected, Describe(lying));
        Assert.All(lying, entity => Assert.Equal(new Vector3(3, 0, 4), entity.Transform.Position));
        Assert.All(lying, entity => Assert.Equal(item, entity.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().Item.GetName()));
    }

    [Fact]
    public void AnItemWithoutWeight_IsWarnedAboutOnce()
    {
        // The same weightless item is laid twice on purpose: a warning per call would put two
        // messages in the log and fail the single match below.
        WorldItemsSpawnController.CreateWorldItem(Stack("sand", 5), Vector3.Zero, Vector3.Zero, savable: false);
        WorldItemsSpawnController.CreateWorldItem(Stack("sand", 5), Vector3.Zero, Vector3.Zero, savable: false);

        Assert.Single(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("\"sand\" has volume 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each expected entry is the number of holders in the package, then its size class. A package
    /// weighing 6 is medium here although a lone crate of 4.5 is big above, so packages and single
    /// items have different limits.
    /// </summary>
    [Theory]
    // Thirteen of weight 1: twelve fill a package (big by count), the last goes alone.
    [InlineData("wheel*13", "12:big 1:small")]
    // 10 and 6: the 6 no longer fits beside the 10.
    [InlineData("crate10 crate6", "1:big 1:medium")]
    // 20 planks of weight 2: 7 fit (14), then 7 more, then the 6 left (12).
    [InlineData("plank:20", "1:big 1:big 1:big")]
    public void BigItems_PackIntoPackagesOfAtMostTwelveStacksAndWeightFifteen(string holders, string expected)
    {
        // Packing consumes its input: the holders move into the packages and the passed list must
        // end up empty, so a caller cannot go on using it afterwards.
        var list = Holders(holders);
        var packages = WorldItemsSpawnController.PackHolders(list);

        Assert.Equal(expected, string.Join(" ", packages.Select(p => p.Count + ":" + ClassOf(WorldItemsSpawnController.GetPackageTemplateName(p)))));
        // Weight is volume times amount, summed over the package. Seven planks give 14 and an
        // eighth would give 16, past the limit of 15, so one holder of 20 has to be divided as
        // well.
        Assert.All(packages, p => Assert.True(p.Sum(h => h.Item.Common.Volume * h.GetAmount()) <= WorldItemsSpawnController.PackageMaxWeight));
        Assert.Empty(list);
    }

    [Fact]
    public void Packing_LeavesPocketItemsInTheCallersList_AndMakesThePackages()
    {
        // The wood stands between the two big items, so taking those out must not skip or drop an
        // entry in the middle. Weights 4 and 1 make 5, which fits one medium package.
        var wood = Stack("wood", 3);
        var list = new List<ItemHolder> { Stack("crate4", 1), wood, Stack("wheel", 1) };

        var packages = WorldItemsSpawnController.CreateBigItemsPackages(list, new Vector3(5, 0, 5), Vector3.Zero);

        Assert.Equal([wood], list);
        var package = Assert.Single(packages);
        Assert.Equal("big_items_layer_medium_package_item", package.TemplateName);
        Assert.Equal(["crate4", "wheel"], package.GetLogicComponent<ItemHolderListLogicComponent>()!.GetItemHolders().Select(h => h.Item.GetName()).Order());
    }

    [Fact]
    public void TheNullHolder_MakesNothing()
    {
        Assert.Empty(WorldItemsSpawnController.CreateWorldItem(NullItemHolder.Instance, Vector3.Zero, Vector3.Zero, savable: true));
        Assert.Empty(WorldItems());
    }

    /// <summary>
    /// Unloading must clear both the link and the root, or the next level would find the old
    /// spawner. The base class unloads again when the test is disposed, so a second unload has to
    /// be harmless.
    /// </summary>
    [Fact]
    public void TheInventoryFindsTheSpawner_WhileTheLevelRuns()
    {
        Assert.Same(Spawner, WorldItemSpawnerLink.Current);
        Spawner.LevelUnload();
        Assert.Null(WorldItemSpawnerLink.Current);
        Assert.Null(WorldItemsSpawnController.Root);
    }

    /// <summary>
    /// Reads a small notation, parts separated by spaces: "wheel*13" is thirteen holders of one
    /// wheel, "plank:20" is one holder of twenty planks, and a bare name is one holder of one.
    /// </summary>
    private static List<ItemHolder> Holders(string text)
    {
        var list = new List<ItemHolder>();
        foreach (string part in text.Split(' '))
        {
            if (part.Contains('*'))
            {
                var (name, count) = (part.Split('*')[0], int.Parse(part.Split('*')[1]));
                for (int i = 0; i < count; i++) list.Add(Stack(name, 1));
            }
            else if (part.Contains(':')) list.Add(Stack(part.Split(':')[0], int.Parse(part.Split(':')[1])));
            else list.Add(Stack(part, 1));
        }
        return list;
    }

    /// <summary>
    /// Takes the fourth word of the name, so "big_items_layer_medium_package_item" gives "medium".
    /// A renamed template with more or fewer words in front would break the packing cases.
    /// </summary>
    private static string ClassOf(string template) => template.Split('_')[3];

    private static string Describe(IEnumerable<EntityController> items) =>
        string.Join(" ", items.Select(e => e.TemplateName + ":" + e.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().GetAmount()));
}
