/*
 * Carries a resource producer's state to and from JSON. The data component fills the pools and the
 * stock, while the logic component sets the zone id when it links to a zone. ReadBody and
 * WriteBody must use the same keys.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Producers;

/// <summary>A producer's worn pools, its rolled stock and the zone that spawned it (-1 for none).</summary>
public sealed class ResourceProducerDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ResourceProducerDataSaveModel";

    public int SpawnZoneInstanceId { get; set; } = -1;

    public float CurrentConditionHitPoints { get; set; }

    public float CurrentMiningHitPoints { get; set; }

    /// <summary>Item name to count, in the template's order.</summary>
    public Dictionary<string, int> RolledItems { get; set; } = new(StringComparer.Ordinal);

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Missing keys fall back to no zone and empty pools; a condition of 0 makes the data
        // component treat the producer as felled.
        SpawnZoneInstanceId = body.GetInt("spawn_zone_instance_id", -1);
        CurrentConditionHitPoints = body.GetFloat("current_condition_hit_points", 0f);
        CurrentMiningHitPoints = body.GetFloat("current_mining_hit_points", 0f);
        // Copied into a new dictionary so that names are compared ordinally, as in the property's
        // initial value.
        RolledItems = new Dictionary<string, int>(body.GetIntMap("rolled_items"), StringComparer.Ordinal);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("spawn_zone_instance_id", SpawnZoneInstanceId);
        body.Add("current_condition_hit_points", CurrentConditionHitPoints);
        body.Add("current_mining_hit_points", CurrentMiningHitPoints);
        // An empty stock is left out of the JSON altogether.
        if (RolledItems.Count > 0)
        {
            var items = JsonNode.NewObject();
            foreach (var (name, count) in RolledItems) items.Add(name, count);
            body.Add("rolled_items", items);
        }
        return body;
    }
}
