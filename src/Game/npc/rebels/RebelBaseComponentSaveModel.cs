/*
 * Carries a base's wave state to and from JSON; RebelBaseLocationDataComponent fills it in
 * WriteSave and reads it in Restore.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>A rebel base's last wave: when it came (0 = never), how many it had, and the template version it was made with.</summary>
public sealed class RebelBaseComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "RebelBaseComponentSaveModel";

    public long LastSpawnTimeBinary { get; set; }

    public int AvailableUnitsCount { get; set; }

    public int SpawnTemplateVersion { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Absent keys read as 0. A version of 0 is below the component's default of 1, so Restore
        // then forgets the last wave and draws a new size.
        LastSpawnTimeBinary = body.GetLong("last_spawn_time_binary", 0L);
        AvailableUnitsCount = body.GetInt("available_units_count", 0);
        SpawnTemplateVersion = body.GetInt("spawn_template_version", 0);
    }

    protected override JsonNode WriteBody()
    {
        // The keys must match those in ReadBody, or the values come back as 0.
        var body = JsonNode.NewObject();
        body.Add("last_spawn_time_binary", LastSpawnTimeBinary);
        body.Add("available_units_count", AvailableUnitsCount);
        body.Add("spawn_template_version", SpawnTemplateVersion);
        return body;
    }
}
