/*
 * Tests the player's save data at two levels. The model tests turn PlayerSaveModel and
 * PlayerBagSaveModel into JSON and back, checking defaults and key handling. The coordinator tests
 * go through a whole GameSaveData document: Restore fills a live state from it, WriteInto puts the
 * state back, and BuildSaveModel takes a snapshot. Comparing a second state with the first shows
 * what really survives a save.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerSaveModelTests : PlayerEngineTest
{
    /// <summary>
    /// A fixed UTC time, so that it cannot be mistaken for the current time passed to FromJson as
    /// the fallback.
    /// </summary>
    private static readonly DateTime Logout = new(2026, 7, 3, 18, 30, 15, DateTimeKind.Utc);

    [Fact]
    public void SaveModel_PrintedAndReadBack_KeepsEveryKey()
    {
        // The fractions used here, such as 55.25 and 42.125, are exact in binary, so the float
        // comparisons below need no tolerance.
        var model = new PlayerSaveModel
        {
            CurrentCycleTime = 812.5f,
            CurrentGameDay = 140,
            LogoutTime = Logout,
            AppearanceSaveModel = JsonNode.Parse("""{"skin":3}"""),
            PlayerCraftData = JsonNode.Parse("""{"queue":[1,2]}"""),
            PlayerInventory = JsonNode.Parse("""{"slots":[{"Name":"knife"}]}"""),
            PlayerStats = new PlayerStatsSaveModel { Health = 55.25f, Hunger = 12.5f, Thirst = 0.75f, Energy = 99f, IsDead = true },
            PlayerSkills = new PlayerSkillsSaveModel { PlayerLevel = 4, PlayerExperience = 17.5f, FreeSkillPoints = 3 },
            LootAmount = { ["crate"] = 42.125f, ["barrel"] = 100f },
        };

        string printed = model.ToJson().ToString();
        var read = PlayerSaveModel.FromJson(JsonNode.Parse(printed), DateTime.UtcNow);

        // Printing the model that was read back must give the same text, which also catches keys
        // that have no assertion of their own.
        Assert.Equal(printed, read.ToJson().ToString());
        Assert.Equal(Logout, read.LogoutTime);
        Assert.Equal((55.25f, 12.5f, 0.75f, 99f, true), (read.PlayerStats.Health, read.PlayerStats.Hunger, read.PlayerStats.Thirst, read.PlayerStats.Energy, read.PlayerStats.IsDead));
        Assert.Equal((4, 17.5f, 3), (read.PlayerSkills.PlayerLevel, read.PlayerSkills.PlayerExperience, read.PlayerSkills.FreeSkillPoints));
        Assert.Equal(42.125f, read.LootAmount["crate"]);
        Assert.StartsWith("{\"SaveVersion\":1,\"CurrentCycleTime\":", printed, StringComparison.Ordinal);
    }

    /// <summary>
    /// DateTime.ToBinary keeps the ticks in the low 62 bits and the kind in the top two, where UTC
    /// is 1. The first mask picks out the ticks, the second the kind, which must therefore be 1
    /// &lt;&lt; 62. The unchecked cast is needed because that mask does not fit a positive long.
    /// </summary>
    [Fact]
    public void LogoutTime_IsTheUtcBinaryDateValue()
    {
        var node = new PlayerSaveModel { LogoutTime = Logout }.ToJson();
        long value = node.GetLong(PlayerSaveModel.LogoutTsBinaryKey, 0);
        Assert.Equal(Logout.Ticks, value & 0x3FFF_FFFF_FFFF_FFFF);
        Assert.Equal(1L << 62, value & unchecked((long)0xC000_0000_0000_0000));
    }

    /// <summary>
    /// A missing logout time takes the passed-in time, whereas missing health stays null, so that a
    /// restore can tell "not saved" from zero.
    /// </summary>
    [Fact]
    public void EmptyModel_ReadsTheDefaults()
    {
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var read = PlayerSaveModel.FromJson(JsonNode.NewObject(), now);
        Assert.Equal((450f, 122, now), (read.CurrentCycleTime, read.CurrentGameDay, read.LogoutTime));
        Assert.Equal((1, 0f, 0), (read.PlayerSkills.PlayerLevel, read.PlayerSkills.PlayerExperience, read.PlayerSkills.FreeSkillPoints));
        Assert.Null(read.PlayerStats.Health);
        Assert.Null(read.AppearanceSaveModel);
    }

    /// <summary>
    /// When both forms are present, InventoryData wins and the item list is not even kept as legacy
    /// data. A missing place time reads as DateTime.MinValue.
    /// </summary>
    [Fact]
    public void BagRecord_WithInventoryData_IgnoresTheOldItemList_AndWritesNoItems()
    {
        var bag = PlayerBagSaveModel.FromJson(JsonNode.Parse("""{"SceneName":"PlayerBigIsland","Position":[1,2,3],"InventoryData":{"a":1},"Items":[{"b":2}]}"""));
        Assert.NotNull(bag.InventoryData);
        Assert.Null(bag.LegacyItems);
        Assert.Equal(new Vector3(1, 2, 3), bag.Position);
        Assert.Equal(DateTime.MinValue, bag.PlaceTime);
        Assert.False(bag.ToJson().HasField(PlayerBagSaveModel.ItemsKey));
    }

    [Fact]
    public void Coordinator_WriteAndRestore_BringsBackVitalsLevelPoseAndUnknownBlocks()
    {
        var saved = NewState("PlayerBigIsland");
        var document = new GameSaveData("""{"PlayerSaveModel":{"AppearanceSaveModel":{"slots":[7]}},"AllScenesSaveModel":{},"GameWorldSaveModel":{}}""");
        // The document is restored before anything is changed, so its appearance block has passed
        // through the state by the time WriteInto writes to the same document.
        saved.SaveCoordinator.Restore(document, "PlayerBigIsland", Vector3.Zero);
        saved.StatsHub.Vitals.Hunger.SetValue(33f);
        saved.StatsHub.Vitals.Health.SetValue(80f);
        saved.Model.LevelProgress.AddExperience(120f);
        saved.SetPose(new Vector3(10f, 4f, -7f), new Vector3(0f, 90f, 0f));
        saved.SaveCoordinator.WriteInto(document);
        string text = document.ToJson().ToString();

        // The second state starts under another scene name, so finding PlayerBigIsland afterwards
        // proves that the name came from the save.
        var loaded = NewState("Elsewhere");
        loaded.SaveCoordinator.Restore(new GameSaveData(text), "PlayerBigIsland", Vector3.Zero);

        Assert.Equal(80f, loaded.StatsHub.Vitals.Health.Value);
        Assert.InRange(loaded.StatsHub.Vitals.Hunger.Value, 33f, 33.01f);
        // 120 experience passes the first level at 100 and leaves 20 at level 2.
        Assert.Equal((2, 20f), (loaded.Model.LevelProgress.Level, loaded.Model.LevelProgress.Experience));
        Assert.Equal(("PlayerBigIsland", new Vector3(10f, 4f, -7f), 90f), (loaded.SceneName, loaded.Position, loaded.Rotation.Y));
        // An appearance block of another version keeps its own keys; a name, beard and hairstyle are chosen and come back.
        var appearance = JsonNode.Parse(text).GetNode(GameSaveData.PlayerSaveModelKey).GetNode(PlayerSaveModel.AppearanceSaveModelKey);
        Assert.Equal("[7]", appearance.GetNode("slots").ToString());
        Assert.StartsWith(PlayerAppearance.NamePrefix, saved.Model.Appearance.Name, StringComparison.Ordinal);
        Assert.Equal((saved.Model.Appearance.Name, saved.Model.Appearance.Beard, saved.Model.Appearance.Hairstyle),
            (loaded.Model.Appearance.Name, loaded.Model.Appearance.Beard, loaded.Model.Appearance.Hairstyle));
    }

    /// <summary>
    /// Death resets health and hunger to 100, but energy keeps its saved 42 and the rotation its
    /// saved 135 degrees. The respawn point differs from both the saved position and the zero
    /// fallback, so the check shows which of the three was used.
    /// </summary>
    [Fact]
    public void Coordinator_DeadSave_ComesBackAliveAtTheRespawnPosition_FacingTheSavedWay()
    {
        var respawn = new Vector3(640.42f, 7.24f, -907.27f);
        var document = new GameSaveData("""
            {"PlayerSaveModel":{"PlayerStats":{"health":0,"hunger":5,"thirst":5,"energy":42,"is_dead":true}},
             "AllScenesSaveModel":{},
             "GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerPosition":[1,2,3],"PlayerRotation":[0,135,0]}}
            """);
        var state = NewState();
        state.SaveCoordinator.RespawnPositionOf = scene => scene == "PlayerBigIsland" ? respawn : null;

        state.SaveCoordinator.Restore(document, "PlayerBigIsland", Vector3.Zero);

        var vitals = state.StatsHub.Vitals;
        Assert.False(vitals.IsDead);
        Assert.Equal((100f, 100f), (vitals.Health.Value, vitals.Hunger.Value));
        Assert.Equal(42f, vitals.Energy.Value, 0);
        Assert.Equal(respawn, state.Position);
        Assert.Equal(135f, state.Rotation.Y);
    }

    [Fact]
    public void Coordinator_SaveWithoutPlayerStats_RestoresDefaultsAndTheNextTickKeepsThePlayerAlive()
    {
        var state = NewState();
        state.SaveCoordinator.Restore(new GameSaveData("""{"PlayerSaveModel":{},"AllScenesSaveModel":{},"GameWorldSaveModel":{}}"""), "PlayerBigIsland", Vector3.Zero);
        // The tick matters here: health has to hold a real value by now, or the first stats update
        // could find the player dead.
        state.Model.TickStats(0.1f);
        Assert.True(state.StatsHub.IsAlive);
        Assert.Equal(state.StatsHub.Vitals.Health.DefaultValue, state.StatsHub.Vitals.Health.Value);
    }

    [Fact]
    public void Coordinator_LootAmountsInTheSave_AreACopy()
    {
        var state = NewState();
        state.StatsHub.LootAmount.Take("crate", 50f);
        var model = state.SaveCoordinator.BuildSaveModel();
        // Taking more after the snapshot moves the live amount on, while the model must stay at
        // 50. A shared dictionary would change both.
        state.StatsHub.LootAmount.Take("crate", 10f);
        Assert.Equal(50f, model.LootAmount["crate"]);
    }
}
