/*
 * Checks the encounter logic in two ways: the static chance and kind calculations are called with
 * stubbed random functions, while the countdown, zone modifiers and pauses are driven through a
 * director built by NewDirector. The fakes at the bottom stand for the player, the inventory and
 * the spawner. EnvironmentServices, the event bus and the scene point lookup are static and
 * outlive a test, so the constructor and Dispose reset what they can. Services must be assigned
 * before UpdateLogic is called.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Tests.World.Environment;

public sealed class EncounterTests : WorldEngineTest, IDisposable
{
    /// <summary>
    /// The same nine names are spelled out again in the first Chance row, because attribute
    /// arguments must be constants and can't refer to this field.
    /// </summary>
    private static readonly string[] AllWeapons = ["ak47", "m16", "p90", "mp5", "desert_eagle", "svd", "barrett", "rg6", "rocket_launcher"];

    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before every one of them.
    /// </summary>
    public EncounterTests() => EnvironmentServices.ResetForTests();

    /// <summary>
    /// The gap between min and max is 0 with neither flag set, 4 with one and 8 with both. The
    /// random part therefore comes from the two flags, and the part from weapons is fixed. The
    /// first row shows that level 3 gives 0 whatever else is true.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "ak47", "m16", "p90", "mp5", "desert_eagle", "svd", "barrett", "rg6", "rocket_launcher" }, true, true, 0, 0)]
    [InlineData(4, new[] { "ak47" }, true, false, 10, 14)]
    [InlineData(4, new[] { "ak47", "ak47_ammo", "svd", "rg6" }, false, false, 23, 23)]
    [InlineData(4, new string[0], false, true, 10, 14)]
    [InlineData(9, new[] { "barrett" }, true, true, 23, 31)]
    public void Chance_CountsOwnedWeaponsAndThePlayersPlight(int level, string[] owned, bool noHostile, bool lowHealth, int min, int max)
    {
        var player = new FakePlayer { Level = level, IsNoHostileNearby = noHostile, IsHealthLow = lowHealth };
        var items = new OwnedItems(owned);

        // The stubs return the two ends of the random range. The upper bound is exclusive, so the
        // highest value that can be rolled is high - 1.
        Assert.Equal(min, LevelEventsDirector.GetChance(player, items, static (low, _) => low));
        Assert.Equal(max, LevelEventsDirector.GetChance(player, items, static (_, high) => high - 1));
    }

    [Fact]
    public void Chance_WithoutAnInventoryCountsNoWeapons()
    {
        var player = new FakePlayer { Level = 10 };

        // Neither flag is set on this player, so weapons are the sole source of chance here. The
        // second assertion proves that the 0 comes from the missing inventory and not from the
        // level.
        Assert.Equal(0, LevelEventsDirector.GetChance(player, null, static (low, _) => low));
        Assert.NotEqual(0, LevelEventsDirector.GetChance(player, new OwnedItems(AllWeapons), static (low, _) => low));
    }

    /// <summary>
    /// Night runs across midnight: 0.95 and 0.05 both give night kinds, while 0.1 is already day.
    /// At 0.95 the roll decides, with 4 still a zombie and 5 a wolf.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 4, NpcType.Zombie)]
    [InlineData(0.95f, 5, NpcType.Wolf)]
    [InlineData(0.05f, 0, NpcType.Zombie)]
    [InlineData(0.5f, 0, NpcType.Fox)]
    [InlineData(0.1f, 0, NpcType.Fox)]
    public void Kind_FollowsTheTimeOfDay(float dayFraction, int roll, NpcType expected) =>
        Assert.Equal(expected, LevelEventsDirector.GetKind(dayFraction, (_, _) => roll));

    [Fact]
    public void PassedRollInAForbiddingZone_SpawnsNothing_ButTakesTheLongPause()
    {
        var spawner = new RecordingSpawner();
        EnvironmentServices.EnemySpawner = spawner;
        EnvironmentServices.OwnedItems = new OwnedItems(["rocket_launcher"]);
        var director = NewDirector(new FakePlayer { Level = 5 });
        // Zone state reaches the director through the bus, so it must be published after
        // NewDirector has run LevelInit and before the update that rolls.
        EventBus.Instance.Publish(new ZoneStateUpdateMessage(true, new LocationModifier { ModifierType = LocationModifierType.RebelBase, IsAdditive = false }));

        // Stepping just past the remaining countdown makes the roll happen in this one call.
        director.UpdateLogic(director.Countdown + 0.1f);
        RunFrames(2);

        Assert.Empty(spawner.Spawned);
        // The long pause (180 to 299) and the short one (30 to 59) don't overlap, so the countdown
        // shows which outcome the roll had.
        Assert.InRange(director.Countdown, 180f, 299f);

        // Leaving the zone sends a newly built modifier, so removal can't depend on getting the
        // same instance back.
        EventBus.Instance.Publish(new ZoneStateUpdateMessage(false, new LocationModifier { ModifierType = LocationModifierType.RebelBase }));
        Assert.Empty(director.ActiveModifiers);
    }

    [Fact]
    public void FailedRoll_TakesTheShortPause_AndALowLevelPlayerNeverMeetsAnything()
    {
        EnvironmentServices.OwnedItems = new OwnedItems(AllWeapons);
        var director = NewDirector(new FakePlayer { Level = 3, IsHealthLow = true });

        // At level 3 the chance is 0, so even a roll of 0 fails. Each round starts from the
        // countdown that the previous one set.
        for (int i = 0; i < 5; i++)
        {
            director.UpdateLogic(director.Countdown + 0.1f);
            Assert.InRange(director.Countdown, 30f, 59f);
        }
    }

    [Fact]
    public void ScenePoints_AreFoundByIdUntilTheLevelUnloads()
    {
        var holder = new SceneObject("Level");
        var manager = holder.AddComponent<ScenePointsManager>();
        AddPoint("car_reserve_respawn_point", new Vector3(1f, 0f, 0f));
        var later = AddPoint("car_reserve_respawn_point", new Vector3(2f, 0f, 0f));
        // Both points exist before LevelInit runs. They share an id, and the one added last wins.
        manager.LevelInit();

        Assert.Same(later, ScenePointsManager.GetPoint("car_reserve_respawn_point"));
        Assert.Equal(new Vector3(2f, 0f, 0f), later.GetTransform().Position);

        manager.LevelUnload();
        Assert.Null(ScenePointsManager.GetPoint("car_reserve_respawn_point"));
        Assert.Contains(Messages, m => m.Text == "Can't find scene point with id car_reserve_respawn_point");
    }

    /// <summary>
    /// Listing IDisposable again on this class makes the interface call land here. The plain
    /// Dispose() call below can't see this explicit implementation, so it reaches the inherited
    /// method and doesn't recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        EnvironmentServices.ResetForTests();
        ScenePointsManager.ResetForTests();
        Dispose();
    }

    private static ScenePoint AddPoint(string id, Vector3 position)
    {
        var holder = new SceneObject(id);
        holder.Transform.Position = position;
        var point = holder.AddComponent<ScenePoint>();
        point.PointId = id;
        return point;
    }

    // Rolls of 0 pass whenever the chance is above 0.
    private static LevelEventsDirector NewDirector(IEncounterPlayer player)
    {
        // The random stub and the player are set before LevelInit, so nothing it starts can use a
        // real roll or a missing player.
        var director = new SceneObject("Director").AddComponent<LevelEventsDirector>();
        director.RandomInt = static (low, _) => low;
        director.Player = player;
        director.LevelInit();
        return director;
    }

    private sealed class FakePlayer : IEncounterPlayer
    {
        public bool Exists => true;

        public int Level { get; init; }

        public bool IsNoHostileNearby { get; init; }

        public bool IsHealthLow { get; init; }

        public Vector3 Position => Vector3.Zero;

        public Vector3 ViewForward => Vector3.UnitZ;
    }

    private sealed class OwnedItems(string[] names) : IPlayerOwnedItems
    {
        public int CountOf(string itemName) => names.Count(n => n == itemName);
    }

    private sealed class RecordingSpawner : IEnvironmentEnemySpawner
    {
        public List<NpcType> Spawned { get; } = new();

        public void Spawn(NpcType kind, Vector3 point, Transform root) => Spawned.Add(kind);
    }
}
