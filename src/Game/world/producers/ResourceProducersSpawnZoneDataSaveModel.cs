/*
 * Carries a zone's last spawn time to and from JSON as one long, which the data component converts
 * with WorldDateTime.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Producers;

/// <summary>When a producer spawn zone last spawned; 0 (or no key) is never.</summary>
public sealed class ResourceProducersSpawnZoneDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ResourceProducersSpawnZoneDataSaveModel";

    public long LastSpawnTime { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => LastSpawnTime = body.GetLong("last_spawn_time", 0L);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // The key must stay the same as in ReadBody, or the time reads back as 0 and counts as
        // never spawned.
        body.Add("last_spawn_time", LastSpawnTime);
        return body;
    }
}
