/*
 * Holds the live stat values of one NPC and moves them to and from its save model. OnInit builds
 * them from the template, Restore then overwrites the start values with saved ones, and WriteSave
 * copies the current values back. NpcStatsLogicComponent reads and changes the same stat objects.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Stats;

/// <summary>An NPC's stats, made from its template and saved by name.</summary>
public sealed class NpcStatsDataComponent : EntityDataComponent
{
    public Dictionary<NpcStatNames, NpcStatData>? StatsTemplates { get; private set; }

    public Dictionary<NpcStatNames, NpcStatValue> StatsData { get; } = new();

    public NpcTemplateData? NpcTemplate { get; private set; }

    public override void OnInit() => UseTemplate(NpcTemplates.Find(Template));

    /// <summary>Makes one stat per entry of the record's "stats"; without a record the NPC has none.</summary>
    public void UseTemplate(NpcTemplateData? record)
    {
        NpcTemplate = record;
        StatsData.Clear();
        StatsTemplates = record?.Stats;
        if (StatsTemplates is null) return;
        foreach (var (name, stat) in StatsTemplates) StatsData[name] = new NpcStatValue(stat);
    }

    public override void Restore()
    {
        var model = Owner?.GetSaveModel<NpcStatsSaveModel>();
        if (model is null)
        {
            // Nothing saved yet: the start values stand, and the empty model gives WriteSave
            // something to fill.
            Owner?.SetSaveModel(new NpcStatsSaveModel());
            return;
        }
        foreach (var (name, value) in model.Stats)
        {
            // Only stats the template still has are restored; the value is taken as saved, without
            // clamping to the range.
            if (StatsData.TryGetValue(NpcStatNamesText.Parse(name), out var stat)) stat.Value = value;
        }
    }

    public override void WriteSave()
    {
        if (Owner?.GetSaveModel<NpcStatsSaveModel>() is not { } model) return;
        // Cleared first, so names no longer among the stats drop out of the save.
        model.Stats.Clear();
        foreach (var (name, stat) in StatsData) model.Stats[NpcStatNamesText.Of(name)] = stat.Value;
    }
}
