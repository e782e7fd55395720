/*
 * Adds up play time in 10-second steps and turns it into analytics events. Initialize makes a
 * stopped countdown, OnWorldStarted loads both counters from the preferences and sets it going,
 * and Tick drives it; when it runs out, CountStep adds the step to both counters, reports and
 * stores them, and restarts the countdown. Initialize has to come before OnWorldStarted, because
 * without a countdown no time is counted. The version counter starts again at zero when the stored
 * version differs from the running one, while the total carries on.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Timers;

namespace Coastborne.Game.Core.Analytics;

/// <summary>
/// Counts play time of this version and in total, keeps both in the preferences every 10 seconds, and
/// reports each threshold passed (30 s to 10 h, then every further hour) as an analytics event.
/// </summary>
public sealed class PlayTimeTracker
{
    public const float Step = 10f;
    public const string TotalPlayTimeKey = "total_play_time";
    public const string CurrentVersionPlayTimeKey = "current_version_play_time";
    /// <summary>
    /// The text is the stored key itself: with another text, OnWorldStarted finds no entry for
    /// existing players and takes the first-run branch.
    /// </summary>
    public const string LastBuildVersionKey = "last_build_vesrion";
    public const string OldUserKey = "old_user";
    public const string TotalPlayTimeEvent = "total_play_time";
    public const string TimeParameter = "time";
    public const string StartLabel = "0s";

    /// <summary>
    /// Must stay ascending and match Labels index by index: NextThresholdIndex returns the first
    /// entry above the time, and Report and LabelFor pick the label by that index.
    /// </summary>
    public static readonly IReadOnlyList<int> Thresholds =
        [30, 60, 120, 180, 300, 600, 900, 1200, 1800, 2700, 3600, 7200, 10800, 14400, 18000, 21600, 25200, 28800, 32400, 36000];

    public static readonly IReadOnlyList<string> Labels =
        ["30s", "1m", "2m", "3m", "5m", "10m", "15m", "20m", "30m", "45m", "1h", "2h", "3h", "4h", "5h", "6h", "7h", "8h", "9h", "10h"];

    private readonly Preferences preferences;
    private readonly IAnalyticsEvents analytics;
    private readonly string version;
    private readonly Counter currentVersion = new();
    private readonly Counter total = new();
    private CountdownTimer? countdown;
    private string currentVersionEvent = string.Empty;

    public PlayTimeTracker(Preferences preferences, IAnalyticsEvents analytics, string version)
    {
        this.preferences = preferences;
        this.analytics = analytics;
        this.version = version;
    }

    public float CurrentVersionPlayTime => currentVersion.Time;

    public float TotalPlayTime => total.Time;

    public bool IsCounting => countdown?.IsRunning ?? false;

    public void Initialize()
    {
        countdown = new CountdownTimer(Step, CountStep);
        countdown.Stop();
    }

    /// <param name="newGame">Whether the world document is a new game (only read on the game's first run).</param>
    public void OnWorldStarted(bool newGame)
    {
        if (preferences.HasKey(LastBuildVersionKey))
        {
            string lastVersion = preferences.GetString(LastBuildVersionKey);
            if (lastVersion != version)
            {
                if (preferences.HasKey(CurrentVersionPlayTimeKey)) ReportPreviousVersion(lastVersion, preferences.GetFloat(CurrentVersionPlayTimeKey));
                StartVersionCount(userIsNew: false);
            }
            else
            {
                currentVersion.Reset(preferences.GetFloat(CurrentVersionPlayTimeKey));
                // The old-user key is written only in StartVersionCount, for a user who is not
                // new, so its absence means the player began with this version and the event name
                // stays "new" on later runs.
                currentVersionEvent = VersionEvent(version, userIsNew: !preferences.HasKey(OldUserKey));
            }
        }
        else
        {
            StartVersionCount(userIsNew: newGame);
        }
        total.Reset(preferences.GetFloat(TotalPlayTimeKey));
        countdown?.Restart();
    }

    public void Tick(float deltaTime) => countdown?.Tick(deltaTime);

    /// <summary>The label of the last threshold at or below the time, or whole hours past the last one; null below 30 s.</summary>
    public static string? LabelFor(float seconds)
    {
        // At 200 s the next index is 4 (300 s), so the label is Labels[3], "3m"; 40000 s is past
        // the last threshold and gives "11h".
        int next = NextThresholdIndex(seconds);
        if (next == 0) return null;
        if (next == Thresholds.Count) return HoursLabel((int)(seconds / 3600f));
        return Labels[next - 1];
    }

    public static int NextThresholdIndex(float seconds)
    {
        for (int i = 0; i < Thresholds.Count; i++)
            if (Thresholds[i] > seconds) return i;
        return Thresholds.Count;
    }

    private void StartVersionCount(bool userIsNew)
    {
        currentVersion.Reset(0f);
        currentVersionEvent = VersionEvent(version, userIsNew);
        preferences.SetString(LastBuildVersionKey, version);
        if (!userIsNew) preferences.SetInt(OldUserKey, 1);
        preferences.Save();
        analytics.LogEvent(currentVersionEvent, TimeParameter, StartLabel);
    }

    private void ReportPreviousVersion(string previousVersion, float seconds)
    {
        if (LabelFor(seconds) is { } label) analytics.LogEvent($"v_{EventVersion(previousVersion)}_played_time", TimeParameter, label);
    }

    private void CountStep()
    {
        // Adds the fixed step, not a measured time, so both counts move in tens of seconds and an
        // unfinished step is not counted when the run ends.
        currentVersion.Time += Step;
        total.Time += Step;
        Report(currentVersion, currentVersionEvent);
        Report(total, TotalPlayTimeEvent);
        preferences.SetFloat(CurrentVersionPlayTimeKey, currentVersion.Time);
        preferences.SetFloat(TotalPlayTimeKey, total.Time);
        // Every 10 s of play: the frame must not wait for the disk.
        preferences.SaveInBackground();
        countdown?.Restart();
    }

    /// <summary>At most one threshold per step; past the last one, one event per new whole hour.</summary>
    private void Report(Counter counter, string eventName)
    {
        if (counter.NextIndex == Thresholds.Count)
        {
            // After "10h" at 36000 s ReportedHours is 10, so 36010 s sends nothing and 39600 s
            // sends "11h".
            int hours = (int)(counter.Time / 3600f);
            if (hours <= counter.ReportedHours) return;
            counter.ReportedHours = hours;
            analytics.LogEvent(eventName, TimeParameter, HoursLabel(hours));
            return;
        }
        // Thresholds lie at least 30 s apart and a step is 10 s, so one step cannot pass two of
        // them.
        if (counter.Time < Thresholds[counter.NextIndex]) return;
        counter.ReportedHours = (int)(counter.Time / 3600f);
        analytics.LogEvent(eventName, TimeParameter, Labels[counter.NextIndex]);
        counter.NextIndex++;
    }

    /// <summary>
    /// Version "1.2.0" and a new user give "v_1_2_0_new_play_time".
    /// </summary>
    private static string VersionEvent(string appVersion, bool userIsNew) => $"v_{EventVersion(appVersion)}_{(userIsNew ? "new" : "old")}_play_time";

    private static string EventVersion(string appVersion) => appVersion.Replace('.', '_');

    private static string HoursLabel(int hours) => $"{hours}h";

    private sealed class Counter
    {
        public float Time;
        public int NextIndex;
        public int ReportedHours;

        public void Reset(float time)
        {
            Time = time;
            // Marks what the loaded time already covers, so it is not reported again: 130 s sets
            // NextIndex to 3, which makes 180 s the next event.
            ReportedHours = (int)(time / 3600f);
            NextIndex = NextThresholdIndex(time);
        }
    }
}
