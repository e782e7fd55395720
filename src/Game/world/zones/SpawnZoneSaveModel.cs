/*
 * Holds what a spawn zone writes to the save and turns it to and from JSON. ReadBody and WriteBody
 * must use the same keys, or a value silently falls back to 0 or false on load. The data component
 * fills the model from its live placers when saving and reads it back on restore.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Zones;

/// <summary>The saved state shared by the spawn zones: the time of the last roll and the placers it made.</summary>
public sealed class SpawnZoneSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SpawnZoneSaveModel";

    public long SpawnTimeBinary { get; set; }

    public bool IsExplored { get; set; }

    public int SpawnTemplateVersion { get; set; }

    public List<SpawnZonePlacerSaveData> Placers { get; private set; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        // MemberwiseClone copies only the list reference, so the copy gets a new list, and each
        // placer goes through JSON to become a separate object, Products included.
        var copy = (SpawnZoneSaveModel)MemberwiseClone();
        copy.Placers = new List<SpawnZonePlacerSaveData>(Placers.Count);
        foreach (var placer in Placers) copy.Placers.Add(SpawnZonePlacerSaveData.FromJson(placer.ToJson()));
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        SpawnTimeBinary = body.GetLong("SpawnTimeBinary", 0L);
        IsExplored = body.GetBool("is_explored", false);
        SpawnTemplateVersion = body.GetInt("spawn_template_version", 0);
        Placers = new List<SpawnZonePlacerSaveData>();
        foreach (var placer in body.GetArray("Placers")) Placers.Add(SpawnZonePlacerSaveData.FromJson(placer));
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("SpawnTimeBinary", SpawnTimeBinary);
        body.Add("is_explored", IsExplored);
        body.Add("spawn_template_version", SpawnTemplateVersion);
        var placers = JsonNode.NewArray();
        foreach (var placer in Placers) placers.Add(placer.ToJson());
        body.Add("Placers", placers);
        return body;
    }
}
