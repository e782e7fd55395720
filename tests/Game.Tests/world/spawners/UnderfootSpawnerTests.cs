/*
 * Tests the spawner that lays small finds on the ground ahead of a walking player. Each kind has a
 * pool that is spent when an item is laid, regains units over time and gets a unit back when an
 * item left far behind is recycled. The tests move PlayerPosition and call UpdateLogic through
 * Walk, then read SpawnedItems, the pools and the log. Start must come before Walk, and a saved
 * state must be stored before Start. The item catalogue and the save storage are static, so the
 * constructor resets both.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Spawners;

namespace Coastborne.Game.Tests.World.Spawners;

public sealed class UnderfootSpawnerTests : WorldItemsTest
{
    private const string FindsJson = """
        {
          "pockets": {
            "wood": { "names": ["wood"], "max_in_slot": 10 },
            "stone": { "names": ["stone"], "max_in_slot": 10 },
            "banana": { "names": ["banana"], "max_in_slot": 10 },
            "water_bottle": { "names": ["water_bottle"] }
          }
        }
        """;

    // 1 km of flat ground at 5 m from the origin along x, 200 m wide along z.
    private readonly PhysicsWorld world = new();
    private readonly GroundItemsSpawnerPreplacedController spawner;

    public UnderfootSpawnerTests()
    {
        // The catalogue is reset before the archive is opened, so that it is read from FindsJson
        // and not kept from an earlier test.
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", FindsJson));
        PreplacedLevelLogicSaveStorage.ResetForTests();
        // 250 cells of 4 m give 1000 m along x, and 50 cells give 200 m along z, from -100 to 100.
        const int vx = 251, vz = 51;
        var heights = new float[vx * vz];
        Array.Fill(heights, 5f);
        world.AddTerrain(new TerrainHeightfield(0f, -100f, 4f, vx, vz, heights), PhysicsMaterial.Default);
        PlayerPosition = new Vector3(100f, 5f, 0f);
        spawner = new SceneObject("LevelLogic").AddComponent<GroundItemsSpawnerPreplacedController>();
        spawner.World = world;
        // A delegate rather than a value, so the spawner sees each later change of PlayerPosition.
        spawner.PlayerPosition = () => PlayerPosition;
        Coastborne.Engine.Services.GameRandom.Seed(11);
    }

    public override void Dispose()
    {
        spawner.LevelUnload();
        // Clears the stored pools so that they do not leak into the next test.
        PreplacedLevelLogicSaveStorage.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void UnderTenMetresInAllNothingIsLaidOrRegained_ThenOneOfEachKindLiesAhead()
    {
        Start();
        // Three steps of 3 m make 9 m, still under the ten metres needed. The fourth brings the
        // total to 12 m, so distance adds up across passes.
        Walk(Vector3.UnitX * 3f, passes: 3);
        Assert.Empty(spawner.SpawnedItems);
        Assert.All(spawner.Pools, pool => Assert.Equal(pool.MaxAmount, pool.RemainingAmount));

        Walk(Vector3.UnitX * 3f, passes: 1);

        Assert.Equal(new[] { "water_bottle", "stone", "wood", "banana" }, spawner.SpawnedItems.Select(i => i.GetItemName()));
        // The pools hold 1, 15, 20 and 3 units when full, in the same order as the names above,
        // and each has spent one.
        Assert.Equal(new[] { 0, 14, 19, 2 }, spawner.Pools.Select(p => p.RemainingAmount));
        Assert.All(spawner.SpawnedItems, item =>
        {
            // The player walks along +x, so x is the distance ahead and z the distance to the
            // side.
            var at = item.Owner!.Transform.Position - PlayerPosition;
            Assert.InRange(at.X, 15f, 30f);
            Assert.InRange(at.Z, -15f, 15f);
            // Items are laid 0.1 m above the ground, which is at 5 m.
            Assert.Equal(5.1f, item.Owner.Transform.Position.Y, 3);
        });
    }

    [Fact]
    public void FourWoodLyingBlockAFifth_AndAGrabbedOneFreesItsPlaceButNotItsUnit()
    {
        Start();
        // Each pass passes ten metres and could lay one wood. Four are laid, and the fifth pass is
        // blocked by the limit on wood lying at once, not by the pool, which still holds 16.
        Walk(Vector3.UnitX * 11f, passes: 5);
        Assert.Equal(4, Spawned("wood"));
        Assert.Equal(16, spawner.SpawnData["wood"].RemainingAmount);

        var grabbed = spawner.SpawnedItems.First(i => i.GetItemName() == "wood");
        // Grabbing is reported over the shared bus. The item leaves SpawnedItems, but its unit
        // stays spent because the player now has it.
        EventBus.Instance.Publish(Topic.WorldItemEvents, MessageNames.WorldItemEvents.WorldItemGrabbed, grabbed);
        Assert.Equal(3, Spawned("wood"));
        Assert.Equal(16, spawner.SpawnData["wood"].RemainingAmount);

        Walk(Vector3.UnitX * 11f, passes: 1);
        // Counts the log lines of all wood laid so far: four before the grab and one in the place
        // it freed.
        Assert.Equal(5, Log.Messages.Count(m => m.Text.StartsWith("Underfoot find: wood", StringComparison.Ordinal)));
    }

    [Fact]
    public void ItemsLeftFortyMetresBehind_AreTakenBackAndLaidAheadAgain()
    {
        PlayerPosition = new Vector3(500f, 5f, 0f);
        Start();
        Walk(Vector3.UnitX * 11f, passes: 1);
        // Keeps the instance, since the test later expects this same object to be laid again and
        // not a new one.
        var bottle = spawner.SpawnedItems.Single(i => i.GetItemName() == "water_bottle");
        // No update runs on this jump, so the next pass sees it together with its own step. The
        // bottle, at least 15 m ahead of x = 511, is then far more than forty metres from the
        // player at x = 380.
        PlayerPosition += new Vector3(-120f, 0f, 0f);

        // The turn back lays nothing new (the pool is empty) and takes the far bottle back.
        Walk(Vector3.UnitX * -11f, passes: 1);
        Assert.DoesNotContain(bottle, spawner.SpawnedItems);
        Assert.Equal(1, spawner.SpawnData["water_bottle"].RemainingAmount);

        Walk(Vector3.UnitX * -11f, passes: 1);
        Assert.Same(bottle, spawner.SpawnedItems.Single(i => i.GetItemName() == "water_bottle"));
        // The player is now walking towards negative x, so ahead means a smaller x.
        Assert.True(bottle.Owner!.Transform.Position.X < PlayerPosition.X);
    }

    [Fact]
    public void PoolsRegainTimeOnlyUpToTheirSize_AndRecycledUnitsNeverLiftThemPastIt()
    {
        // A pool of at most 15 units that regains one in 180 seconds.
        var stone = new UnderfootResourcePool(ItemCatalog.Instance.GetItem("stone"), 15, 3, 180f);
        stone.SetRemaining(14);
        // 59 passes of 3 seconds make 177 seconds, just short of a unit. The next call reaches 180
        // and adds it.
        for (int pass = 0; pass < 59; pass++) stone.Regenerate(3);
        Assert.Equal(14, stone.RemainingAmount);
        stone.Regenerate(3);
        Assert.Equal(15, stone.RemainingAmount);
        // A full pool gathers no time, so a unit spent later does not come back early.
        stone.Regenerate(3);
        Assert.Equal(0f, stone.AccumulatedSeconds - 0f, 3);
        // Giving back to a full pool changes nothing, so it stays at 15.
        stone.GiveBack();
        Assert.Equal(15, stone.RemainingAmount);
        // A negative amount is raised to zero, and spending from an empty pool leaves it there.
        stone.SetRemaining(-2);
        Assert.Equal(0, stone.RemainingAmount);
        stone.Spend();
        Assert.Equal(0, stone.RemainingAmount);
    }

    [Fact]
    public void SavedPools_RegainTheOfflineTime_AndAreSavedAgain()
    {
        // The save has no wood and names gold, for which there is no pool. Wood then starts full
        // and gold is dropped from the next save.
        PreplacedLevelLogicSaveStorage.Set(UnderfootResourcesSpawnSaveModel.Key, JsonNode.Parse("""{ "remaining_resources": { "stone": 0, "banana": 1, "gold": 4 } }"""));
        Start();
        spawner.OfflineTime(600);

        // 600 / 180 gives three whole units for stone. Banana starts at 1 and stops at its maximum
        // of 3.
        Assert.Equal(3, spawner.SpawnData["stone"].RemainingAmount);
        Assert.Equal(3, spawner.SpawnData["banana"].RemainingAmount);
        Assert.Equal(20, spawner.SpawnData["wood"].RemainingAmount);

        spawner.SaveState();
        var saved = PreplacedLevelLogicSaveStorage.Get(UnderfootResourcesSpawnSaveModel.Key).GetIntMap("remaining_resources");
        Assert.Equal(new Dictionary<string, int> { ["water_bottle"] = 1, ["stone"] = 3, ["wood"] = 20, ["banana"] = 3 }, saved);
    }

    [Theory]
    [InlineData(false, new[] { "wood" })]
    [InlineData(true, new[] { "wood", "water_bottle", "stone", "wood", "banana" })]
    public void InAForest_AWoodComesFirst_AndOnlyAnAdditiveOneLetsTheOrdinaryFindsFollow(bool additive, string[] laid)
    {
        Start();
        var forest = new LocationModifier { ModifierType = LocationModifierType.Forest, IsAdditive = additive };
        EventBus.Instance.Publish(new ZoneStateUpdateMessage(true, forest));

        Walk(Vector3.UnitX * 11f, passes: 1);
        Assert.Equal(laid, spawner.SpawnedItems.Select(i => i.GetItemName()));

        // The same modifier sent with false marks leaving the zone and must take it off the active
        // list.
        EventBus.Instance.Publish(new ZoneStateUpdateMessage(false, forest));
        Assert.Empty(spawner.ActiveModifiers);
    }

    [Theory]
    // Heading for the end of the ground: 30 m ahead is off it.
    [InlineData(990f, 0f, 1f, 0f)]
    // Along the edge: one of the side probes is off it.
    [InlineData(500f, 90f, 1f, 0f)]
    public void WithoutGroundAheadOrToOneSide_NothingIsLaid(float x, float z, float dx, float dz)
    {
        PlayerPosition = new Vector3(x, 5f, z);
        Start();
        // In the second case the ground ends at z = 100, so a probe 15 m to the side of z = 90
        // lands at 105.
        Walk(new Vector3(dx, 0f, dz) * 11f, passes: 2);
        Assert.Empty(spawner.SpawnedItems);
    }

    [Fact]
    public void ATreeStandingOverTheGround_HidesItFromTheProbe()
    {
        // The step takes the player to x = 111, so the point 30 m ahead is x = 141, where the
        // trunk stands. Its box is wide along z, so the side probes meet it too.
        var trunk = world.CreateBody(BodyMotion.Static, new Vector3(141f, 8f, 0f));
        trunk.AddCollider(ColliderGeometry.Box(new Vector3(4f, 6f, 60f)));
        Start();
        Walk(Vector3.UnitX * 11f, passes: 1);
        Assert.Empty(spawner.SpawnedItems);
    }

    private void Start()
    {
        spawner.LevelInit();
        spawner.LevelStart();
    }

    /// <summary>Each pass: the player moves by the step, then three seconds go by.</summary>
    private void Walk(Vector3 step, int passes)
    {
        for (int i = 0; i < passes; i++)
        {
            PlayerPosition += step;
            spawner.UpdateLogic(3f);
        }
    }

    private int Spawned(string name) => spawner.SpawnedItems.Count(i => i.GetItemName() == name);
}
