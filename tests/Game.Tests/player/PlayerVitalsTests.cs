/*
 * Drives the player's vital stats through simulated seconds and checks decay, starvation,
 * suffocation, damage, respawn and restore, along with the hub, loot tracker and stats table
 * around them. xUnit builds a new instance for each test, so the constructor gives every one a
 * fresh PlayerVitals made from the inline Stats JSON. Time moves only through Tick calls, so the
 * expected numbers follow from the decay minutes and the ticked seconds. Model events reach the
 * recorder through the event source, while water states reach the vitals through the bus.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerVitalsTests
{
    /// <summary>
    /// Thirst empties in 50 minutes and hunger in 100, so thirst reaches zero while hunger is still
    /// half full. The missing-key test edits this text by exact match, so spacing and key order
    /// matter.
    /// </summary>
    private const string Stats = """
        {"main_stats":{
          "Health":{"localized_name":"h","icon":"i","min_value":0,"low_value":25,"max_value":100,"default_value":100,"minutes_to_remove_completely":0},
          "Hunger":{"localized_name":"h","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":100},
          "Thirst":{"localized_name":"h","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":50},
          "Energy":{"localized_name":"h","icon":"i","min_value":0,"low_value":15,"max_value":100,"default_value":60,"minutes_to_remove_completely":200},
          "O2Level":{"localized_name":"h","icon":"i","min_value":0,"low_value":30,"max_value":100,"default_value":100,"minutes_to_remove_completely":0}}}
        """;

    private readonly EventBus bus = new();
    private readonly ModelViewEventSource events = new();
    private readonly ModelEventRecorder recorder = new();
    private readonly PlayerVitals vitals;

    /// <summary>
    /// The 0.02f is the energy regained per second away, which the hub test multiplies by 1800
    /// seconds.
    /// </summary>
    public PlayerVitalsTests()
    {
        events.AddListener(recorder);
        vitals = new PlayerVitals(new PlayerStatsTable(JsonNode.Parse(Stats)), events, 0.02f, bus);
    }

    [Fact]
    public void Decay_OverSimulatedMinutes_EmptiesHungerThenStarvesToDeath_AnnouncingDeathOnce()
    {
        // Thirst loses 100 / 3000 a second, so 3000 ticks should empty it and one more absorbs
        // float rounding. Hunger falls half as fast and stands near 50.
        Tick(seconds: 50 * 60 + 1);
        Assert.InRange(vitals.Hunger.Value, 49.9f, 50.1f);
        Assert.Equal(0f, vitals.Thirst.Value);
        Assert.Equal(PlayerStatState.Zero, vitals.Thirst.State);
        Assert.InRange(vitals.Health.Value, 99.7f, 100f);

        // Thirst alone takes 0.1 % of health per second: 600 s from full.
        Tick(seconds: 300);
        // At 1/6 point a second, 300 s costs 50 points. Hunger is still near 45 and adds no
        // damage.
        Assert.InRange(vitals.Health.Value, 49.5f, 50.5f);

        // Death comes about halfway through these ticks; the rest prove that a dead player is not
        // announced again.
        Tick(seconds: 600);
        Assert.True(vitals.IsDead);
        Assert.Equal(["on_player_death"], recorder.Names);
    }

    [Fact]
    public void HungerAndThirstAtZero_HurtTogether()
    {
        vitals.Hunger.SetValue(0f);
        vitals.Thirst.SetValue(0f);
        vitals.Tick(1f);
        // One second costs 0.25 for empty hunger plus 1/6 for empty thirst, leaving about 99.583.
        Assert.Equal(100f - 0.25f - 1f / 6f, vitals.Health.Value, 3);
    }

    [Fact]
    public void UnderWater_OxygenRunsOutAndSuffocationStartsInTheSameTick_ThenRefillsAbove()
    {
        bus.Publish(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", PlayerInWaterState.UnderWater);
        // Three points of oxygen do not last the second, and health still pays the full 400 / 60,
        // about 6.667, within that tick.
        vitals.O2Level.SetValue(3f);
        vitals.Tick(1f);
        Assert.Equal(0f, vitals.O2Level.Value);
        Assert.Equal(PlayerStatState.Zero, vitals.O2Level.State);
        Assert.Equal(100f - 400f / 60f, vitals.Health.Value, 3);

        bus.Publish(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", PlayerInWaterState.Swimming);
        // Swimming leaves the head above water, so oxygen refills, and starting half a point short
        // shows that it stops at the maximum.
        vitals.O2Level.SetValue(99.5f);
        vitals.Tick(1f);
        Assert.Equal(100f, vitals.O2Level.Value);
    }

    [Fact]
    public void TakeDamage_KillsOnce_AndIsRefusedWhileDead()
    {
        // The result tells whether the hit was accepted: zero damage is accepted without effect,
        // 150 stops health at 0, and a hit on a dead player is refused.
        Assert.True(vitals.TakeDamage(0f));
        Assert.Equal(100f, vitals.Health.Value);
        Assert.True(vitals.TakeDamage(150f));
        Assert.Equal(0f, vitals.Health.Value);
        Assert.False(vitals.TakeDamage(10f));
        vitals.Tick(1f);
        Assert.Single(recorder.Names);
    }

    [Fact]
    public void ResetForRespawn_FillsEverythingButEnergy()
    {
        vitals.TakeDamage(500f);
        // Energy is lowered after the death, so the 12 expected below can only come from the reset
        // leaving it alone.
        vitals.Energy.SetValue(12f);
        vitals.Hunger.SetValue(3f);
        vitals.ResetForRespawn();
        Assert.False(vitals.IsDead);
        Assert.Equal((100f, 100f, 100f, 12f), (vitals.Health.Value, vitals.Hunger.Value, vitals.Thirst.Value, vitals.Energy.Value));
    }

    [Fact]
    public void Restore_OfASaveMissingStats_KeepsTheDefaults_SoThePlayerLives()
    {
        // Both stats are moved off their defaults first, so 100 and 60 show that Restore wrote
        // them. A missing health read as 0 would kill the player on the next tick.
        vitals.Health.SetValue(10f);
        vitals.Energy.SetValue(5f);
        vitals.Restore(PlayerStatsSaveModel.FromJson(JsonNode.Parse("""{"hunger":40}""")));
        Assert.Equal((100f, 40f, 100f, 60f), (vitals.Health.Value, vitals.Hunger.Value, vitals.Thirst.Value, vitals.Energy.Value));
        vitals.Tick(1f);
        Assert.False(vitals.IsDead);
    }

    [Fact]
    public void Hub_RestoreAfterHalfAnHourAway_RecoversEnergyAndLoot()
    {
        var hub = new PlayerStatsHub(vitals);
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var model = new PlayerSaveModel
        {
            LogoutTime = now.AddMinutes(-30),
            PlayerStats = new PlayerStatsSaveModel { Health = 80, Hunger = 50, Thirst = 50, Energy = 10 },
            LootAmount = { ["crate"] = 30f, ["barrel"] = 99f },
        };

        hub.Restore(model, now);

        Assert.Equal(TimeSpan.FromMinutes(30), hub.OfflineSpan);
        // 30 minutes are 1800 s, and 1800 * 0.02 adds 36 to the saved 10.
        Assert.Equal(10f + 1800f * 0.02f, vitals.Energy.Value, 3);
        // The crate gains 50 points in 1800 s, or 1 per 36 s; at that rate the barrel would pass
        // 100 and is capped.
        Assert.Equal(80f, hub.LootAmount.GetAmount("crate"), 2);
        Assert.Equal(100f, hub.LootAmount.GetAmount("barrel"));
    }

    [Fact]
    public void Hub_RestoreOfAFutureLogout_HasNoOfflineSpan()
    {
        var hub = new PlayerStatsHub(vitals);
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // The logout lies three hours ahead, so a plain subtraction would give a negative span.
        hub.Restore(new PlayerSaveModel { LogoutTime = now.AddHours(3) }, now);
        Assert.Equal(TimeSpan.Zero, hub.OfflineSpan);
    }

    [Fact]
    public void LootTracker_NewNameIsFull_TakeThenRegenerateCapsAtFull()
    {
        var loot = new LootAmountTracker();
        Assert.Equal(100f, loot.GetAmount("box"));
        loot.Take("box", 30f);
        Assert.Equal(70f, loot.GetAmount("box"));
        // 1080 s at 1 point per 36 s restores just the 30 taken.
        loot.Regenerate(18 * 60f);
        Assert.Equal(100f, loot.GetAmount("box"));
    }

    [Theory]
    [InlineData("Health", "")]
    [InlineData("O2Level", "")]
    [InlineData("Thirst", "low_value")]
    public void StatsTable_MissingAStatOrKey_IsALoadErrorNamingIt(string stat, string key)
    {
        // An empty key renames the whole stat; otherwise the pattern starts at the stat's name,
        // because the same key occurs in every stat.
        string broken = key.Length == 0
            ? Stats.Replace($"\"{stat}\":", $"\"X{stat}\":", StringComparison.Ordinal)
            : Stats.Replace($"\"{stat}\":{{\"localized_name\":\"h\",\"icon\":\"i\",\"min_value\":0,\"{key}\"", $"\"{stat}\":{{\"localized_name\":\"h\",\"icon\":\"i\",\"min_value\":0,\"x{key}\"", StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches, so this catches a pattern that
        // no longer fits Stats.
        Assert.NotEqual(Stats, broken);

        var error = Assert.Throws<GameDataLoadException>(() => new PlayerStatsTable(JsonNode.Parse(broken)));

        Assert.Equal("PlayerStats.json", error.File);
        Assert.Equal(key.Length == 0 ? $"main_stats.{stat}" : $"main_stats.{stat}.{key}", error.Key);
    }

    [Fact]
    public void ShippedStatsTable_Loads()
    {
        var table = PlayerTables.Stats();
        foreach (string name in PlayerStatsTable.StatNames) Assert.True(table[name].MaxValue > 0f, name);
    }

    private void Tick(int seconds)
    {
        for (int i = 0; i < seconds; i++) vitals.Tick(1f);
    }
}
