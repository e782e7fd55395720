/*
 * Tests the one-time gifts a game receives at level start, which depend on the configuration
 * version in its save. The constructor builds a base plot entity, a manager and two recorders:
 * FakeTargets notes what goes into the plot and the inbox, and SaveRequests counts the saves asked
 * for. A test normally stores a version through StartLevelAt, which runs LevelStart, and then
 * checks the recorders and the version written back. The version travels through the static
 * PreplacedLevelLogicSaveStorage and the targets through a static property.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.StartConfig;

namespace Coastborne.Game.Tests.Entities;

public sealed class StartGameConfigurationManagerTests : EntityTest
{
    private readonly FakeTargets targets = new();
    private readonly StartGameConfigurationManager manager;
    private readonly SaveRequests saves = new();

    public StartGameConfigurationManagerTests()
    {
        // A fixed seed makes everything drawn through GameRandom the same on each run.
        GameRandom.Seed(5);
        // The plot has to be defined, created and restored before a level starts, because the
        // grants are put into that entity.
        DefineEntity(StartGameConfigurationManager.BasePlotTemplateName, _ => { });
        var registry = CreateRegistry();
        registry.Restore(null);
        registry.CreateEntityByTemplateName(StartGameConfigurationManager.BasePlotTemplateName, null, false);
        registry.RestorePendingEntities();
        StartGameConfigurationManager.GrantTargets = targets;
        manager = new SceneObject("config").AddComponent<StartGameConfigurationManager>();
        EventBus.Instance.Subscribe(Topic.SaveGame, saves);
    }

    /// <summary>
    /// With null nothing is stored, which the manager takes for a new game; any number, 0 included,
    /// is stored as the version of an existing save.
    /// </summary>
    private void StartLevelAt(int? savedVersion)
    {
        if (savedVersion is { } version)
            PreplacedLevelLogicSaveStorage.Set(StartGameConfigurationManager.SaveKey, JsonNode.Parse($$"""{"last_start_configuration_version":{{version}}}"""));
        manager.LevelStart();
    }

    /// <summary>
    /// SaveState runs first so that the manager's present version is read, not the one the test
    /// stored. A missing key gives -1, which no test expects.
    /// </summary>
    private int SavedVersion()
    {
        manager.SaveState();
        return PreplacedLevelLogicSaveStorage.Get(StartGameConfigurationManager.SaveKey).GetInt(StartGameConfigurationManagerSaveModel.VersionKey, -1);
    }

    [Fact]
    public void ANewGame_GetsFourWornWheelsAndBuildingResourcesInThePlot_AndATreeInTheInbox_AndIsSavedAtOnce()
    {
        StartLevelAt(null);
        // LevelStart hands out the grants but asks for no save; the request comes with the next
        // UpdateLogic, which is why the count goes from 0 to 1.
        Assert.Equal(0, saves.Count);
        manager.UpdateLogic(0.1f);

        var wheels = targets.Plot.Where(p => p.Item == "car_wheel_5").ToList();
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, wheel => Assert.InRange(wheel.Condition, 0.6f, 0.9f));
        // Furnishings are left out here and compared below against the manager's own table.
        // GroupBy keeps the order of first appearance, so that comparison also fixes the order in
        // which they are placed.
        Assert.Equal(new[] { ("bricks", 60), ("car_wheel_5", 4), ("glass", 6), ("house_elevator_cabin", 1), ("lumber", 120), ("metal_parts", 12), ("roof_tiles", 40) },
            targets.Plot.Where(p => !IsFurnishing(p.Item)).GroupBy(p => p.Item).Select(g => (g.Key, g.Count())).OrderBy(g => g.Key));
        Assert.Equal(StartGameConfigurationManager.BasePlotFurnishings,
            targets.Plot.Where(p => IsFurnishing(p.Item)).GroupBy(p => p.Item).Select(g => (g.Key, g.Count())));
        Assert.All(StartGameConfigurationManager.PlayerBuildingKit, kit => Assert.Equal(kit.Amount, targets.Inbox.GetValueOrDefault(kit.Item)));
        Assert.Equal(1, targets.Inbox.GetValueOrDefault("christmas_tree"));
        Assert.Equal(5, SavedVersion());
        Assert.Equal(1, saves.Count);
    }

    private static bool IsFurnishing(string item) => StartGameConfigurationManager.BasePlotFurnishings.Any(f => f.Item == item);

    /// <summary>
    /// Each version adds one grant: the tree with 2, lumber with 3, floor lamps with 4 and gasoline
    /// cells with 5. A save at 3 therefore gets two lamps and five cells, but no tree or lumber.
    /// Wheels are 0 in every row because version 1 already had them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 120, 2, 5)]
    [InlineData(2, 0, 0, 120, 2, 5)]
    [InlineData(3, 0, 0, 0, 2, 5)]
    [InlineData(4, 0, 0, 0, 0, 5)]
    [InlineData(5, 0, 0, 0, 0, 0)]
    [InlineData(6, 0, 0, 0, 0, 0)]
    public void AnOlderSave_GetsOnlyTheGrantsItLacks(int version, int wheels, int trees, int lumber, int floorLamps, int cells)
    {
        StartLevelAt(version);

        Assert.Equal(wheels, targets.Plot.Count(p => p.Item == "car_wheel_5"));
        Assert.Equal(lumber, targets.Plot.Count(p => p.Item == "lumber"));
        Assert.Equal(floorLamps, targets.Plot.Count(p => p.Item == "floor_lamp"));
        Assert.Equal(cells, targets.Inbox.GetValueOrDefault("gasoline_cell"));
        Assert.Equal(trees, targets.Inbox.GetValueOrDefault("christmas_tree"));
        // Holds for the row with version 6 too: a save from a higher version receives nothing and
        // is written back as 5.
        Assert.Equal(5, SavedVersion());
    }

    [Theory]
    [InlineData("""{"last_start_configuration_version":"five"}""")]
    [InlineData("""{"last_start_configuration_version":5x}""")]
    [InlineData("""{"last_start_configuration_version":-2}""")]
    [InlineData("""{"last_start_configuration_version":2.5}""")]
    [InlineData("""[5]""")]
    public void ADamagedSavedVersion_GivesNoGrantASecondTime(string saved)
    {
        // Stored directly because StartLevelAt can only write whole numbers. An unreadable version
        // counts as up to date, not as a new game, so that damage to a save cannot hand out the
        // gifts twice.
        PreplacedLevelLogicSaveStorage.Set(StartGameConfigurationManager.SaveKey, JsonNode.Parse(saved));

        manager.LevelStart();

        Assert.Empty(targets.Plot);
        Assert.Empty(targets.Inbox);
        Assert.Equal(5, SavedVersion());
    }

    [Fact]
    public void AnInboxThatHoldsATree_GetsNoSecond_AndWheelsThatDoNotFitGoToTheInbox()
    {
        targets.Inbox["christmas_tree"] = 1;
        // Wheels are placed first, so three of the four fill the plot; the fourth and everything
        // after it must go to the inbox instead of being lost.
        targets.PlotRoom = 3;

        StartLevelAt(0);

        Assert.Equal(1, targets.Inbox["christmas_tree"]);
        Assert.Equal(1, targets.Inbox["car_wheel_5"]);
        // The sum is 120 lumber, 60 bricks, 40 roof tiles and 6 glass, none of which found room in
        // the plot.
        Assert.Equal(226, targets.Inbox["lumber"] + targets.Inbox["bricks"] + targets.Inbox["roof_tiles"] + targets.Inbox["glass"]);
        Assert.Equal(2, targets.Inbox["floor_lamp"]);
        Assert.Equal(3, targets.Plot.Count);
    }

    [Fact]
    public void WithoutInventoriesToTakeThem_TheGrantsWait()
    {
        StartGameConfigurationManager.GrantTargets = null;

        StartLevelAt(null);
        manager.UpdateLogic(0.1f);

        // The version stays at 0 instead of 5, so the grants are still owed the next time the
        // level starts.
        Assert.Equal(0, SavedVersion());
        Assert.Equal(0, saves.Count);
        Assert.True(Log.Contains(LogLevel.Warning, "Start-game grants"));
    }

    private sealed class FakeTargets : IStartGameGrantTargets
    {
        public List<(string Item, float Condition)> Plot { get; } = new();

        public Dictionary<string, int> Inbox { get; } = new();

        public int PlotRoom { get; set; } = int.MaxValue;

        public int PutIntoBuildingPlot(EntityController plot, string itemName, float condition)
        {
            Assert.Equal(StartGameConfigurationManager.BasePlotTemplateName, plot.TemplateName);
            // The result is the number of items that did not fit; since a call offers one item, it
            // is 1 when the plot is full and 0 otherwise.
            if (Plot.Count >= PlotRoom) return 1;
            Plot.Add((itemName, condition));
            return 0;
        }

        public bool ConstructionInboxHolds(string itemName, int amount) => Inbox.GetValueOrDefault(itemName) >= amount;

        public int AddToConstructionInbox(string itemName, int amount)
        {
            // An item not yet in the inbox counts as 0. The fake inbox has no limit, so nothing is
            // ever returned as left over.
            Inbox[itemName] = Inbox.GetValueOrDefault(itemName) + amount;
            return 0;
        }
    }

    private sealed class SaveRequests : IEventBusListener
    {
        public int Count { get; private set; }

        public void OnEvent(EventBusMessage message)
        {
            // The subscription covers the whole topic, so other messages on it must not be
            // counted.
            if (message.Name == MessageNames.SaveGame.SaveGameSync) Count++;
        }
    }
}
