/*
 * Gives other code access to an NPC's stats by name and applies their change over time. The values
 * live in NpcStatsDataComponent; this component keeps only a list of the stats that drift.
 * OnRestore fills that list and registers for updates, so it has to run after the data component
 * has built its stats, and again if they are rebuilt, because the list holds the stat objects
 * themselves.
 */
using System.Text;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Stats;

/// <summary>
/// Reads and changes an NPC's stats and lets the drifting ones drift each frame while they are inside their range.
/// A stat the template lacks reads as 0, with one warning per template and stat.
/// </summary>
public sealed class NpcStatsLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    /// <summary>
    /// Shared by all NPCs, so many of one template give a single warning for a missing stat.
    /// </summary>
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    private readonly List<NpcStatValue> drifting = [];
    private NpcStatsDataComponent? data;
    private bool updating;

    public bool IsUpdating => updating;

    public override void OnInit() => data = Owner?.GetDataComponent<NpcStatsDataComponent>();

    public override void OnRestore()
    {
        // Without this a second restore would list a stat twice and double its drift.
        drifting.Clear();
        if (data is null) return;
        foreach (var stat in data.StatsData.Values)
        {
            if (stat.NeedUpdate) drifting.Add(stat);
        }
        ResumeUpdates();
    }

    public float GetStat(NpcStatNames name)
    {
        if (data is not null && data.StatsData.TryGetValue(name, out var stat)) return stat.Value;
        // The entity's name stands in when there is no template record.
        string key = (data?.NpcTemplate?.NpcName ?? EntityName()) + "." + NpcStatNamesText.Of(name);
        if (ReportedMissing.Add(key)) Log.Warning($"NPC template \"{data?.NpcTemplate?.NpcName}\" has no stat \"{NpcStatNamesText.Of(name)}\"; it reads as 0");
        return 0f;
    }

    public bool HasStat(NpcStatNames name) => data is not null && data.StatsData.ContainsKey(name);

    /// <summary>Stores the value as given, outside the range too.</summary>
    public float SetStat(NpcStatNames name, float value)
    {
        // A stat the NPC lacks is not created; the given value is still returned.
        if (data is not null && data.StatsData.TryGetValue(name, out var stat)) stat.Value = value;
        return value;
    }

    public float AddToStat(NpcStatNames name, float delta)
    {
        // GetStat supplies the warning and the 0 for a missing stat.
        if (data is null || !data.StatsData.TryGetValue(name, out var stat)) return GetStat(name);
        // Also pulls back a value that SetStat left outside: with a range of 0 to 100, 120 plus -5
        // gives 100, not 115.
        stat.Value = stat.Clamp(stat.Value + delta);
        return stat.Value;
    }

    public void StopUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }

    public void ResumeUpdates()
    {
        // An NPC with no drifting stats is never registered for updates.
        if (updating || drifting.Count == 0) return;
        updating = true;
        Owner?.AddUpdatable(this);
    }

    public void ResetToStart()
    {
        if (data is null) return;
        foreach (var stat in data.StatsData.Values) stat.Value = stat.Template.StartValue;
    }

    public void Update(float deltaTime)
    {
        foreach (var stat in drifting)
        {
            // With a range of 0 to 100 and a change of 2 per second, 99.5 after half a second
            // becomes 100, not 100.5. A value outside the range stays put until something else
            // changes it.
            if (stat.Range.Contains(stat.Value)) stat.Value = stat.Clamp(stat.Value + stat.ChangePerSecond * deltaTime);
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder("Stats:");
        if (data is null) return text.ToString();
        foreach (var (name, stat) in data.StatsData) text.Append('\n').Append(NpcStatNamesText.Of(name)).Append(" : ").Append(stat.Value);
        return text.ToString();
    }

    private string EntityName() => Owner?.Name ?? Name;

    internal static void ResetForTests() => ReportedMissing.Clear();
}
