/*
 * Checks how play time becomes analytics events and stored preferences, without booting a game.
 * Each test seeds the preferences if it needs a history, starts a tracker through Initialize and
 * OnWorldStarted, feeds it time in half-second ticks and compares the full list of recorded
 * events. The preferences and the event recorder are shared by the whole test case, so seeding has
 * to come before the tracker starts.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Analytics;

namespace Coastborne.Game.Tests.Startup;

public sealed class PlayTimeTrackerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-playtime-").FullName;
    private readonly RecordedEvents events = new();
    private readonly Preferences preferences;

    public PlayTimeTrackerTests() => preferences = Preferences.Open(folder);

    /// <summary>
    /// The cases sit at the edges: 2000 s is 33 min 20 s and gets the 30m label, 35999 s is one
    /// second short of ten hours and stays at 9h, and 40000 s is about 11.1 hours, cut to 11h.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(29.9f, null)]
    [InlineData(30f, "30s")]
    [InlineData(2000f, "30m")]
    [InlineData(3599f, "45m")]
    [InlineData(35999f, "9h")]
    [InlineData(36000f, "10h")]
    [InlineData(40000f, "11h")]
    public void LabelFor_NamesTheLastThresholdPassed_ThenWholeHours(float seconds, string? label) =>
        Assert.Equal(label, PlayTimeTracker.LabelFor(seconds));

    [Fact]
    public void FirstRunOfANewGame_SendsZeroThenEachThresholdOnceAsItIsPassed()
    {
        var tracker = Start("1.4", newGame: true);

        Play(tracker, 70f);

        // 70 seconds pass the thresholds at 30 and 60. The opening 0s goes out for the version
        // alone, not for the total.
        Assert.Equal(
            [("v_1_4_new_play_time", "0s"), ("v_1_4_new_play_time", "30s"), ("total_play_time", "30s"), ("v_1_4_new_play_time", "1m"), ("total_play_time", "1m")],
            events.Sent);
        Assert.Equal("1.4", preferences.GetString(PlayTimeTracker.LastBuildVersionKey));
        Assert.False(preferences.HasKey(PlayTimeTracker.OldUserKey));
    }

    [Fact]
    public void FirstRunWithAnExistingWorld_IsAnOldUser()
    {
        Start("1.4", newGame: false);

        Assert.Equal([("v_1_4_old_play_time", "0s")], events.Sent);
        Assert.Equal(1, preferences.GetInt(PlayTimeTracker.OldUserKey));
    }

    [Theory]
    [InlineData(2000f, "30m")]
    [InlineData(40000f, "11h")]
    public void AnUpdate_ReportsThePreviousVersionsTime_ThenStartsTheNewOneAsOld(float playedBefore, string label)
    {
        preferences.SetString(PlayTimeTracker.LastBuildVersionKey, "1.3");
        preferences.SetFloat(PlayTimeTracker.CurrentVersionPlayTimeKey, playedBefore);

        var tracker = Start("1.4", newGame: false);

        Assert.Equal([("v_1_3_played_time", label), ("v_1_4_old_play_time", "0s")], events.Sent);
        // The old version's time has been reported, so the count for the new version starts from
        // zero.
        Assert.Equal(0f, tracker.CurrentVersionPlayTime);
    }

    [Fact]
    public void PastTenHours_OneEventPerFurtherWholeHour()
    {
        preferences.SetString(PlayTimeTracker.LastBuildVersionKey, "1.4");
        preferences.SetFloat(PlayTimeTracker.CurrentVersionPlayTimeKey, 35990f);
        preferences.SetFloat(PlayTimeTracker.TotalPlayTimeKey, 35990f);
        var tracker = Start("1.4", newGame: false);

        Play(tracker, 3620f);

        // 35990 + 3620 = 39610 s, which passes 36000 (10h) and 39600 (11h). The user counts as new
        // despite newGame being false, because the version is unchanged and no old-user key is
        // stored.
        Assert.Equal([("v_1_4_new_play_time", "10h"), ("total_play_time", "10h"), ("v_1_4_new_play_time", "11h"), ("total_play_time", "11h")], events.Sent);
    }

    [Fact]
    public async Task Counting_StartsOnlyWithTheWorld_AndIsStoredEveryTenSeconds()
    {
        var tracker = new PlayTimeTracker(preferences, events, "2.0");
        tracker.Initialize();
        // No world has started yet, so this minute must not count.
        tracker.Tick(60f);
        Assert.Equal(0f, tracker.TotalPlayTime);

        tracker.OnWorldStarted(newGame: true);
        Play(tracker, 25f);
        await preferences.PendingWrite;

        // Opened afresh to read what is on disk. Of the 25 seconds played, the stores at 10 and 20
        // have happened, so 20 is expected.
        Assert.Equal(20f, Preferences.Open(folder).GetFloat(PlayTimeTracker.TotalPlayTimeKey));
        Assert.Equal(20f, Preferences.Open(folder).GetFloat(PlayTimeTracker.CurrentVersionPlayTimeKey));
    }

    private PlayTimeTracker Start(string version, bool newGame)
    {
        var tracker = new PlayTimeTracker(preferences, events, version);
        tracker.Initialize();
        tracker.OnWorldStarted(newGame);
        return tracker;
    }

    private static void Play(PlayTimeTracker tracker, float seconds)
    {
        // Half a second is exact in binary, so the sum does not drift: 70 seconds give exactly 140
        // ticks.
        for (float t = 0f; t < seconds; t += 0.5f) tracker.Tick(0.5f);
    }

    // The tracker stores on a background write; deleting the folder under it made the delete fail now and then.
    public void Dispose()
    {
        preferences.PendingWrite.Wait();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class RecordedEvents : IAnalyticsEvents
    {
        public List<(string Name, string Value)> Sent { get; } = new();

        public void LogEvent(string eventName, string parameterName, string parameterValue)
        {
            // Checked here for every event, so the recorded tuples can leave the parameter name
            // out.
            Assert.Equal(PlayTimeTracker.TimeParameter, parameterName);
            Sent.Add((eventName, parameterValue));
        }
    }
}
