/*
 * Tests how achievements and ratings take progress from event-bus messages and keep it in
 * preferences. Each test registers definitions in the static GameDataModel, builds a controller on
 * preferences in a temporary folder and publishes messages. Persistence is checked by saving,
 * opening the folder's preferences again and building a second controller. The definitions must be
 * in place before the controller is built, and Dispose clears them again.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Ui.Social;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class SocialPrefsTests : HudTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-social").FullName;

    [Fact]
    public void Achievements_CountMinedItems_UnlockAndSurviveASave()
    {
        WithAchievement("mine_stone", "stone", 5);
        var controller = Achievements(Preferences.Open(folder));
        // 3 stone and 2 stone reach the finish value of 5, and the 9 wood in between must not
        // count. The 4 stone mined after the unlock leave the value at 5 instead of raising it to
        // 9.
        EventBus.Instance.Publish(new ResourceMiningMessage(Item("stone"), 3));
        EventBus.Instance.Publish(new ResourceMiningMessage(Item("wood"), 9));
        EventBus.Instance.Publish(new ResourceMiningMessage(Item("stone"), 2));
        var stone = controller.Achievements["mine_stone"];
        Assert.True(stone.IsUnlocked);
        EventBus.Instance.Publish(new ResourceMiningMessage(Item("stone"), 4));
        Assert.Equal(5, stone.CurrentValue);
        controller.Save();

        var reloaded = Achievements(Preferences.Open(folder)).Achievements["mine_stone"];
        Assert.Equal((5, true), (reloaded.CurrentValue, reloaded.IsUnlocked));
    }

    [Fact]
    public void AchievementFinishingAtZero_UnlocksOnItsFirstProgress()
    {
        WithAchievement("first_wood", "wood", 0);
        var controller = Achievements(Preferences.Open(folder));
        // Adding zero is enough here, because the value 0 already meets a finish value of 0; the
        // unlock is decided when progress is added.
        controller.Achievements["first_wood"].AddProgress(0);
        Assert.True(controller.Achievements["first_wood"].IsUnlocked);
    }

    [Theory]
    [InlineData("not enciphered at all")]
    [InlineData("")]
    public void ACorruptStoredValue_IsLoggedAndStartsEmpty(string stored)
    {
        WithAchievement("mine_stone", "stone", 5);
        var preferences = Preferences.Open(folder);
        // The bad value is stored before the controller is built, so Init meets it while loading.
        // It has to log an error and carry on with a count of 0 instead of throwing.
        preferences.SetString(AchievementsController.LOCAL_SAVE_ACHIEVEMENTS, stored);
        var controller = Achievements(preferences);
        Assert.Equal(0, controller.Achievements["mine_stone"].CurrentValue);
        Assert.True(Logged.Contains(LogLevel.Error, "Stored preference \"LOCAL_SAVE_ACHIEVEMENTS\""));
    }

    [Fact]
    public void Ratings_AddKnownIdsOnly_AndDropScoresTheTableNoLongerHas()
    {
        GameDataModel.Ratings["best_catch"] = new RatingDefinition(JsonNode.Parse("{}"));
        GameDataModel.Ratings["old_board"] = new RatingDefinition(JsonNode.Parse("{}"));
        var preferences = Preferences.Open(folder);
        var first = Ratings(preferences);
        EventBus.Instance.Publish(new RatingUpdateMessage("best_catch", 7));
        // This id has no definition, so its score is to be ignored.
        EventBus.Instance.Publish(new RatingUpdateMessage("unknown", 3));
        EventBus.Instance.Publish(new RatingUpdateMessage("old_board", 2));
        first.Save();
        first.SceneObject.Destroy();

        // The score for this id is already saved, so the second controller loads a stored entry
        // that has no definition any more.
        GameDataModel.Ratings.Remove("old_board");
        var second = Ratings(Preferences.Open(folder));
        Assert.Equal(7, second.Ratings["best_catch"].Score);
        second.Save();
        // Reads the stored text itself instead of asking a controller, so a leftover entry that
        // the controller merely hides would still be found.
        var stored = JsonNode.Parse(Game.Core.Saves.PrefsCipher.Decrypt(Preferences.Open(folder).GetString(RatingsController.LOCAL_SAVE_RATINGS), SocialPrefs.PassPhrase));
        Assert.Null(stored.Find("old_board"));
        Assert.Equal(7, stored.GetInt("best_catch", 0));
    }

    /// <summary>
    /// The definitions are static and would leak into other tests; the folder is deleted with all
    /// its content before the base cleans up.
    /// </summary>
    public new void Dispose()
    {
        GameDataModel.Achievements.Clear();
        GameDataModel.Ratings.Clear();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The doubled braces are literal JSON braces inside the interpolated string. The finish value
    /// is written without quotes, as a number.
    /// </summary>
    private static void WithAchievement(string id, string item, int finish) =>
        GameDataModel.Achievements[id] = new AchievementDefinition(JsonNode.Parse($"{{\"type\":\"resource_mining\",\"value\":\"{item}\",\"finish_value\":{finish}}}"));

    private static AchievementsController Achievements(Preferences preferences)
    {
        var controller = new SceneObject("Social").AddComponent<AchievementsController>();
        // Preferences are assigned before Init, which loads the stored progress from them.
        controller.Preferences = preferences;
        controller.Init();
        return controller;
    }

    private static RatingsController Ratings(Preferences preferences)
    {
        var controller = new SceneObject("Ratings").AddComponent<RatingsController>();
        controller.Preferences = preferences;
        controller.Init();
        return controller;
    }

    private static ItemBase Item(string name) => new(JsonNode.Parse($"{{\"names\":[\"{name}\"]}}"));
}
