/*
 * Checks how player bags and the player entity live inside the global world controller: creation,
 * ageing, removal, saving and restoring. A test gets a controller from NewController of the base
 * class, drives it through GlobalEntities or Player, and reads the result from the bag registry,
 * the save model or a recording double. Bag life depends on two clocks: ticks use it up while the
 * game runs, and a restore takes off the wall-clock time since the drop. The wall clock stands at
 * Now until a test advances it, so the expected lifetimes are exact.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Tests.Entities.World;

public sealed class GlobalEntitiesTests : GlobalWorldTest
{
    /// <summary>
    /// The slot count is the larger of 30 and the number of items taken: 12 items still get 30
    /// slots, 45 items get 45.
    /// </summary>
    [Theory]
    [InlineData(12, 30)]
    [InlineData(45, 45)]
    public void NewBagHasAtLeastThirtySlots(int items, int slots)
    {
        var inventories = new CountingInventories(items);
        // Set before NewController, which hands World.Services to the controller and then runs
        // Init.
        World.Services.BagInventories = inventories;
        var controller = NewController();

        var bag = controller.GlobalEntities.Bags.CreateBagFromPlayer();

        Assert.Equal(slots, bag.SlotCount);
        // Created holds the arguments of the factory call, so this also proves that the full item
        // list was passed on and not cut to the slots.
        Assert.Equal((slots, items), inventories.Created);
        Assert.Equal(PlayerBagGlobalEntity.LifetimeSeconds, bag.Lifetime);
    }

    [Fact]
    public void BagsThatRunOutLeaveAfterAllTickedInTheOrderTheyRanOut()
    {
        var controller = NewController();
        var registry = controller.GlobalEntities.Bags;
        var first = registry.CreateBagFromPlayer();
        var second = registry.CreateBagFromPlayer();
        var third = registry.CreateBagFromPlayer();
        var destroyed = new List<PlayerBagGlobalEntity>();
        // The bag restored on the next step gets no listener, so destroyed can only hold the three
        // bags made here.
        foreach (var bag in registry.Bags) bag.EventSource.AddListener(new DestroyListener(bag, destroyed));
        // Dropped 3599.5 seconds ago, this bag has 0.5 of its 3600 seconds left. Restore adds it
        // behind the bags already in the registry.
        Restore(controller, Bag("PlayerBigIsland", Now.AddSeconds(-3599.5)));

        // Uses up the restored bag exactly and leaves the other three 3599.5 seconds each.
        controller.GlobalEntities.Tick(0.5f);
        Assert.Equal(3, registry.Bags.Count);
        Assert.Equal(new[] { first, second, third }, registry.Bags);

        // All three run out in this one tick. Removing a bag while the others are still being
        // ticked could skip one or change the order, which the two checks below would show.
        controller.GlobalEntities.Tick(3599.5f);

        Assert.Empty(registry.Bags);
        Assert.Equal(new[] { first, second, third }, destroyed);
    }

    [Fact]
    public void SavedBagKeepsItsRemainingLifeAcrossSaveAndReload()
    {
        var controller = NewController();
        // A bag is saved with the scene it lies in and a restore drops one whose scene is no
        // place, so the player is put into the world before the bag is made.
        controller.Player.ResetForNewGame();
        var bag = controller.GlobalEntities.Bags.CreateBagFromPlayer();
        // Leaves 10 of the 3600 seconds.
        bag.Tick(3590f);
        var saved = controller.BuildWorldSaveModel();
        // Goes through text, so the values must survive being written and parsed as JSON, not just
        // being copied between models.
        var reloaded = JsonParser.Parse(saved.PlayerBags![0].ToString());

        // Four seconds away come off the 10 that were left, which gives the 6 expected below.
        WallClock.Advance(TimeSpan.FromSeconds(4));
        var restored = Restore(controller, PlayerBagSaveModel.FromJson(reloaded));

        Assert.NotSame(bag, restored);
        Assert.Equal(6f, restored.Lifetime, 2);
        Assert.Equal(bag.WorldPosition, restored.WorldPosition);
    }

    /// <summary>
    /// A drop 600 seconds ago leaves 3600 - 600 = 3000. A drop time one hour ahead, as after the
    /// clock was set back, is capped at the full 3600 and does not lengthen the life.
    /// </summary>
    [Theory]
    [InlineData(-600.0, 3000f)]
    [InlineData(3600.0, 3600f)]
    public void DropTimeGivesTheLifeLeft(double secondsSinceDrop, float lifetime)
    {
        var controller = NewController();

        var bag = Restore(controller, Bag("PlayerBigIsland", Now.AddSeconds(secondsSinceDrop)));

        Assert.Equal(lifetime, bag.Lifetime, 2);
    }

    [Fact]
    public void BagWithoutDropTimeGoesAtItsFirstTick()
    {
        var controller = NewController();
        var model = PlayerBagSaveModel.FromJson(JsonParser.Parse("""{ "SceneName": "PlayerBigIsland", "Position": [1, 2, 3] }"""));
        // Restore reads the last bag of the registry and would throw on an empty one, so the bag
        // is known to be added before the tick takes it away.
        Restore(controller, model);

        controller.GlobalEntities.Tick(0.016f);

        Assert.Empty(controller.GlobalEntities.Bags.Bags);
    }

    [Fact]
    public void BagOfASceneThatIsNoLongerAPlaceIsDroppedWithAWarning()
    {
        var controller = NewController();
        int added = 0;
        controller.GlobalEntities.Bags.BagAdded += _ => added++;

        // Atlantis is not in the scenes table, and Cave is there but as a Local scene, which gives
        // no place on the map. Only the Static Lighthouse is kept, hence one BagAdded and two
        // warnings.
        controller.GlobalEntities.Restore(WorldState(Bag("Atlantis", Now), Bag("Cave", Now), Bag("Lighthouse", Now)));

        Assert.Equal(1, added);
        Assert.Equal("Lighthouse", controller.GlobalEntities.Bags.Bags[0].Place!.Name);
        Assert.Equal(2, Log.Messages.Count(m => m.Level == LogLevel.Warning));
    }

    [Fact]
    public void BagContentsAreWrittenBackAsRead_AndOlderItemsAreNotLost()
    {
        var controller = NewController();
        var node = JsonParser.Parse("""
            [
              { "SceneName": "PlayerBigIsland", "PlaceTimeBinary": 1, "InventoryData": { "Slots": [ { "item": "stone", "amount": 3 } ] } },
              { "SceneName": "PlayerBigIsland", "PlaceTimeBinary": 1, "Items": [ { "item": "wood" } ] }
            ]
            """);
        // The raw nodes go in without passing through PlayerBagSaveModel, so the key Items of the
        // second bag reaches the restore as written.
        controller.GlobalEntities.Restore(new GameWorldSaveModel { PlayerBags = node.ToList() });

        // No tick may come before this save: a binary time of 1 lies at the very start of the
        // calendar, so both bags are out of life and would leave at the first one.
        var saved = controller.BuildWorldSaveModel().PlayerBags!.Select(b => b.ToString()).ToList();

        Assert.Contains("\"stone\"", saved[0], StringComparison.Ordinal);
        Assert.Contains("\"Items\"", saved[1], StringComparison.Ordinal);
        Assert.Contains("\"wood\"", saved[1], StringComparison.Ordinal);
        // The single older item still gets the minimum of 30 slots.
        Assert.Equal(30, controller.GlobalEntities.Bags.Bags[1].SlotCount);
    }

    [Fact]
    public void DeadPlayerNeitherDecaysNorCraftsButStillUpdatesItsCharacter()
    {
        var controller = NewController();
        var model = new RecordingPlayer();
        controller.Player.Model = model;
        var updates = new List<float>();
        controller.Player.EventSource.AddListener(new UpdateListener(updates));

        controller.Player.Tick(0.5f);
        // From here on the stats and crafting calls must stop, while the update event is still
        // raised with its own delta.
        model.IsAlive = false;
        controller.Player.Tick(0.25f);

        Assert.Equal(new[] { "stats 0.5", "crafting 0.5" }, model.Calls);
        Assert.Equal(new[] { 0.5f, 0.25f }, updates);
    }

    [Fact]
    public void NewGameResetsThePlayerModelWithTheUtcNow()
    {
        var controller = NewController();
        var model = new RecordingPlayer();
        controller.Player.Model = model;

        controller.Player.ResetForNewGame();

        // The round-trip format writes the kind of the time as well, so a local time would fail
        // here even at the same instant.
        Assert.Equal(new[] { "reset " + Now.ToString("O") }, model.Calls);
    }

    /// <summary>
    /// ToBinary keeps the UTC kind along with the ticks, so the restore can compare the drop time
    /// with the wall clock.
    /// </summary>
    private static PlayerBagSaveModel Bag(string scene, DateTime dropped) =>
        new() { SceneName = scene, Position = new Vector3(5f, 0f, 5f), PlaceTimeBinary = dropped.ToBinary() };

    /// <summary>
    /// Relies on a restored bag being added last. Use it only for a model that is accepted; after a
    /// refused one it would return an older bag or throw.
    /// </summary>
    private static PlayerBagGlobalEntity Restore(GlobalWorldController controller, PlayerBagSaveModel model)
    {
        controller.GlobalEntities.Restore(WorldState(model));
        return controller.GlobalEntities.Bags.Bags[^1];
    }

    private static GameWorldSaveModel WorldState(params PlayerBagSaveModel[] bags) => new() { PlayerBags = bags.Select(b => b.ToJson()).ToList() };

    /// <summary>
    /// Hands out a chosen number of player items and notes what Create was asked for. The
    /// inventories themselves come from KeptBagInventories, so bags behave as they do with that
    /// factory.
    /// </summary>
    private sealed class CountingInventories : IBagInventoryFactory
    {
        private readonly int items;

        public CountingInventories(int items) => this.items = items;

        public (int Slots, int Items) Created { get; private set; }

        public IReadOnlyList<object> TakeAllPlayerItems() => Enumerable.Range(0, items).Select(i => (object)("item" + i)).ToList();

        public IBagInventory Create(int slotCount, IReadOnlyList<object> held)
        {
            Created = (slotCount, held.Count);
            return new KeptBagInventories().Create(slotCount, held);
        }

        public IBagInventory FromSave(JsonNode inventoryData) => new KeptBagInventories().FromSave(inventoryData);

        public IBagInventory FromOlderItems(int slotCount, JsonNode? older) => new KeptBagInventories().FromOlderItems(slotCount, older);
    }

    /// <summary>
    /// Remembers its own bag and writes it to a list shared with the other listeners, so the list
    /// shows the order in which the bags were destroyed.
    /// </summary>
    private sealed class DestroyListener : IModelViewEventListener
    {
        private readonly PlayerBagGlobalEntity bag;
        private readonly List<PlayerBagGlobalEntity> destroyed;

        public DestroyListener(PlayerBagGlobalEntity bag, List<PlayerBagGlobalEntity> destroyed)
        {
            this.bag = bag;
            this.destroyed = destroyed;
        }

        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            if (name == GlobalEntity.OnManualDestroy) destroyed.Add(bag);
        }
    }

    private sealed class UpdateListener : IModelViewEventListener
    {
        private readonly List<float> updates;

        public UpdateListener(List<float> updates) => this.updates = updates;

        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            // The payload is cast only after the name matches, as other events may carry a
            // different payload or none.
            if (name == GlobalEntity.OnManualUpdate) updates.Add(((ManualUpdatePayload)payload!).DeltaTime);
        }
    }

    /// <summary>
    /// Stats, crafting and reset calls go into one list, so a test sees their order and not only
    /// that they happened.
    /// </summary>
    private sealed class RecordingPlayer : IPlayerModel
    {
        public bool IsAlive { get; set; } = true;

        public List<string> Calls { get; } = new();

        public void TickStats(float deltaTime) => Calls.Add("stats " + deltaTime);

        public void TickCrafting(float deltaTime) => Calls.Add("crafting " + deltaTime);

        public void ResetForNewGame(DateTime loginTimeUtc) => Calls.Add("reset " + loginTimeUtc.ToString("O"));
    }
}
