/*
 * Stores stat values under their text names and converts them to and from a JSON object called
 * "stats". NpcStatsDataComponent fills the dictionary when saving and reads it when restoring.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Npc.Stats;

/// <summary>An NPC's stats by name.</summary>
public sealed class NpcStatsSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "NpcStatsSaveModel";

    public Dictionary<string, float> Stats { get; private set; } = new(StringComparer.Ordinal);

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = (NpcStatsSaveModel)MemberwiseClone();
        // MemberwiseClone copies only the reference, so without a new dictionary the next
        // WriteSave would clear the copy's values too.
        copy.Stats = new Dictionary<string, float>(Stats, StringComparer.Ordinal);
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        // Starts afresh, so a body without a "stats" object leaves no old values behind.
        Stats = new Dictionary<string, float>(StringComparer.Ordinal);
        if (body.Find("stats") is not { IsObject: true } stats) return;
        foreach (var (name, value) in stats.ToObjectMap()) Stats[name] = value.FloatValue;
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var stats = JsonNode.NewObject();
        foreach (var (name, value) in Stats) stats.Add(name, value);
        body.Add("stats", stats);
        return body;
    }
}
